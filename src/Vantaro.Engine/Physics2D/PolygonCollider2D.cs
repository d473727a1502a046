namespace Vantaro.Engine.Physics2D;

/// <summary>The inside of one closed path that does not cross itself: convex or not, in either winding, of any length.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _path = [];
    private List<Vector2[]> _pieces = [];

    public PolygonCollider2D(params ReadOnlySpan<Vector2> path) => SetPath(path);

    public IReadOnlyList<Vector2> Path => _path;

    public void SetPath(ReadOnlySpan<Vector2> path)
    {
        _path = path.ToArray();
        _pieces = ConvexPartition.Of(path);
        Reshape();
    }

    private protected override void AddPieces(Outline outline, in Matrix3x2 toSpace)
    {
        foreach (var piece in _pieces)
        {
            outline.Add(piece, toSpace);
        }
    }
}
