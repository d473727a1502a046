using nkast.Aether.Physics2D.Collision.Shapes;
using Aether = nkast.Aether.Physics2D.Dynamics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Vantaro.Engine.Physics2D;

/// <summary>A solid collider's fixtures in the solver: on its body, or on a static one of its own that follows the node.</summary>
internal sealed class SolidShape(Collider2D collider)
{
    /// <summary>The solver cannot take sides shorter than this; smaller pieces, as of a node scaled to zero, are left out.</summary>
    public const float MinLength = 0.01f;

    /// <summary>The margin that the solver adds around polygons, but not around circles.</summary>
    private const float Skin = nkast.Aether.Physics2D.Settings.PolygonRadius;

    /// <summary>A change of the shape's place on its body that is only rounding noise, even far from the origin.</summary>
    private const float Noise = 2e-3f;

    private const float Density = 1;

    private readonly List<(int Piece, Aether.Fixture Fixture)> _fixtures = [];
    private Outline _built = new();
    private Outline _spare = new();
    private Aether.Body? _host;
    private Body2D? _body;
    private Matrix3x2 _builtAt;
    private Matrix3x2 _standingAt;
    private int _builtVersion;

    /// <summary>Catches up with the collider before a step.</summary>
    public void Prepare()
    {
        var body = (Body2D?)collider.Owner;
        if (collider.IsTrigger || body != _body || (body is not null && body.Native != _host))
        {
            Leave();
        }

        if (collider.IsTrigger || body is { Native: null })
        {
            return;
        }

        var toWorld = collider.ToWorld;
        var isCurrent = _host is not null && _builtVersion == collider.Version;
        if (isCurrent && body is null && toWorld == _standingAt)
        {
            return;
        }

        (_body, _standingAt) = (body, toWorld);
        var host = _host ??= body?.Native ?? NewStaticBody();
        var toHost = toWorld * (body?.FromWorld ?? StandAt(host, toWorld));
        if (!isCurrent || Differ(toHost, _builtAt))
        {
            Build(host, toHost);
        }
    }

    public void Leave()
    {
        if (_host is null)
        {
            return;
        }

        if (_body is null)
        {
            using var counted = SolverAllocations.Count();
            _host.World.Remove(_host);
        }

        RemoveFixtures(0);
        _built.Clear();
        (_host, _body) = (null, null);
    }

    /// <summary>Moves the collider's own static body to its node, and returns the way from the world into that body.</summary>
    private static Matrix3x2 StandAt(Aether.Body host, in Matrix3x2 toWorld)
    {
        var angle = MathF.Atan2(toWorld.M12, toWorld.M11);
        using (SolverAllocations.Count())
        {
            host.SetTransform(toWorld.Translation.ToAether(), angle);
        }

        return Matrix3x2.CreateTranslation(-toWorld.Translation) * Matrix3x2.CreateRotation(-angle);
    }

    private static bool Differ(in Matrix3x2 a, in Matrix3x2 b) =>
        Vector2.Distance(a.X, b.X) + Vector2.Distance(a.Y, b.Y) + Vector2.Distance(a.Translation, b.Translation) > Noise;

    private static Aether.Body NewStaticBody()
    {
        using var counted = SolverAllocations.Count();
        return World2D.Solver.World.CreateBody();
    }

    private static CircleShape Circle(float radius, Vector2 position)
    {
        using var counted = SolverAllocations.Count();
        return new CircleShape(radius, Density) { Position = position.ToAether() };
    }

    private static PolygonShape? Polygon(ReadOnlySpan<Vector2> corners)
    {
        using var counted = SolverAllocations.Count();
        var area = Convex.SignedArea(corners);
        var vertices = new Vertices(corners.Length);
        foreach (var corner in corners)
        {
            vertices.Add(corner.ToAether());
        }

        // A flipped node winds its corners the wrong way round.
        if (area < 0)
        {
            vertices.Reverse();
        }

        return MathF.Abs(area) < MinLength * MinLength ? null : new PolygonShape(vertices, Density);
    }

    private void RemoveFixtures(int fromPiece)
    {
        for (; _fixtures.Count > 0 && _fixtures[^1].Piece >= fromPiece; _fixtures.RemoveAt(_fixtures.Count - 1))
        {
            // A body that has left the solver took its fixtures with it.
            if (_host?.World is not null)
            {
                using var counted = SolverAllocations.Count();
                _host.Remove(_fixtures[^1].Fixture);
            }
        }

        _body?.Reweigh();
    }

    private void Build(Aether.Body host, in Matrix3x2 toHost)
    {
        (_builtAt, _builtVersion) = (toHost, collider.Version);
        collider.Trace(_spare, toHost);

        // A line that is being drawn keeps all it had but its last piece, which gains a neighbour.
        var kept = Math.Max(0, _spare.CountSharedPieces(_built) - 1);
        (_built, _spare) = (_spare, _built);
        RemoveFixtures(kept);
        for (var index = kept; index < _built.Count; index++)
        {
            var piece = _built[index];
            if (piece.Corners.Length > 2)
            {
                Add(host, index, Polygon(piece.Corners));
            }
            else if (piece.Radius > MinLength)
            {
                AddRounded(host, index);
            }
            else if (piece.Way.Length() >= MinLength / 2)
            {
                Add(host, index, Edge(index));
            }
        }
    }

    private void AddRounded(Aether.Body host, int index)
    {
        var piece = _built[index];
        var (start, end, along) = (piece.Corners[0], piece.Corners[^1], piece.Way.Normalized);
        var onward = index + 1 < _built.Count ? _built[index + 1].Way.Normalized : Vector2.Zero;
        Add(host, index, Circle(piece.Radius, end), -along, onward);
        if (along == Vector2.Zero)
        {
            return;
        }

        var side = new Vector2(-along.Y, along.X) * (piece.Radius - Skin);
        Add(host, index, Polygon([start - side, end - side, end + side, start + side]), -along, along);
        if (index == 0)
        {
            Add(host, index, Circle(piece.Radius, start), onward: along);
        }
    }

    // An edge that knows its neighbours does not trip up what slides across the joins.
    private EdgeShape Edge(int index)
    {
        using var counted = SolverAllocations.Count();
        var edge = new EdgeShape(_built[index].Corners[0].ToAether(), _built[index].Corners[1].ToAether());
        if (index > 0)
        {
            (edge.HasVertex0, edge.Vertex0) = (true, _built[index - 1].Corners[0].ToAether());
        }

        if (index + 1 < _built.Count)
        {
            (edge.HasVertex3, edge.Vertex3) = (true, _built[index + 1].Corners[1].ToAether());
        }

        return edge;
    }

    private void Add(Aether.Body host, int piece, Shape? shape, Vector2 back = default, Vector2 onward = default)
    {
        if (shape is not null)
        {
            Aether.Fixture fixture;
            using (SolverAllocations.Count())
            {
                fixture = host.CreateFixture(shape);
            }

            fixture.Tag = new FixtureTag(collider, back, onward);
            _fixtures.Add((piece, fixture));
        }
    }
}
