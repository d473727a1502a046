/*
 * Turns the outline of one glyph into an SVG path string. Trace hands HarfBuzz a table of
 * callbacks, which it calls for each segment of the outline while DrawGlyph runs, and each call
 * appends one command to a shared buffer. The buffer and the scale are static, so one trace must
 * end before the next begins.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Vantaro.Engine.Text;

/// <summary>Reads a glyph's contours as SVG path data, through the drawing calls that HarfBuzzSharp does not wrap.</summary>
internal static class GlyphTracer
{
    private const string Library = "libHarfBuzzSharp";

    private static readonly StringBuilder Path = new();

    // Fields, so that the callbacks outlive the native table that points at them.
    private static readonly Straight MoveTo = static (_, _, _, x, y, _) => Append('M', x, y);
    private static readonly Straight LineTo = static (_, _, _, x, y, _) => Append('L', x, y);
    private static readonly Curved CurveTo = static (_, _, _, bendX, bendY, x, y, _) => Append('Q', bendX, bendY, x, y);
    private static readonly Closing Close = static (_, _, _, _) => Append('Z');
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below the
    /// four callbacks; above them, CreatePen would register nulls.
    /// </summary>
    private static readonly nint Pen = CreatePen();

    /// <summary>
    /// Carries the scale from Trace to the callbacks, which capture nothing and ignore their data
    /// arguments.
    /// </summary>
    private static float _scale;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Straight(nint pen, nint data, nint state, float x, float y, nint user);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Curved(nint pen, nint data, nint state, float bendX, float bendY, float x, float y, nint user);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Closing(nint pen, nint data, nint state, nint user);

    /// <param name="scale">Path units to a font unit.</param>
    public static string Trace(HarfBuzzSharp.Font font, uint glyph, float scale)
    {
        _scale = scale;
        Path.Clear();
        DrawGlyph(font.Handle, glyph, Pen, data: 0);
        return Path.ToString();
    }

    private static void Append(char command, params ReadOnlySpan<float> points)
    {
        Path.Append(command);
        // Points come as x, y pairs. A close command has none, so it adds its letter alone.
        for (var i = 0; i < points.Length; i += 2)
        {
            // Font units grow upwards and SVG's downwards, so y changes sign: at scale 0.1 the
            // point (125, 700) becomes "12.5 -70 ". The invariant culture keeps the decimal point
            // a dot, and the trailing space parts the numbers.
            Path.Append(CultureInfo.InvariantCulture, $"{points[i] * _scale:0.##} {-points[i + 1] * _scale:0.##} ");
        }
    }

    // TrueType contours have no cubic curves.
    private static nint CreatePen()
    {
        var pen = NewPen();
        SetMoveTo(pen, MoveTo);
        SetLineTo(pen, LineTo);
        SetCurveTo(pen, CurveTo);
        SetClose(pen, Close);
        return pen;
    }

    [DllImport(Library, EntryPoint = "hb_draw_funcs_create")]
    private static extern nint NewPen();

    [DllImport(Library, EntryPoint = "hb_draw_funcs_set_move_to_func")]
    private static extern void SetMoveTo(nint pen, Straight callback, nint user = 0, nint release = 0);

    [DllImport(Library, EntryPoint = "hb_draw_funcs_set_line_to_func")]
    private static extern void SetLineTo(nint pen, Straight callback, nint user = 0, nint release = 0);

    [DllImport(Library, EntryPoint = "hb_draw_funcs_set_quadratic_to_func")]
    private static extern void SetCurveTo(nint pen, Curved callback, nint user = 0, nint release = 0);

    [DllImport(Library, EntryPoint = "hb_draw_funcs_set_close_path_func")]
    private static extern void SetClose(nint pen, Closing callback, nint user = 0, nint release = 0);

    [DllImport(Library, EntryPoint = "hb_font_draw_glyph")]
    private static extern void DrawGlyph(nint font, uint glyph, nint pen, nint data);
}
