namespace Vantaro.Games.PlatformJump.Pickups;

/// <summary>Draws every coin in view to Pirro.</summary>
public sealed class MagnetPowerUp : JumpPowerUp
{
    public override void Apply() => Controller.Instance.ActivateMagnet(Duration);
}
