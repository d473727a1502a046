/*
 * Runs Rovo's hit from the blow to the revive. Hit changes the state, ChangeState calls EnterHit,
 * and that picks the reaction from _trapped and _previousState; being held, falling and stumbling
 * all lead to Die, which starts the Controller's RemoveLive. Revive stops the fall, restores
 * gravity and figure, and sets the next state. Hide must come before Hit for a crane's catch,
 * because EnterHit reads _trapped at once.
 */
namespace Vantaro.Games.Jetpack.Flyer;

// Taking a hit, and getting up again.
public sealed partial class RovoController
{
    private const float HangTime = 0.2f;
    private const float StumbleTime = 0.7f;

    /// <summary>Held by a crane.</summary>
    private bool _trapped;

    private Routine? _fall;

    /// <summary>False from a hit to the revive.</summary>
    public bool Alive { get; private set; } = true;

    public void Hit()
    {
        (Alive, _holdingTouch) = (false, false);
        ChangeState(State.HIT);
    }

    /// <summary>Leaves it to a crane to show him.</summary>
    public void Hide()
    {
        (_trapped, Figure.Node.Active) = (true, false);
        ShowStarBar(false);
    }

    public IEnumerator<Wait> Revive()
    {
        // Read before Show clears it, since it decides the state after standing up.
        var wasTrapped = _trapped;
        // A fall still waiting for the floor would otherwise make him sit down in the middle of
        // the revive.
        _fall?.Stop();
        (Alive, Gravity) = (true, true);
        Show();
        yield return Wait.For(Figure.StandUp(CheckGrounded()));
        ChangeState(wasTrapped ? State.FLYING : State.GROUNDED);
    }

    private void Show()
    {
        (_trapped, Figure.Node.Active) = (false, true);
        ShowStarBar(true);
    }

    private void EnterHit()
    {
        Figure.CryOut();
        if (_trapped)
        {
            Die(0);
        }
        else if (_previousState == State.FLYING)
        {
            _fall = StartRoutine(Fall());
        }
        else if (_previousState == State.GROUNDED)
        {
            UseCollider(HitRunCollider);
            Figure.Stumble();
            Die(StumbleTime);
        }
    }

    private IEnumerator<Wait> Fall()
    {
        // Comes first because CheckGrounded, awaited below, asks whichever collider is active.
        UseCollider(FallCollider);
        Figure.Bump();
        Stop();
        Gravity = false;
        Die(0);
        yield return Wait.Seconds(HangTime);

        Gravity = true;
        Figure.Fall();
        yield return Wait.Until(CheckGrounded);
        Figure.SitDown();
    }

    private void Die(float delay) => StartRoutine(Routines.Do(delay, () =>
    {
        Figure.SeeStars(onGround: _previousState == State.GROUNDED);
        Controller.Instance.StartRoutine(Controller.Instance.RemoveLive());
    }));
}
