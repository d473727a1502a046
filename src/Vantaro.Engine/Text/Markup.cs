/*
 * Turns a label's text into glyphs by cutting it into runs of one style. Shape scans for tags and
 * control characters, hands the run before each to the font and goes on behind it, while TryApply
 * sets the style for what follows. The stacks of outer styles are static, so calls must not
 * overlap.
 */
using System.Globalization;

namespace Vantaro.Engine.Text;

/// <summary>Reads a text's line breaks and its colour and size tags, which nest. Any other tag is shown as written.</summary>
internal static class Markup
{
    private static readonly Stack<Color?> OuterColors = [];
    private static readonly Stack<float> OuterScales = [];

    public static void Shape(ReadOnlySpan<char> text, bool readTags, List<Glyph> glyphs)
    {
        OuterColors.Clear();
        OuterScales.Clear();
        var style = TextStyle.Plain;
        var runStart = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // The run before a tag keeps the style from before it, so that is copied before
            // TryApply changes it.
            var runStyle = style;
            var tagLength = readTags && text[i] == '<' ? text[i..].IndexOf('>') : -1;
            // In "<size=70%>" the '>' is at 9, so the 8 characters between are read. Skipping 9
            // lands on the '>', and the loop's own step passes it.
            var isTag = tagLength > 0 && TryApply(text.Slice(i + 1, tagLength - 1), ref style);
            // Control characters other than a line break also end the run, but leave no glyph.
            if (!isTag && !char.IsControl(text[i]))
            {
                continue;
            }

            Font.Main.Shape(text[runStart..i], runStyle, glyphs);
            if (text[i] == '\n')
            {
                glyphs.Add(new Glyph(0, '\n', 0, Vector2.Zero, style));
            }

            i += isTag ? tagLength : 0;
            runStart = i + 1;
        }

        Font.Main.Shape(text[runStart..], style, glyphs);
    }

    private static bool TryApply(ReadOnlySpan<char> tag, ref TextStyle style)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..];
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "color" when ColorOf(value) is { } color:
                OuterColors.Push(style.Color);
                style = style with { Color = color };
                return true;
            case "/color" when OuterColors.Count > 0:
                style = style with { Color = OuterColors.Pop() };
                return true;
            // Only bare digits pass, so "-5%" stays visible text. The scale is set, not
            // multiplied: 50% inside 200% gives 0.5, and its closing tag brings back 2.
            case "size" when value is [.. var digits, '%']
                && ushort.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var percent):
                OuterScales.Push(style.Scale);
                style = style with { Scale = percent / 100f };
                return true;
            case "/size" when OuterScales.Count > 0:
                style = style with { Scale = OuterScales.Pop() };
                return true;
            default:
                return false;
        }
    }

    private static Color? ColorOf(ReadOnlySpan<char> name) => name switch
    {
        "white" => Color.White,
        "red" => Color.Hex(0xF0435A),
        "orange" => Color.Hex(0xFF8A3D),
        "yellow" => Color.Hex(0xFFD23F),
        "green" => Color.Hex(0x5BD75B),
        "blue" => Color.Hex(0x3FA9F5),
        _ => Color.TryParse(name, out var color) ? color : null,
    };
}
