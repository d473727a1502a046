/*
 * Keeps Zorrin's state and his shield, and turns both into calls on PlayerFigure and Shield. Each
 * tick follows the controller's HoldingTouch between Idle and Moving, while an overlap with an
 * obstacle leads to Hit and starts the controller's PlayerHit. Tick does not leave Hit; the
 * controller does that through RecoverFromHit. ChangeState winds down the old state before the new
 * one begins. Invincible is a flag beside the state, so he can be shielded in Idle and in Moving
 * alike.
 */
namespace Vantaro.Games.ShapeFlyer.Flyer;

/// <summary>Zorrin, who keeps his place on the screen while the world comes to him.</summary>
public sealed class Player : Component, IOverlapListener<Collider2D>
{
    /// <summary>Longer than any flight: the shield is always closed by hand.</summary>
    private const float EndlessShieldTime = 10000;

    private float _timeToSpecialIdle;
    private float _specialIdleTimer;

    /// <summary>Whatever the shield is doing: opening, humming or closing.</summary>
    private Routine? _shieldRoutine;

    public enum State
    {
        Idle = 0,
        Moving = 1,

        /// <summary>Nothing enters it: under a speed card he is <see cref="Moving"/>, and invincible.</summary>
        SpeedCard = 2,
        Hit = 3,
    }

    public required PlayerFigure Figure { get; init; }
    public required Shield Shield { get; init; }
    public float MinTimeSpecialIdles { get; init; } = 3;
    public float MaxTimeSpecialIdles { get; init; } = 6;

    public State CurrentState { get; private set; }
    public bool IgnoreInput { get; set; }
    public bool Invincible { get; private set; }

    public void OnOverlapBegin(Collider2D other)
    {
        if (other.Tag == Tags.Obstacle)
        {
            Hit();
        }
    }

    public void Hit()
    {
        // A hit counts once: in Hit, or while he is invincible, further overlaps take no life.
        if (!Invincible && CurrentState != State.Hit)
        {
            StartRoutine(Controller.Instance.PlayerHit());
            ChangeState(State.Hit);
        }
    }

    public void RecoverFromHit() => ChangeState(State.Idle);

    public void ChangeState(State state)
    {
        // Needs the old state still in CurrentState, since ExitState chooses by it what to wind
        // down.
        ExitState();
        CurrentState = state;
        EnterState();
    }

    public void SetInvincible(bool shield)
    {
        Invincible = true;
        if (shield)
        {
            RunShield(SetShieldRoutine());
        }
    }

    public void UnsetInvincible()
    {
        // A coin and the end of a speed card can both come here for one flight; the second call
        // finds nothing to close and leaves the closing shield alone.
        if (Invincible)
        {
            Invincible = false;
            RunShield(Shield.ShieldEnd());
        }
    }

    /// <summary>
    /// Idle is the first state, but nothing has entered it yet. Without this the waiting time would
    /// stay 0, and a special idle would play in the first tick.
    /// </summary>
    protected override void Begin() => EnterState();

    protected override void Tick()
    {
        if (CurrentState == State.Idle)
        {
            _specialIdleTimer += Time.Delta;
            if (_specialIdleTimer >= _timeToSpecialIdle)
            {
                Figure.PlaySpecialIdle();
                ResetSpecialIdle();
            }
        }

        var wanted = Controller.Instance.HoldingTouch ? State.Moving : State.Idle;
        if (CurrentState != State.Hit && CurrentState != wanted && !IgnoreInput)
        {
            ChangeState(wanted);
        }
    }

    private void EnterState()
    {
        switch (CurrentState)
        {
            case State.Idle:
                ResetSpecialIdle();
                Figure.Hover();
                break;
            case State.Moving:
                Figure.SetOff();
                break;
            case State.Hit:
                ManagerSound.PauseMusic();
                Figure.Bump();
                break;
        }
    }

    private void ExitState()
    {
        if (CurrentState == State.Moving)
        {
            Figure.Brake();
        }
        else if (CurrentState == State.Hit)
        {
            Figure.Recover();
            // He may still be close to the obstacle that struck him, so he leaves Hit shielded.
            SetInvincible(shield: true);
        }
    }

    private void ResetSpecialIdle() => (_timeToSpecialIdle, _specialIdleTimer) = (Rand.Range(MinTimeSpecialIdles, MaxTimeSpecialIdles), 0);

    // One at a time, or a shield that is closed while it still grows would start to hum afterwards.
    private void RunShield(IEnumerator<Wait> steps)
    {
        _shieldRoutine?.Stop();
        _shieldRoutine = StartRoutine(steps);
    }

    private IEnumerator<Wait> SetShieldRoutine()
    {
        yield return Wait.For(Shield.ShieldInit());
        yield return Wait.For(Shield.ShieldActive(EndlessShieldTime));
    }
}
