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

    private static readonly Outline Scratch = new();

    private readonly List<Aether.Fixture> _fixtures = [];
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
        var host = _host ??= body?.Native ?? World2D.Solver.World.CreateBody();
        var toHost = toWorld * (body?.FromWorld ?? StandAt(host, toWorld));
        if (!isCurrent || Differ(toHost, _builtAt))
        {
            Build(host, toHost);
        }
    }

    public void Leave()
    {
        if (_body is null)
        {
            _host?.World.Remove(_host);
            _fixtures.Clear();
        }

        RemoveFixtures();
        (_host, _body) = (null, null);
    }

    /// <summary>Moves the collider's own static body to its node, and returns the way from the world into that body.</summary>
    private static Matrix3x2 StandAt(Aether.Body host, in Matrix3x2 toWorld)
    {
        var angle = MathF.Atan2(toWorld.M12, toWorld.M11);
        host.SetTransform(toWorld.Translation.ToAether(), angle);
        return Matrix3x2.CreateTranslation(-toWorld.Translation) * Matrix3x2.CreateRotation(-angle);
    }

    private static bool Differ(in Matrix3x2 a, in Matrix3x2 b) =>
        Vector2.Distance(a.X, b.X) + Vector2.Distance(a.Y, b.Y) + Vector2.Distance(a.Translation, b.Translation) > Noise;

    private void RemoveFixtures()
    {
        // A body that has left the solver took its fixtures with it.
        for (var i = 0; i < _fixtures.Count && _host?.World is not null; i++)
        {
            _host.Remove(_fixtures[i]);
        }

        _fixtures.Clear();
        _body?.Reweigh();
    }

    private void Build(Aether.Body host, in Matrix3x2 toHost)
    {
        RemoveFixtures();
        (_builtAt, _builtVersion) = (toHost, collider.Version);
        collider.Trace(Scratch, toHost);
        for (var i = 0; i < Scratch.Count; i++)
        {
            var piece = Scratch[i];
            if (piece.Corners.Length > 2)
            {
                AddPolygon(host, piece.Corners);
            }
            else if (piece.Radius > MinLength)
            {
                AddRounded(host, piece, continuesChain: i > 0);
            }
            else if (Vector2.Distance(piece.Corners[0], piece.Corners[^1]) >= MinLength / 2)
            {
                AddEdge(host, i);
            }
        }
    }

    private void AddPolygon(Aether.Body host, ReadOnlySpan<Vector2> corners)
    {
        if (MathF.Abs(Convex.SignedArea(corners)) < MinLength * MinLength)
        {
            return;
        }

        // Aether takes the hull of these, so the winding of a flipped node does no harm.
        var vertices = new Vertices(corners.Length);
        foreach (var corner in corners)
        {
            vertices.Add(corner.ToAether());
        }

        Add(host, new PolygonShape(vertices, Density));
    }

    private void AddRounded(Aether.Body host, Convex piece, bool continuesChain)
    {
        var (start, end) = (piece.Corners[0], piece.Corners[^1]);
        Add(host, new CircleShape(piece.Radius, Density) { Position = end.ToAether() });
        if (start == end)
        {
            return;
        }

        var side = new Vector2(start.Y - end.Y, end.X - start.X).Normalized * (piece.Radius - Skin);
        AddPolygon(host, [start - side, end - side, end + side, start + side]);
        if (!continuesChain)
        {
            Add(host, new CircleShape(piece.Radius, Density) { Position = start.ToAether() });
        }
    }

    // An edge that knows its neighbours does not trip up what slides across the joins.
    private void AddEdge(Aether.Body host, int index)
    {
        var edge = new EdgeShape(Scratch[index].Corners[0].ToAether(), Scratch[index].Corners[1].ToAether());
        if (index > 0)
        {
            (edge.HasVertex0, edge.Vertex0) = (true, Scratch[index - 1].Corners[0].ToAether());
        }

        if (index + 1 < Scratch.Count)
        {
            (edge.HasVertex3, edge.Vertex3) = (true, Scratch[index + 1].Corners[1].ToAether());
        }

        Add(host, edge);
    }

    private void Add(Aether.Body host, Shape shape)
    {
        var fixture = host.CreateFixture(shape);
        fixture.Tag = collider;
        _fixtures.Add(fixture);
    }
}
