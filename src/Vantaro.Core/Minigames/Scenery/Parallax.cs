/*
 * Drifts background pieces each frame and, judging by their place in the main camera's viewport,
 * moves one that has left by one side to beyond the other. OnCreated walks the tree once and fills
 * the list that Tick goes through, so nodes added or activated later do not drift.
 */
namespace Vantaro.Core.Minigames.Scenery;

/// <summary>Drifts every node below it, at all depths, each at a speed of its own, and wraps them round the view.</summary>
public sealed class Parallax : Component
{
    /// <summary>
    /// The view runs from 0 to 1, so a piece jumps only when its position is 0.3 of a view outside.
    /// </summary>
    private const float LowEdge = -0.3f;
    private const float HighEdge = 1.3f;

    private readonly List<(Node Node, float Speed)> _childrenObject = [];

    /// <summary>The least and the greatest speed.</summary>
    public Vector2 SpeedRanges { get; init; } = new(0.2f, 0.9f);

    public Vector3 Direction { get; init; } = -Vector3.UnitX;

    protected override void OnCreated() => Enlist(Node);

    protected override void Tick()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        foreach (var (node, speed) in _childrenObject)
        {
            node.Position += Direction * (speed * Time.Delta);
            var seen = camera.WorldToViewport(node.Position);
            var wrapped = new Vector2(Wrap(seen.X, rising: Direction.X >= 0), Wrap(seen.Y, rising: Direction.Y > 0));
            if (wrapped != seen)
            {
                // Passes on the piece's distance from the camera, so that the jump keeps its
                // depth.
                node.Position = camera.ViewportToWorld(wrapped, node.Z - camera.Node.Z);
            }
        }
    }

    /// <summary>
    /// Only the edge ahead is tested, so a piece just put back is not wrapped again: when falling,
    /// -0.31 becomes 1.3, and 1.3 stays.
    /// </summary>
    private static float Wrap(float at, bool rising) => rising ? (at >= HighEdge ? LowEdge : at) : (at <= LowEdge ? HighEdge : at);

    private void Enlist(Node parent)
    {
        // An inactive child is left out together with everything below it.
        foreach (var child in parent.Children.Where(child => child.Active))
        {
            // The signs are dropped, so Direction alone decides which way a piece goes.
            _childrenObject.Add((child, Rand.Range(MathF.Abs(SpeedRanges.X), MathF.Abs(SpeedRanges.Y))));
            Enlist(child);
        }
    }
}
