namespace Vantaro.Games.Jetpack.PowerUps;

/// <summary>Puts Rovo in a bubble that hazards pass through.</summary>
public sealed class InvinciblePowerUp : JetpackPowerUp
{
    public override void Apply() => Controller.Instance.PlayerInvicible(Duration);
}
