namespace Vantaro.Desktop.Drawing;

/// <summary>Maps between shares of a picture and screen pixels, for a quad that is square to the screen.</summary>
internal readonly record struct Placement(Vector2 Origin, Vector2 Span)
{
    public static Placement Of(in ClipQuad quad, Rect part, Vector2 screen)
    {
        var (from, to) = (Pixel(quad.BottomLeft), Pixel(quad.TopRight));
        var span = (to - from) / part.Size;
        return new Placement(from - part.Min * span, span);

        Vector2 Pixel(Vector4 corner) => (corner.AsVector2() / corner.W + Vector2.One) * screen / 2;
    }

    public Rect ToPixels(Rect share) => Ordered(Origin + share.Min * Span, Origin + share.Max * Span);

    public Rect ToShare(Rect pixels) => Ordered((pixels.Min - Origin) / Span, (pixels.Max - Origin) / Span);

    private static Rect Ordered(Vector2 a, Vector2 b) => Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
}
