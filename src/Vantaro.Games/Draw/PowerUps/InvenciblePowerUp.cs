/*
 * Starts the rocket flight through the game's controller and shows its sprite on the HUD for the
 * same Duration.
 */
namespace Vantaro.Games.Draw.PowerUps;

/// <summary>Sends the tractor flying over everything.</summary>
public sealed class InvenciblePowerUp : PowerUp
{
    public override void Apply()
    {
        DrawController.Instance.ActivateRocketPowerup(Duration);
        DrawController.Instance.Hud.SetCustomMultiplier(Sprite, Duration);
    }
}
