namespace Vantaro.Games.Jetpack.PowerUps;

/// <summary>Draws the coins and stars on the screen to Rovo.</summary>
public sealed class MagnetPowerUp : JetpackPowerUp
{
    public override void Apply()
    {
        ManagerSound.PlaySound(ManagerSound.CommonSounds.PickPowerUp);
        Controller.Instance.PlayerMagnet(Duration);
    }
}
