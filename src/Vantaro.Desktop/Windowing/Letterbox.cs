namespace Vantaro.Desktop.Windowing;

/// <summary>The part of the window that the game draws in, in pixels from the window's top left corner.</summary>
public readonly record struct Letterbox(int Left, int Top, int Width, int Height)
{
    private const double NarrowestAspect = 4.0 / 3;
    private const double WidestAspect = 2.16;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, Math.Min(windowWidth, (int)Math.Round(windowHeight * WidestAspect)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)Math.Round(windowWidth / NarrowestAspect)));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>From a point of the window to one of the game's screen, whose y runs up.</summary>
    public Vector2 ToScreen(Vector2 windowPoint) => new(windowPoint.X - Left, Top + Height - windowPoint.Y);
}
