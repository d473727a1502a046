using System.Runtime.InteropServices;

namespace Vantaro.Engine.Text;

/// <summary>Breaks a label's glyphs into lines that fit its box, and places them around its node.</summary>
internal sealed class TextLayout
{
    /// <summary>From baseline to baseline, in ems.</summary>
    private const float LineHeight = 1.12f;

    private const float ShrinkStep = 0.96f;

    /// <summary>Keeps rounding from pushing out a text that fits exactly.</summary>
    private const float Tolerance = 1e-4f;

    private readonly List<Glyph> _glyphs = new(capacity: 16);
    private readonly List<Vector2> _origins = new(capacity: 16);
    private readonly List<Line> _lines = [];

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    /// <summary>Where each glyph's baseline starts, in the node's coordinates.</summary>
    public ReadOnlySpan<Vector2> Origins => CollectionsMarshal.AsSpan(_origins);

    public float Size { get; private set; }

    public Rect Extent { get; private set; }

    public int LineCount => _lines.Count;

    public bool Overflowed { get; private set; }

    public void Arrange(ReadOnlySpan<char> text, Label label)
    {
        _glyphs.Clear();
        Markup.Shape(text, readTags: !label.IsPlain, _glyphs);

        var box = label.Box ?? new Vector2(float.PositiveInfinity);
        var wrapAt = label.Wraps ? box.X : float.PositiveInfinity;
        var smallest = MathF.Min(label.Size, label.MinSize);
        Size = label.Size;
        while (true)
        {
            // Words are cut in two only as a last resort.
            var used = BreakLines(wrapAt / Size, cutWords: Size <= smallest) * Size;
            Overflowed = used.X > box.X + Tolerance || used.Y > box.Y + Tolerance;
            if (!Overflowed || Size <= smallest)
            {
                Place(used, (int)label.Align / 2f, (int)label.VerticalAlign / 2f);
                return;
            }

            Size = MathF.Max(smallest, Size * ShrinkStep - Tolerance);
        }
    }

    /// <returns>The size of the lines together, in ems.</returns>
    private Vector2 BreakLines(float maxWidth, bool cutWords)
    {
        _lines.Clear();
        var size = Vector2.Zero;
        for (var start = 0; start < _glyphs.Count;)
        {
            var line = Measure(start, EndOfLine(start, maxWidth, cutWords));
            size = new Vector2(MathF.Max(size.X, line.Width), size.Y + line.Scale * LineHeight);
            _lines.Add(line);
            start = line.End;
        }

        return size;
    }

    private int EndOfLine(int start, float maxWidth, bool cutWords)
    {
        var width = 0f;
        int? lastBreak = null;
        for (var i = start; i < _glyphs.Count; i++)
        {
            var glyph = _glyphs[i];
            if (glyph.IsLineBreak)
            {
                return i + 1;
            }

            if (i > start && MayBreakBetween(_glyphs[i - 1], glyph))
            {
                lastBreak = i;
            }

            width += glyph.Advance;
            if (width > maxWidth && !glyph.IsSpace && (lastBreak is not null || (cutWords && i > start)))
            {
                return lastBreak ?? i;
            }
        }

        return _glyphs.Count;
    }

    // French sets a space before these marks, which must not start a line.
    private static bool MayBreakBetween(Glyph before, Glyph after) =>
        before.Character is ' ' or '-' && after.Character is not (' ' or '!' or '?' or ':' or ';' or '»');

    /// <summary>Spaces at the end of a line take no room.</summary>
    private Line Measure(int start, int end)
    {
        var (pen, width, scale) = (0f, 0f, 0f);
        foreach (var glyph in Glyphs[start..end])
        {
            pen += glyph.Advance;
            width = glyph.IsSpace || glyph.IsLineBreak ? width : pen;
            scale = MathF.Max(scale, glyph.Style.Scale);
        }

        return new Line(start, end, width, scale);
    }

    /// <param name="across">Where the node lies in the text, 0 to 1 from its left.</param>
    /// <param name="down">The same from its top.</param>
    private void Place(Vector2 used, float across, float down)
    {
        Extent = new Rect(-used.X * across, used.Y * (down - 1), used.X * (1 - across), used.Y * down);
        _origins.Clear();
        var top = Extent.Top;
        foreach (var line in _lines)
        {
            // Capitals and digits sit in the middle of their line, so that a centred label looks centred on a button.
            var em = line.Scale * Size;
            var pen = new Vector2(-line.Width * Size * across, top - em * (LineHeight + Font.Main.CapHeight) / 2);
            foreach (var glyph in Glyphs[line.Start..line.End])
            {
                _origins.Add(pen + glyph.Offset * Size);
                pen.X += glyph.Advance * Size;
            }

            top -= em * LineHeight;
        }
    }

    private readonly record struct Line(int Start, int End, float Width, float Scale);
}
