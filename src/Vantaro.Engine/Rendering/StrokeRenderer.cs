namespace Vantaro.Engine.Rendering;

/// <summary>Draws a ribbon that faces the camera along a path: plain with round ends, or covered with a sprite.</summary>
public abstract class StrokeRenderer : Renderer
{
    // Cosines of the turns at which a mitre starts to look like a corner, and to spike.
    private const float VisibleTurn = 0.98f;
    private const float SharpTurn = 0.45f;

    private const float ShortestSegment = 1e-3f;

    /// <summary>How much taller the pill's picture is than the pill, which leaves room for its smoothed edge.</summary>
    private const float PillMargin = 1.5f;

    // Its ends are a plain stroke's caps, and its middle is the stroke itself.
    private static readonly OutlinePicture Pill = new(
        "M-48-16H48A16 16 0 0 1 48 16H-48A16 16 0 0 1-48-16Z", strokeWidth: 0, new Rect(-0.72f, -0.24f, 0.72f, 0.24f));

    private static readonly Rect PillEnd = new(5 / 6f, 0, 1, 1);

    private static readonly List<Vector3> Path = new(capacity: 256);

    /// <summary>In world units, whatever the node's scale.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>A <see cref="Ramp"/> of factors on the width, from the start (a trail's head) to the end.</summary>
    public float[] WidthAlong { get; set; } = [];

    /// <summary>A <see cref="Ramp"/> of tints, from the start to the end.</summary>
    public Color[] ColorAlong { get; set; } = [];

    /// <summary>Laid with its x axis along the path; none for a plain stroke.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Repeats the sprite at its own proportions, in place of stretching it over the whole path.</summary>
    public bool Tiled { get; set; }

    /// <summary>The rim on each side of a plain stroke, in world units.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Label.Ink;

    public override Rect? LocalBounds => null;

    public override void ListPictures(ICollection<Picture> pictures) => pictures.Add((Picture?)Sprite ?? Pill);

    protected internal override void Draw(Painter painter)
    {
        Path.Clear();
        TracePath();
        var length = 0f;
        for (var i = 1; i < Path.Count; i++)
        {
            length += Vector3.Distance(Path[i - 1], Path[i]);
        }

        if (length == 0 || Width <= 0)
        {
            return;
        }

        painter.KeepOnlyOpacity();
        if (OutlineWidth > 0 && Sprite is null)
        {
            DrawPath(painter, length, isOutline: true);
        }

        DrawPath(painter, length, isOutline: false);
    }

    /// <summary>Hands the path's world points, in order, to <see cref="PassThrough"/>.</summary>
    private protected abstract void TracePath();

    private protected static void PassThrough(Vector3 point)
    {
        if (Path.Count == 0 || Vector3.Distance(Path[^1], point) > ShortestSegment)
        {
            Path.Add(point);
        }
    }

    private static Vector3 HeadingOf(int segment) => (Path[segment + 1] - Path[segment]).Normalized;

    // A short segment takes a short piece of the pill, so that the host needs it at few different proportions.
    private static void DrawBody(Painter painter, Edge from, Edge to)
    {
        var lengthInWidths = Vector3.Distance(from.Point, to.Point) / (from.Side.Length() + to.Side.Length());
        var share = MathF.Min(lengthInWidths, 1) * Pill.Size.Y / Pill.Size.X;
        DrawBetween(painter, Pill, Rect.Around(Rect.Unit.Center, new Vector2(share, 1)), from, to);
    }

    private static void DrawCap(Painter painter, Edge edge, Vector3 heading)
    {
        var reach = heading * edge.Side.Length();
        var beyond = edge with { Point = edge.Point + reach };
        DrawBetween(painter, Pill, PillEnd, edge, beyond);
    }

    private static void DrawBetween(Painter painter, Picture picture, Rect part, Edge from, Edge to) => painter.Draw(
        picture,
        new Quad(from.Point - from.Side, to.Point - to.Side, to.Point + to.Side, from.Point + from.Side),
        part,
        from.Color,
        to.Color);

    private void DrawPath(Painter painter, float length, bool isOutline)
    {
        var travelled = 0f;
        for (var i = 0; i < Path.Count - 1; i++)
        {
            var next = travelled + Vector3.Distance(Path[i], Path[i + 1]);
            var heading = HeadingOf(i);
            var from = EdgeAt(painter, i, heading, travelled / length, isOutline);
            var to = EdgeAt(painter, i + 1, heading, next / length, isOutline);
            if (Sprite is not null)
            {
                var tile = Tiled ? Width * Sprite.Size.X / Sprite.Size.Y : length;
                DrawTiles(painter, Sprite, from, to, travelled / tile, next / tile);
            }
            else
            {
                DrawBody(painter, from, to);
                if (i == 0)
                {
                    DrawCap(painter, from, -heading);
                }

                if (!IsMitredAt(i + 1))
                {
                    DrawCap(painter, to, heading);
                }
            }

            travelled = next;
        }
    }

    /// <summary>Cuts a segment wherever the sprite starts over. Its ends are counted in tiles along the path.</summary>
    private static void DrawTiles(Painter painter, Sprite sprite, Edge from, Edge to, float start, float end)
    {
        for (var tile = Maths.Floor(start); tile < end; tile++)
        {
            var (left, right) = (MathF.Max(start, tile), MathF.Min(end, tile + 1));
            DrawBetween(
                painter,
                sprite,
                new Rect(left - tile, 0, right - tile, 1),
                Edge.Lerp(from, to, Maths.InverseLerp(start, end, left)),
                Edge.Lerp(from, to, Maths.InverseLerp(start, end, right)));
        }
    }

    // A round join overlaps the next segment, which shows as a blot unless the stroke is solid.
    private bool IsMitredAt(int point)
    {
        var isSolid = Sprite is null && Alpha >= 1 && ColorAlong.Length == 0 && Blend == BlendMode.Alpha;
        return point > 0 && point < Path.Count - 1
            && Vector3.Dot(HeadingOf(point - 1), HeadingOf(point)) > (isSolid ? VisibleTurn : SharpTurn);
    }

    private Edge EdgeAt(Painter painter, int point, Vector3 heading, float along, bool isOutline)
    {
        var tangent = IsMitredAt(point) ? (HeadingOf(point - 1) + HeadingOf(point)).Normalized : heading;
        var mitre = 1 / Vector3.Dot(tangent, heading);
        var halfWidth = Width * Ramp.At(WidthAlong, along) / 2 + (isOutline ? OutlineWidth : 0);
        var side = Vector3.Cross(painter.LineOfSight(Path[point]), tangent).Normalized;
        var tint = Ramp.At(ColorAlong, along);
        return new Edge(
            Path[point],
            side * halfWidth * mitre * (Sprite is null ? PillMargin : 1),
            isOutline ? OutlineColor.WithAlpha(OutlineColor.A * tint.A) : tint * Color.WithAlpha(1));
    }

    /// <summary>A cut across the ribbon, from <c>Point - Side</c> to <c>Point + Side</c>.</summary>
    private readonly record struct Edge(Vector3 Point, Vector3 Side, Color Color)
    {
        public static Edge Lerp(Edge from, Edge to, float t) =>
            new(Vector3.Lerp(from.Point, to.Point, t), Vector3.Lerp(from.Side, to.Side, t), Color.Lerp(from.Color, to.Color, t));
    }
}
