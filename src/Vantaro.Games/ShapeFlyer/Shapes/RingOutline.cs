using static Vantaro.Games.ShapeFlyer.Shapes.BaseClassShape;

namespace Vantaro.Games.ShapeFlyer.Shapes;

/// <summary>
/// The pictures and the collider of one of the eighteen rings, whose gap faces left at rest. The measures here are those
/// of the drawings in content/art/shape-flyer/rings, and must change with them.
/// </summary>
public sealed record RingOutline(ShapeType Type, ShapeSize Size, ApertureSize Aperture)
{
    private const float TubeRadius = 0.19f;
    private const float KnobRadius = 0.27f;
    private const int Segments = 36;

    public Sprite ShapeSprite => Picture;

    public Sprite GlowSprite => $"{Picture}-glow";

    private string Picture => $"shape-flyer/rings/{Type}-{Size}-{Aperture}".ToLowerInvariant();

    private float GapDegrees => Aperture switch { ApertureSize.Big => 136, ApertureSize.Medium => 118, _ => 102 };

    /// <summary>A regular polygon with round corners. A circle is all corner.</summary>
    private (int Sides, float Apothem, float Corner) Polygon => (Type, Size) switch
    {
        (ShapeType.Circle, ShapeSize.Big) => (4, 2.6f, 2.6f),
        (ShapeType.Circle, _) => (4, 1.95f, 1.95f),
        (ShapeType.Square, ShapeSize.Big) => (4, 2.2f, 1.1f),
        (ShapeType.Square, _) => (4, 1.8f, 0.9f),
        (_, ShapeSize.Big) => (6, 2.45f, 0.8f),
        _ => (6, 1.88f, 0.6f),
    };

    public Node CreateCollider()
    {
        var line = new Vector2[Segments + 1];
        for (var i = 0; i <= Segments; i++)
        {
            var fromGap = float.Lerp(GapDegrees / 2, 360 - GapDegrees / 2, (float)i / Segments);
            line[i] = -Vector2.FromAngle(fromGap) * RadiusAt(fromGap);
        }

        var node = new Node("Collider") { Tag = Tags.Obstacle };
        node.Add(new ChainCollider2D(line) { Radius = TubeRadius, IsTrigger = true });
        node.Add(new CircleCollider2D(KnobRadius) { Offset = line[0], IsTrigger = true });
        node.Add(new CircleCollider2D(KnobRadius) { Offset = line[^1], IsTrigger = true });
        return node;
    }

    /// <param name="degrees">From the middle of a side.</param>
    private float RadiusAt(float degrees)
    {
        var (sides, apothem, corner) = Polygon;
        var halfSide = MathF.PI / sides;
        var offSide = Maths.PingPong(degrees * Maths.DegreesToRadians, halfSide);
        if (apothem * MathF.Tan(offSide) <= (apothem - corner) * MathF.Tan(halfSide))
        {
            return apothem / MathF.Cos(offSide);
        }

        // Where the ray leaves the corner's circle.
        var toCorner = (apothem - corner) / MathF.Cos(halfSide);
        var (sin, cos) = MathF.SinCos(halfSide - offSide);
        return toCorner * cos + MathF.Sqrt(corner * corner - toCorner * sin * toCorner * sin);
    }
}
