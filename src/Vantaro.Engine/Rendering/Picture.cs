namespace Vantaro.Engine.Rendering;

/// <summary>An image that a host can turn into pixels. The engine knows only its extent.</summary>
public abstract class Picture(Rect bounds)
{
    /// <summary>The extent around the pivot, in world units.</summary>
    public Rect Bounds { get; } = bounds;

    public Vector2 Size => Bounds.Size;

    /// <summary>The host's own record of the pixels, kept here to spare it a lookup for every quad.</summary>
    public object? HostData { get; set; }
}

/// <summary>One filled outline in white, such as a letter. The path is SVG path data: 100 to a world unit, y down.</summary>
/// <param name="strokeWidth">A round-joined stroke around the fill, in the path's units.</param>
public sealed class OutlinePicture(string pathData, float strokeWidth, Rect bounds) : Picture(bounds)
{
    public string PathData { get; } = pathData;

    public float StrokeWidth { get; } = strokeWidth;
}

/// <summary>Decoded pixels: premultiplied RGBA, top row first.</summary>
public sealed class BitmapPicture(byte[] pixels, int width, int height)
    : Picture(Rect.Around(Vector2.Zero, new Vector2(width, height) / Sprite.SvgUnitsPerWorldUnit))
{
    public byte[] Pixels { get; } = pixels;

    public int Width { get; } = width;

    public int Height { get; } = height;
}
