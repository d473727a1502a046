using System.Runtime.InteropServices;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Vantaro.Engine.Text;

/// <summary>The typeface: turns characters into kerned glyphs, and glyphs into pictures. Lengths are in ems.</summary>
internal sealed class Font
{
    private const string MainFile = "fonts/Baloo2-Bold.ttf";

    /// <summary>Room around a glyph's picture for its smoothed edge.</summary>
    private const float EdgeMargin = 0.03f;

    private readonly HarfBuzzSharp.Font _font;
    private readonly Buffer _buffer = new();
    private readonly float _unitsPerEm;
    private readonly Dictionary<(uint Glyph, int Stroke), OutlinePicture?> _pictures = [];

    private Font(Stream file)
    {
        using var blob = ReadBlob(file);
        using var face = new Face(blob, 0);
        _font = new HarfBuzzSharp.Font(face);
        _unitsPerEm = face.UnitsPerEm;
        ContentFiles.Expect(_font.TryGetGlyph('H', out var capital), "not a font with Latin letters");
        _font.TryGetGlyphExtents(capital, out var extents);
        CapHeight = extents.YBearing / _unitsPerEm;
    }

    public static Font Main => field ??= ContentFiles.Read(MainFile, static file => new Font(file));

    public float CapHeight { get; }

    /// <summary>Adds the glyphs of a run of text that has one style.</summary>
    public void Shape(ReadOnlySpan<char> run, TextStyle style, List<Glyph> glyphs)
    {
        if (run.IsEmpty)
        {
            return;
        }

        _buffer.ClearContents();
        _buffer.AddUtf16(run);
        _buffer.Direction = Direction.LeftToRight;
        _buffer.Script = Script.Latin;
        _font.Shape(_buffer, null, null);

        var infos = _buffer.GetGlyphInfoSpan();
        var places = _buffer.GetGlyphPositionSpan();
        var scale = style.Scale / _unitsPerEm;
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(places[i].XOffset, places[i].YOffset) * scale;
            glyphs.Add(new Glyph(infos[i].Codepoint, run[(int)infos[i].Cluster], places[i].XAdvance * scale, offset, style));
        }
    }

    /// <summary>A glyph one world unit to the em, thickened all round by <paramref name="growth"/>; none for a blank.</summary>
    public OutlinePicture? PictureOf(uint glyph, float growth)
    {
        var key = (glyph, Stroke: Maths.Round(2 * growth * Sprite.SvgUnitsPerWorldUnit));
        if (!_pictures.TryGetValue(key, out var picture))
        {
            if (_font.TryGetGlyphExtents(glyph, out var box) && box.Width != 0)
            {
                var corner = new Vector2(box.XBearing, box.YBearing + box.Height) / _unitsPerEm;
                var bounds = Rect.Between(corner, corner + new Vector2(box.Width, -box.Height) / _unitsPerEm);
                var path = GlyphTracer.Trace(_font, glyph, Sprite.SvgUnitsPerWorldUnit / _unitsPerEm);
                picture = new OutlinePicture(path, key.Stroke, bounds.Grown(growth + EdgeMargin));
            }

            _pictures.Add(key, picture);
        }

        return picture;
    }

    // The shaper keeps pointing into the font's bytes, so it is given a copy that the collector cannot move.
    private static Blob ReadBlob(Stream file)
    {
        var bytes = GC.AllocateUninitializedArray<byte>((int)file.Length, pinned: true);
        file.ReadExactly(bytes);
        var blob = new Blob(Marshal.UnsafeAddrOfPinnedArrayElement(bytes, 0), bytes.Length, MemoryMode.Duplicate);
        GC.KeepAlive(bytes);
        return blob;
    }
}
