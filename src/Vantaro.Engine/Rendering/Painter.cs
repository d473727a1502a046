namespace Vantaro.Engine.Rendering;

/// <summary>What a renderer draws with. It already holds the renderer's colour, blending and mask.</summary>
public sealed class Painter
{
    private readonly List<DrawItem> _items;
    private Color _tint = Color.White;
    private BlendMode _blend;
    private int _mask = DrawItem.NoMask;
    private bool _showsInsideMask;

    internal Painter(List<DrawItem> items) => _items = items;

    /// <summary>The camera's turn, for things that face it.</summary>
    public Quaternion ViewRotation { get; internal set; } = Quaternion.Identity;

    /// <summary>Where a perspective camera is; none for an orthographic one.</summary>
    internal Vector3? Eye { get; set; }

    /// <summary>A whole picture at its own size.</summary>
    public void Draw(Picture picture, in Matrix4x4 toWorld, Color color) =>
        Draw(picture, Quad.Of(picture.Bounds, toWorld), Rect.Unit, color, color);

    /// <inheritdoc cref="DrawItem"/>
    public void Draw(Picture picture, in Quad quad, Rect part, Color left, Color right) =>
        _items.Add(new DrawItem(picture, quad, part, left * _tint, right * _tint, _blend, _mask, _showsInsideMask));

    /// <summary>Fills an area with a picture. A nine-slice keeps its borders, or shrinks them where they do not fit.</summary>
    public void DrawStretched(Picture picture, Rect area, in Matrix4x4 toWorld)
    {
        if (picture is not Sprite { Slice: { } border } || area == picture.Bounds)
        {
            Draw(picture, Quad.Of(area, toWorld), Rect.Unit, Color.White, Color.White);
            return;
        }

        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
        var fit = Vector2.Min(Vector2.One, area.Size / Vector2.Max(low + high, new Vector2(float.Epsilon)));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * fit, area.Max - high * fit, area.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, low / picture.Size, Vector2.One - high / picture.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Cell(cuts, column, row);
                if (cell is { Width: > 0, Height: > 0 })
                {
                    Draw(picture, Quad.Of(cell, toWorld), Cell(parts, column, row), Color.White, Color.White);
                }
            }
        }
    }

    internal void Prepare(Color tint, BlendMode blend, int mask, bool showsInsideMask) =>
        (_tint, _blend, _mask, _showsInsideMask) = (tint, blend, mask, showsInsideMask);

    /// <summary>The direction in which the camera sees a world point.</summary>
    internal Vector3 LineOfSight(Vector3 point) => Eye is { } eye ? point - eye : Vector3.Transform(Vector3.UnitZ, ViewRotation);

    /// <summary>Drops the renderer's colour from the tint, for one that colours only some of its quads with it.</summary>
    internal float KeepOnlyOpacity()
    {
        _tint = Color.White.WithAlpha(_tint.A);
        return _tint.A;
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(cuts[column].X, cuts[row].Y, cuts[column + 1].X, cuts[row + 1].Y);
}
