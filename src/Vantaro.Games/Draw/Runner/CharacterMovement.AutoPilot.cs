namespace Vantaro.Games.Draw.Runner;

// Flights, the shield, and the grace after a landing. Of each, the newest takes the place of any that is running.
public sealed partial class CharacterMovement
{
    private const float WaveHeight = 0.2f;
    private const float WaveRadiansASecond = 1.5f;
    private const float ClimbSmoothTime = 0.15f;
    private const float LevellingDegreesASecond = 30;
    private const float ImmunityTime = 2.5f;

    private Routine? _flight;
    private Routine? _shielded;
    private Routine? _immunity;
    private float _climbVelocity;
    private float _traveledDistanceWhileRocketing;

    /// <summary>The flight belongs to a speed card.</summary>
    private bool _isRocketing;

    private bool _invincible;

    public required Shield Shield { get; init; }

    /// <summary>Units a second in flight.</summary>
    public required float InvincibleSpeedDelta { get; init; }

    public bool OnAutoPilot { get; private set; }

    /// <summary>Flies for a while. He is left hanging in the air, for the game to land him.</summary>
    public void ApplyRocketCard(float duration, bool isUsingRocketCard)
    {
        _isRocketing = isUsingRocketCard;
        Restart(ref _flight, RocketCardRoutine(duration));
    }

    public void StartShield(float duration) => Restart(ref _shielded, ActivateShield(duration));

    public void StartImmunity() => Restart(ref _immunity, InmunityAfterSpeedCard());

    private void Restart(ref Routine? running, IEnumerator<Wait> steps)
    {
        running?.Stop();
        running = StartRoutine(steps);
    }

    private IEnumerator<Wait> RocketCardRoutine(float duration)
    {
        Figure.Turbo();
        StartShield(duration);
        OnAutoPilot = true;
        SetKinematik(true);
        yield return Wait.Seconds(duration);
        (OnAutoPilot, _isRocketing) = (false, false);
        StartImmunity();
        Figure.Run();
    }

    private IEnumerator<Wait> ActivateShield(float duration)
    {
        Node.Layer = Course.IgnoreObstacles;
        Shield.OpenShield(duration);
        yield return Wait.Seconds(duration);
        Node.Layer = Layer.Default;
    }

    private IEnumerator<Wait> InmunityAfterSpeedCard()
    {
        _invincible = true;
        yield return Wait.Seconds(ImmunityTime);
        _invincible = false;
    }

    private void Fly()
    {
        var height = WaveHeight * MathF.Sin(WaveRadiansASecond * Time.Now);
        Node.X += InvincibleSpeedDelta * Time.Delta;
        Node.Y = Maths.SmoothDamp(Node.Y, height, ref _climbVelocity, ClimbSmoothTime);
        Node.Angle = Maths.MoveTowards(Maths.DeltaAngle(0, Node.Angle), 0, LevellingDegreesASecond * Time.Delta);
    }
}
