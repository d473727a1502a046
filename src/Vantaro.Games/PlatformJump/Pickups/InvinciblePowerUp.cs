namespace Vantaro.Games.PlatformJump.Pickups;

/// <summary>Puts Pirro in a bubble.</summary>
public sealed class InvinciblePowerUp : JumpPowerUp
{
    public override void Apply() => Controller.Instance.ActivateInvincible(Duration);
}
