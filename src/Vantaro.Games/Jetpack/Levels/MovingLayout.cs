/*
 * Scrolls its node in one direction and destroys it once Offset has no children left. Init sets
 * speed and direction and starts the bob, while Begin records the starting speed and spawns any
 * companion. Begin reads what Init has set, so Init has to come first for the generator's values
 * to reach both. Later stops and speed restarts are passed on to the companion.
 */
namespace Vantaro.Games.Jetpack.Levels;

/// <summary>A layout that scrolls itself past Rovo, perhaps bobbing, and removes itself once its elements have gone.</summary>
public sealed class MovingLayout : MinigameLayout
{
    private const int RANDOM_Y_MOVEMENT_TIMEOUT = 500;
    private const float RANDOM_Y_MOVEMENT_MIN_DIST = 2;
    private const float RANDOM_Y_MOVEMENT_MIN_TIME = 2;

    private Direction _direction;
    private float _startSpeed;
    private bool _initialized;
    private bool _stopped;
    private Routine? _yMovementRoutine;
    private MovingLayout? _duplicatedLevel;

    public Bob? Bob { get; init; }

    /// <summary>The template of a companion layout to travel beside this one.</summary>
    public Func<DuplicateAndDisable>? MustDuplicateLevel { get; init; }

    /// <summary>Sets off by itself, for trying a layout out without a generator.</summary>
    public bool DebugInit { get; init; }

    /// <summary>Units a second.</summary>
    public float Speed { get; private set; } = 3;

    public override void Init()
    {
        base.Init();
        Init(Speed, _direction);
    }

    public void Init(float speed, Direction direction)
    {
        (Speed, _direction, _initialized) = (speed, direction, true);
        // A second call changes speed and direction but keeps the bob that was started first.
        if (Bob is not null && _yMovementRoutine is null)
        {
            StartBobbing(Bob.Random ? DrawWithin(Bob) : Bob);
        }
    }

    public void Stop() => SetStopped(true);

    public void Resume() => SetStopped(false);

    /// <summary>Goes back to the speed at which it was placed.</summary>
    public void RestartSpeed()
    {
        Speed = _startSpeed;
        _duplicatedLevel?.RestartSpeed();
    }

    protected override void Begin()
    {
        _startSpeed = Speed;
        if (MustDuplicateLevel is not null)
        {
            // The companion becomes a sibling at the same spot, not a child, so neither bob moves
            // the other.
            var companion = Stage.Spawn(MustDuplicateLevel(), Node.LocalPosition, Node.Parent);
            _duplicatedLevel = companion.Node.Require<MovingLayout>();
            _duplicatedLevel.Init(Speed, _direction);
            // Passes on a stop that came before the companion existed.
            _duplicatedLevel.SetStopped(_stopped);
            companion.Disable(Node);
        }

        if (DebugInit)
        {
            Init();
        }
    }

    protected override void Tick()
    {
        if (_initialized && !_stopped)
        {
            Node.X += _direction.Sign * Speed * Time.Delta;
        }

        if (Offset.Children.Count == 0)
        {
            // Raised before the node is destroyed, so handlers run while the layout still exists.
            RaiseRemoved();
            Node.Destroy();
        }
    }

    protected override void OnDestroyed() => CodeAnimation.Stop(_yMovementRoutine);

    private static Bob DrawWithin(Bob range)
    {
        var drawn = range;
        // Draws again until the heights are far enough apart: -1 and 0.5 are refused, -2 and 1 are
        // kept. A range narrower than the minimum uses up the tries and keeps its last draw.
        // Bottom may come out above Top, and the layout then starts by sinking.
        for (var tries = 0; tries < RANDOM_Y_MOVEMENT_TIMEOUT; tries++)
        {
            drawn = new Bob(
                Rand.Range(range.Bottom, range.Top),
                Rand.Range(range.Bottom, range.Top),
                Rand.Range(RANDOM_Y_MOVEMENT_MIN_TIME, range.Time));
            if (MathF.Abs(drawn.Top - drawn.Bottom) >= RANDOM_Y_MOVEMENT_MIN_DIST)
            {
                break;
            }
        }

        return drawn;
    }

    // One pass of the curve goes there and back.
    private void StartBobbing(Bob bob)
    {
        Node.Y = bob.Bottom;
        // A Time of 2 makes a loop of 4 seconds.
        _yMovementRoutine = CodeAnimation.Animate(Node, 2 * bob.Time, CurveType.SOFT_LOOP, y: bob.Top, loop: true);
    }

    private void SetStopped(bool stopped)
    {
        _stopped = stopped;
        _duplicatedLevel?.SetStopped(stopped);
    }
}
