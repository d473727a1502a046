namespace Vantaro.Games.Jetpack.Flyer;

/// <summary>
/// Rovo, who keeps his place on the screen while the world goes by. A held finger pushes him up; without it he sinks to
/// the floor and runs. Lives and score are the <see cref="Controller"/>'s business.
/// </summary>
public sealed partial class RovoController : Component
{
    private Collider2D? _activeCollider;
    private State _previousState;
    private bool _holdingTouch;

    public enum State
    {
        GROUNDED,
        FLYING,
        SPEED_CARD,
        HIT,
    }

    /// <summary>It has no gravity of its own: Rovo is pulled only in the steps in which he does not push.</summary>
    public required Body2D Body { get; init; }

    public required RovoFigure Figure { get; init; }

    /// <summary>The point that coins, stars and projectiles aim at.</summary>
    public required Node Offset { get; init; }

    public required Collider2D GroundCollider { get; init; }
    public required Collider2D FlyCollider { get; init; }
    public required Collider2D FallCollider { get; init; }
    public required Collider2D HitRunCollider { get; init; }
    public required ProgressBar StarBar { get; init; }

    /// <summary>The climb, in units a second, beyond which holding gives no more push.</summary>
    public float MaxSpeed { get; init; } = 5;

    /// <summary>The upward impulse in each physics step of a hold.</summary>
    public float Acceleration { get; init; } = 0.5f;

    public State CurrentState { get; private set; }
    public bool Gravity { get; set; } = true;
    public bool BlockInput { get; set; }

    public bool EnteringGame
    {
        get;
        set => (field, StarBar.Node.Active) = (value, !value);
    }

    public bool IsThrusting => CurrentState == State.SPEED_CARD || (_holdingTouch && CurrentState != State.HIT);

    public IEnumerator<Wait> EnterGame()
    {
        yield return Wait.For(Figure.Enter());
        (Body.IsKinematic, Gravity) = (false, true);
        ChangeState(State.GROUNDED);
    }

    /// <summary>Flies by himself for a while. Input stays blocked afterwards.</summary>
    public void SpeedCard(float time)
    {
        (Body.IsKinematic, BlockInput, Gravity) = (true, true, false);
        ChangeState(State.SPEED_CARD);
        StartRoutine(SpeedCardDone(time));
    }

    public void Stop() => Body.Velocity = Vector2.Zero;

    public bool CheckGrounded() => _activeCollider?.IsTouching(Course.Ground) ?? false;

    protected override void OnCreated()
    {
        (EnteringGame, Body.IsKinematic) = (true, true);
        UseCollider(GroundCollider);
    }

    protected override void Tick()
    {
        if (EnteringGame || CurrentState == State.HIT)
        {
            return;
        }

        CheckInputs();
        if (CurrentState != State.SPEED_CARD && CurrentState != StateByGround())
        {
            ChangeState(StateByGround());
        }
    }

    protected override void FixedTick()
    {
        if (_trapped)
        {
            return;
        }

        if (_holdingTouch && Body.VelocityY < MaxSpeed)
        {
            Body.AddImpulse(new Vector2(0, Acceleration));
        }
        else if (Gravity && !(CurrentState == State.HIT && CheckGrounded()))
        {
            Body.AddForce(World2D.Gravity);
        }
    }

    // Only a change counts, so a finger that was down before the start must be lifted first.
    private void CheckInputs()
    {
        if (!BlockInput && (Pointer.WentDown || Pointer.WentUp))
        {
            _holdingTouch = Pointer.IsDown;
            Controller.Instance.TutorialDone |= _holdingTouch;
        }
    }

    private State StateByGround() => CheckGrounded() ? State.GROUNDED : State.FLYING;

    private void ChangeState(State newState)
    {
        (_previousState, CurrentState) = (CurrentState, newState);
        ShowStarBar(newState is State.GROUNDED or State.FLYING && !EnteringGame);
        Figure.ResetTracks();
        switch (newState)
        {
            case State.GROUNDED:
                UseCollider(GroundCollider);
                Figure.Run(landing: _previousState == State.FLYING);
                break;
            case State.FLYING:
                UseCollider(FlyCollider);
                Figure.Fly();
                break;
            case State.SPEED_CARD:
                UseCollider(FlyCollider);
                Figure.FlyAsPlane();
                break;
            case State.HIT:
                EnterHit();
                break;
        }
    }

    /// <summary>Switches one of the four colliders on, and the others off.</summary>
    private void UseCollider(Collider2D active)
    {
        _activeCollider = active;
        foreach (var collider in (ReadOnlySpan<Collider2D>)[GroundCollider, FlyCollider, FallCollider, HitRunCollider])
        {
            collider.Enabled = collider == active;
        }
    }

    private void ShowStarBar(bool shown)
    {
        StarBar.Node.Active = shown;
        if (shown)
        {
            StarBar.Resume();
        }
        else
        {
            StarBar.Stop();
        }
    }

    private IEnumerator<Wait> SpeedCardDone(float time)
    {
        yield return Wait.Seconds(time);
        ChangeState(StateByGround());
        (_holdingTouch, Body.IsKinematic, Gravity) = (false, false, true);
    }
}
