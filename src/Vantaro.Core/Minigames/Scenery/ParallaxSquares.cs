namespace Vantaro.Core.Minigames.Scenery;

/// <summary>Drifts a row of background shapes, and sends each one back to the start when it reaches the end.</summary>
public sealed class ParallaxSquares(IReadOnlyList<Node> parallax) : Component
{
    public enum Dir
    {
        LEFT,
        RIGHT,
    }

    /// <summary>Which way the end is passed.</summary>
    public required Dir DirEnum { get; init; }

    public required Vector3 Direction { get; init; }

    public required float Speed { get; set; }

    /// <summary>The world x that a shape jumps back to.</summary>
    public required float StartX { get; init; }

    /// <summary>The world x at which it jumps.</summary>
    public required float DesiredX { get; init; }

    protected override void Tick()
    {
        for (var i = 0; i < parallax.Count; i++)
        {
            var square = parallax[i];
            square.Position += Direction * (Speed * Time.Delta);
            if (DirEnum == Dir.RIGHT ? square.X > DesiredX : square.X < DesiredX)
            {
                square.X = StartX;
            }
        }
    }
}
