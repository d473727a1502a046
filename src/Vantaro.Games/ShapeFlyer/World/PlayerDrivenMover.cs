namespace Vantaro.Games.ShapeFlyer.World;

/// <summary>Slides a part of the world to the left, speeding up while the screen is held and braking when it is not.</summary>
/// <param name="acceleration">Units a second squared.</param>
/// <param name="deceleration">Likewise; 0 stops at once.</param>
public abstract class PlayerDrivenMover(float acceleration, float deceleration, float maxSpeed) : Component
{
    /// <summary>May overshoot the top speed, or 0, by one step.</summary>
    private float _baseSpeed;

    public float Acceleration => acceleration;
    public float Deceleration => deceleration;
    public float MaxSpeed => maxSpeed;

    /// <summary>Units a second.</summary>
    public float Speed => Stopped ? 0 : float.Clamp(_baseSpeed, 0, maxSpeed);

    protected bool Stopped { get; private set; }

    public void SetStop(bool stopped) => (Stopped, _baseSpeed) = (stopped, 0);

    /// <summary>Slides back ever faster, even while stopped.</summary>
    public IEnumerator<Wait> Reverse(float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            _baseSpeed += acceleration * Time.Delta;
            Slide(_baseSpeed * Time.Delta);
            yield return Wait.Frame;
        }

        _baseSpeed = 0;
    }

    /// <param name="distance">To the right.</param>
    protected abstract void Slide(float distance);

    protected virtual void Advance(float distance) => Slide(-distance);

    // The scene steps its physics once a frame. Moving at the fixed rate would judder on the screen.
    protected override void Tick()
    {
        if (Stopped)
        {
            return;
        }

        var holding = Controller.Instance.HoldingTouch;
        if (holding && _baseSpeed < maxSpeed)
        {
            _baseSpeed += acceleration * Time.Delta;
        }
        else if (!holding && _baseSpeed > 0)
        {
            _baseSpeed = deceleration == 0 ? 0 : _baseSpeed - deceleration * Time.Delta;
        }

        if (Speed > 0)
        {
            Advance(Speed * Time.Delta);
        }
    }
}
