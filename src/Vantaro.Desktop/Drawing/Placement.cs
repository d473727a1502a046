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

    public Rect ToPixels(Rect share) => Ordered(ToPixel(share.Min), ToPixel(share.Max));

    /// <summary>Maps back a piece cut from an area. An edge that was not cut keeps its exact value, or rounding would open seams.</summary>
    public Rect ShareOfPiece(Rect piece, Rect area) => Ordered(ToShare(piece.Min, area), ToShare(piece.Max, area));

    private Vector2 ToPixel(Vector2 share) => Origin + share * Span;

    private Vector2 ToShare(Vector2 pixel, Rect area)
    {
        var share = Vector2.ConditionalSelect(Vector2.Equals(pixel, ToPixel(area.Min)), area.Min, (pixel - Origin) / Span);
        return Vector2.ConditionalSelect(Vector2.Equals(pixel, ToPixel(area.Max)), area.Max, share);
    }

    private static Rect Ordered(Vector2 a, Vector2 b) => Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
}
