using System.Globalization;

namespace Vantaro.Engine.Text;

/// <summary>
/// Shows a text, by default white with an ink outline and centred on its node. <see cref="Renderer.Color"/> is the
/// colour of the letters. The text may hold <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;size=70%&gt;</c> tags.
/// </summary>
public sealed class Label(string text = "") : Renderer
{
    public const float DefaultSize = 0.36f;

    public static readonly Color Ink = Color.Hex(0x2B1B52);

    private const float HeadlineSize = 1;
    private const float TextOutline = 0.1f;
    private const float HeadlineOutline = 0.065f;
    private const int LongestNumber = 11;

    /// <summary>How far accents, tails and the outline may reach beyond the lines, in ems.</summary>
    private const float Overhang = 0.3f;

    private readonly TextLayout _layout = new();
    private string? _text = text;
    private int? _number;
    private float? _outlineWidth;
    private bool _isStale = true;

    public string Text
    {
        get => _text ??= _number?.ToString(CultureInfo.InvariantCulture) ?? "";
        set
        {
            _isStale |= value != _text;
            (_text, _number) = (value, null);
        }
    }

    /// <summary>Shows tags as they are written: for text that comes from outside the game.</summary>
    public bool IsPlain { get; set => Change(ref field, value); }

    /// <summary>The em, in world units.</summary>
    public float Size { get; set => Change(ref field, value); } = DefaultSize;

    /// <summary>The most room that the text may take. It wraps and then shrinks to stay inside.</summary>
    public Vector2? Box { get; set => Change(ref field, value); }

    /// <summary>Where shrinking stops.</summary>
    public float MinSize { get; set => Change(ref field, value); } = 0.16f;

    public bool Wraps { get; set => Change(ref field, value); } = true;

    public TextAlign Align { get; set => Change(ref field, value); } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set => Change(ref field, value); } = VerticalAlign.Middle;

    /// <summary>In ems; 0 for none. Unless set, it is finer on headlines, which it would clog.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth ?? (Size < HeadlineSize ? TextOutline : HeadlineOutline);
        set => _outlineWidth = value;
    }

    public Color OutlineColor { get; set; } = Ink;

    /// <summary>The size after shrinking.</summary>
    public float FittedSize => Layout.Size;

    /// <summary>The text does not fit its box even at <see cref="MinSize"/>.</summary>
    public bool Overflowed => Layout.Overflowed;

    public int LineCount => Layout.LineCount;

    /// <summary>The room that the lines take, in the node's coordinates.</summary>
    public Rect Extent => Layout.Extent;

    public override Rect? LocalBounds => Extent.Grown(Overhang * FittedSize);

    private TextLayout Layout
    {
        get
        {
            if (_isStale)
            {
                Span<char> digits = stackalloc char[LongestNumber];
                var length = 0;
                _number?.TryFormat(digits, out length, provider: CultureInfo.InvariantCulture);
                _layout.Arrange(_number is null ? _text : digits[..length], this);
                _isStale = false;
            }

            return _layout;
        }
    }

    /// <summary>Shows a number without making a string of it, for counters that change every frame.</summary>
    public void SetNumber(int number)
    {
        if (number != _number)
        {
            (_text, _number, _isStale) = (null, number, true);
        }
    }

    /// <summary>Turns the label to ink with no outline, for a light ground.</summary>
    public Label OnPaper()
    {
        (Color, OutlineWidth) = (Ink, 0);
        return this;
    }

    public override void ListPictures(ICollection<Picture> pictures)
    {
        foreach (var glyph in Layout.Glyphs)
        {
            if (PictureOf(glyph, growth: 0) is { } fill && PictureOf(glyph, OutlineWidth) is { } outline)
            {
                pictures.Add(fill);
                pictures.Add(outline);
            }
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var opacity = painter.KeepOnlyOpacity();
        if (OutlineWidth > 0)
        {
            // The outline lies under the letters, so it fades faster than they do or it would darken them.
            DrawGlyphs(painter, OutlineWidth, OutlineColor.WithAlpha(OutlineColor.A * opacity));
        }

        DrawGlyphs(painter, growth: 0, color: null);
    }

    private static Picture? PictureOf(Glyph glyph, float growth) => glyph.IsLineBreak ? null : Font.Main.PictureOf(glyph.Id, growth);

    private void DrawGlyphs(Painter painter, float growth, Color? color)
    {
        var glyphs = Layout.Glyphs;
        var origins = Layout.Origins;
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (PictureOf(glyphs[i], growth) is { } picture)
            {
                var em = glyphs[i].Style.Scale * FittedSize;
                var area = Rect.Between(origins[i] + picture.Bounds.Min * em, origins[i] + picture.Bounds.Max * em);
                var tint = color ?? glyphs[i].Style.Color ?? Color.WithAlpha(1);
                painter.Draw(picture, Quad.Of(area, Node.World), Rect.Unit, tint, tint);
            }
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        _isStale |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }
}
