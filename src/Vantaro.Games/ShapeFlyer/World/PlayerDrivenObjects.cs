namespace Vantaro.Games.ShapeFlyer.World;

/// <summary>Moves the children of its node, which itself stays, with the tuning of the parallax.</summary>
public sealed class PlayerDrivenObjects(PlayerDrivenParallax parallax)
    : PlayerDrivenMover(parallax.Acceleration, parallax.Deceleration, parallax.MaxSpeed)
{
    public float SpeedMultiplier { get; init; } = 1;

    protected override void Slide(float distance)
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            Node.Children[i].LocalX += distance * SpeedMultiplier;
        }
    }
}
