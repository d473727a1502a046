namespace Vantaro.Desktop.Drawing;

/// <summary>
/// The densities, in pixels to a world unit, at which pictures are rasterised: the window's own scale, and rungs half
/// an octave apart above and below it. The two axes part ways only for a picture that is plainly stretched.
/// </summary>
internal readonly record struct DetailLadder(float WindowScale, float ScreenPixels)
{
    /// <summary>The world units that every window shows at least.</summary>
    private const float ShownWidth = 12.8f, ShownHeight = 7.5f;

    /// <summary>Enlarging by more than this looks soft.</summary>
    private const float MostEnlarged = 1.12f;

    /// <summary>Shrinking by more than this skips pixels, and fine lines shimmer.</summary>
    private const float MostShrunk = 1.8f;

    private const float StretchedFrom = 1.6f;
    private const int LowestRung = -8, HighestRung = 6;
    private const float LongestSide = 4096 - 2 * Atlas.Gutter;
    private const float MostScreensToAPicture = 5;

    public static DetailLadder For(int width, int height) => new(MathF.Min(width / ShownWidth, height / ShownHeight), width * height);

    public static bool Suits(Vector2 density, Vector2 shown) =>
        !IsSoft(density, shown) && Vector2.LessThanOrEqualAll(density, Evened(shown) * MostShrunk);

    public static bool IsSoft(Vector2 density, Vector2 shown) => Vector2.LessThanAny(density * MostEnlarged, shown);

    /// <summary>How ill a density suits; blur counts for more than shimmer.</summary>
    public static float Misfit(Vector2 density, Vector2 shown)
    {
        var enlarged = shown / density;
        return Vector2.Sum(Vector2.Max(enlarged * enlarged, Vector2.One / enlarged));
    }

    /// <summary>The density for a picture that is shown at so many pixels to a world unit.</summary>
    public Vector2 For(Picture picture, Vector2 shown)
    {
        var evened = Evened(shown);
        var density = picture is BitmapPicture
            ? Vector2.Min(new Vector2(Rung(evened.X), Rung(evened.Y)), new Vector2(Sprite.SvgUnitsPerWorldUnit))
            : new Vector2(Rung(evened.X), Rung(evened.Y));
        density = Vector2.Min(density, new Vector2(LongestSide) / picture.Size);
        var pixels = picture.Size * density;
        return density * MathF.Min(1, MathF.Sqrt(MostScreensToAPicture * ScreenPixels / (pixels.X * pixels.Y)));
    }

    private static Vector2 Evened(Vector2 shown) =>
        shown.X > shown.Y * StretchedFrom || shown.Y > shown.X * StretchedFrom ? shown : new Vector2(MathF.Max(shown.X, shown.Y));

    private float Rung(float shown)
    {
        var rung = MathF.Ceiling(2 * MathF.Log2(shown / (WindowScale * MostEnlarged)));
        return WindowScale * MathF.Pow(2, Math.Clamp(rung, LowestRung, HighestRung) / 2);
    }
}
