namespace Vantaro.Games.Jetpack.Flyer;

// Invincibility, which lasts for as long as the bubble shows.
public sealed partial class RovoController
{
    private Routine? _invincibleDisableRoutine;

    /// <summary>The node of the colliders, whose layer decides whether obstacles meet them.</summary>
    public required Node Logic { get; init; }

    public required Shield Shield { get; init; }

    public bool Invincible { get; private set; }

    public void SetInvincible(float duration, bool shield)
    {
        (Invincible, Logic.Layer) = (true, Course.IgnoreObstacles);
        if (shield)
        {
            Shield.OpenShield(duration);
            Figure.Cheer();
        }
        else
        {
            _invincibleDisableRoutine?.Stop();
            _invincibleDisableRoutine = StartRoutine(Routines.Do(duration, UnsetInvincible));
        }
    }

    public void UnsetInvincible() => (Invincible, Logic.Layer) = (false, Layer.Default);

    /// <summary>Closes the shield after a delay, however long it was opened for.</summary>
    public IEnumerator<Wait> ForceInvincibleStop(float delay)
    {
        _invincibleDisableRoutine?.Stop();
        yield return Wait.Seconds(delay);
        yield return Wait.For(Shield.ShieldEnd());
        Shield.ResetAll();
        UnsetInvincible();
    }

    protected override void OnActivated() => Shield.OnShieldEnd += UnsetInvincible;

    protected override void OnDeactivated() => Shield.OnShieldEnd -= UnsetInvincible;
}
