using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantaro.Desktop.Drawing;

/// <summary>A picture's pixels on their way to the atlas. They live outside the managed heap, where they would be large objects.</summary>
internal sealed class Raster : IDisposable
{
    private readonly SKBitmap _bitmap;

    public Raster(SKBitmap bitmap)
    {
        _bitmap = bitmap;
        Size = bitmap.Info.Size;
        Trimmed = Trim();
        Coverage = Coverage.Of(this);
    }

    public SKSizeI Size { get; }

    /// <summary>The pixels that show anything, with a clear one around them where there is room, for the edge to fade into.</summary>
    public SKRectI Trimmed { get; }

    public Coverage Coverage { get; }

    public bool IsBlank => Trimmed.IsEmpty;

    /// <summary>Premultiplied RGBA, with alpha in the top byte.</summary>
    public ReadOnlySpan<uint> Pixels => MemoryMarshal.Cast<byte, uint>(_bitmap.GetPixelSpan());

    /// <summary>From pixels, y down, to a share of the picture from its bottom left.</summary>
    public Rect ShareOf(SKRectI area) => new(
        (float)area.Left / Size.Width,
        1 - (float)area.Bottom / Size.Height,
        (float)area.Right / Size.Width,
        1 - (float)area.Top / Size.Height);

    public void Dispose() => _bitmap.Dispose();

    private SKRectI Trim()
    {
        var pixels = Pixels;
        var (left, top, right, bottom) = (Size.Width, Size.Height, 0, 0);
        for (var y = 0; y < Size.Height; y++)
        {
            var row = pixels.Slice(y * Size.Width, Size.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
                (top, bottom) = (Math.Min(top, y), y + 1);
            }
        }

        return right == 0 ? SKRectI.Empty : SKRectI.Intersect(new SKRectI(left - 1, top - 1, right + 1, bottom + 1), SKRectI.Create(Size));
    }
}
