namespace Vantaro.Core.Minigames.Layouts;

/// <summary>A place for a power-up in a layout.</summary>
public sealed class LayoutPowerUp : LayoutPoint
{
    /// <summary>Puts one of several here, at random.</summary>
    public void SpawnPowerUp(IReadOnlyList<PowerUp> powerUps, Func<IngamePowerUp> template) => SpawnPowerUp(Rand.Pick(powerUps), template);

    public void SpawnPowerUp(PowerUp powerUp, Func<IngamePowerUp> template) => Stage.Spawn(template(), Node.Position, Node).Init(powerUp);
}
