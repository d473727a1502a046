/*
 * Turns the stored points into two-corner pieces, each starting where the last one ended.
 */
namespace Vantaro.Engine.Physics2D;

/// <summary>An open line through some points, solid from both sides at every angle.</summary>
public sealed class ChainCollider2D : Collider2D
{
    private readonly List<Vector2> _points = [];

    public ChainCollider2D(params ReadOnlySpan<Vector2> points) => SetPoints(points);

    /// <summary>Half the line's thickness.</summary>
    public float Radius { get; set => Reshape(ref field, value); }

    public IReadOnlyList<Vector2> Points => _points;

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        _points.Clear();
        _points.AddRange(points);
        // The list is edited in place, so without this rise in version Outline would keep its old
        // trace.
        Reshape();
    }

    public void AddPoint(Vector2 point)
    {
        _points.Add(point);
        Reshape();
    }

    private protected override void AddPieces(Outline outline, in Matrix3x2 toSpace)
    {
        var radius = Stretched(Radius, toSpace);
        for (int from = 0, to = 1; to < _points.Count; to++)
        {
            // A point too near the last kept one is passed over while from stays: 0, 0.006, 0.012
            // gives one piece, 0 to 0.012.
            if (Vector2.Distance(_points[from], _points[to]) >= SolidShape.MinLength)
            {
                outline.Add([_points[from], _points[to]], toSpace, radius);
                from = to;
            }
        }
    }
}
