namespace Vantaro.Games.Draw.PowerUps;

/// <summary>Draws the coins and the trash on the screen to Glomm.</summary>
public sealed class MagnetPowerUp : PowerUp
{
    public override void Apply()
    {
        ManagerSound.PlaySound(ManagerSound.CommonSounds.PickPowerUp);
        DrawController.Instance.SetPlayerMagnet(Duration);
        DrawController.Instance.Hud.SetCustomMultiplier(Sprite, Duration);
    }
}
