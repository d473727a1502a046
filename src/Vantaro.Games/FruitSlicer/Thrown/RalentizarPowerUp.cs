/*
 * Starts slow motion through the controller when cut, and only leaves the power-up list when it
 * falls uncut.
 */
namespace Vantaro.Games.FruitSlicer.Thrown;

/// <summary>The snail, which starts slow motion.</summary>
public sealed class RalentizarPowerUp : Elements
{
    protected override void OnFallen() => Leave(ElementType.POWERUP);

    protected override IEnumerator<Wait> CollisionDelay(float delay)
    {
        Game.ApplyRelantizar();
        ProgressEffects.Instance.WinParticlesBurst(Node.Position, playSFX: false, noParent: true);
        yield return Wait.Frame;
        // The list drops it at once; only the node waits.
        Leave(ElementType.POWERUP, delay: 0.1f);
    }
}
