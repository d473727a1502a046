namespace Vantaro.Engine.Rendering;

/// <summary>A stroke through a list of points.</summary>
public sealed class LineRenderer : StrokeRenderer
{
    public List<Vector3> Points { get; } = [];

    /// <summary>The points are in the world; otherwise they are in the node's coordinates and move with it.</summary>
    public bool WorldSpace { get; init; }

    private protected override void TracePath()
    {
        foreach (var point in Points)
        {
            PassThrough(WorldSpace ? point : Node.ToWorld(point));
        }
    }
}
