using SkiaSharp;

namespace Vantaro.Desktop.Drawing;

/// <summary>One rasterisation of a picture, at home in the atlas.</summary>
internal sealed class Tile
{
    /// <summary>None for a picture that shows nothing.</summary>
    public AtlasPage? Page { get; init; }

    /// <summary>The room that it takes on its page.</summary>
    public SKRectI Place { get; init; }

    /// <summary>Pixels to a world unit.</summary>
    public required Vector2 Density { get; init; }

    public required Coverage Coverage { get; init; }

    /// <summary>The texture coordinates of the picture's bottom left corner, had it not been trimmed.</summary>
    public Vector2 Origin { get; init; }

    /// <summary>From <see cref="Origin"/> to the picture's top right corner.</summary>
    public Vector2 Span { get; init; }

    /// <summary>The last frame that drew it.</summary>
    public long LastDrawn { get; set; }

    public static Tile Blank(Vector2 density) => new() { Density = density, Coverage = Coverage.None };
}
