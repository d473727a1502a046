/*
 * Takes a rocket through its phases from Tick: it idles until Init is called, aims until Ready is
 * set, then flies. Aim and Fly count up a timer of their own, so the pause before the crossing is
 * part of Fly. A touch is passed to the Controller's PlayerHit and does not stop the rocket, which
 * goes once it is well past the screen or the game has finished.
 */
using Vantaro.Games.Jetpack.Levels;

namespace Vantaro.Games.Jetpack.Elements;

/// <summary>Keeps to Rovo's height from beyond the screen's edge, holds still for a moment, and then crosses in a straight line.</summary>
public sealed class JetpackProjectile : Component, IOverlapListener<Collider2D>
{
    private const float GoneViewportX = 1.5f;

    private bool _initialized;
    private float _readyTimer;
    private float _delayAfterReadyTimer;

    /// <summary>Units a second.</summary>
    public required float Speed { get; set; }

    public required AudioClip WarningSound { get; init; }
    public required AudioClip TravelSound { get; init; }

    /// <summary>Seconds of aiming.</summary>
    public float TimeToReady { get; init; } = 5;

    public float DelayAfterReady { get; init; } = 1;

    public Direction Direction { get; private set; }

    /// <summary>It has done aiming, and its height is fixed.</summary>
    public bool Ready { get; private set; }

    public bool InScreen => Course.ViewportOf(Node).X is >= 0 and <= 1;

    /// <summary>Sets off at its own speed, the way that it faces.</summary>
    public void Init() => Init(Speed, Direction);

    public void Init(Direction direction) => Init(Speed, direction);

    public void Init(float speed, Direction direction)
    {
        (Speed, Direction) = (speed, direction);
        // The picture faces left, so only a flight to the right needs the half turn.
        Node.Angle = direction == Direction.RIGHT ? 180 : 0;
        (_readyTimer, _delayAfterReadyTimer, _initialized) = (0, 0, true);
    }

    public void OnOverlapBegin(Collider2D other)
    {
        if (other.Tag == Tags.Player && Controller.Instance.CanPlayerBeHit)
        {
            Controller.Instance.PlayerHit();
        }
    }

    protected override void Tick()
    {
        // Tested first, so the end of the game removes a rocket in whatever phase it is.
        if (Controller.Instance.GameFinished)
        {
            Node.Destroy();
        }
        else if (Ready)
        {
            Fly();
        }
        else if (_initialized)
        {
            Aim();
        }
    }

    private void Aim()
    {
        // Only the height follows Rovo; X stays where the rocket was placed. The last aiming frame
        // fixes the height.
        Node.Y = Controller.Instance.Player.Offset.Y;
        _readyTimer += Time.Delta;
        if (_readyTimer >= TimeToReady)
        {
            Ready = true;
            StartRoutine(PlaySounds());
        }
    }

    private void Fly()
    {
        _delayAfterReadyTimer += Time.Delta;
        // The timer is not reset, so once the delay is over the rocket moves on every frame: at
        // speed 6.5, a frame of 0.02 seconds takes it 0.13 units.
        if (_delayAfterReadyTimer >= DelayAfterReady)
        {
            Node.X += Direction.Sign * Speed * Time.Delta;
        }

        // The shared rule covers only the left side, at -0.5. Flights to the right need their own
        // limit, 1.5, which is also half a screen past the edge.
        if (Direction == Direction.LEFT)
        {
            Course.DestroyIfLeftBehind(Node);
        }
        else if (Course.ViewportOf(Node).X >= GoneViewportX)
        {
            Node.Destroy();
        }
    }

    private IEnumerator<Wait> PlaySounds()
    {
        ManagerSound.PlaySound(WarningSound, randomize: true);
        // The warning sounds as the hold begins, and the travel sound waits until the rocket is in
        // view.
        yield return Wait.Until(() => InScreen);
        ManagerSound.PlaySound(TravelSound, randomize: true);
    }
}
