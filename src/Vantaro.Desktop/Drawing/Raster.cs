using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantaro.Desktop.Drawing;

/// <summary>A picture's pixels on their way to the atlas. They live outside the managed heap, where they would be large objects.</summary>
internal sealed class Raster : IDisposable
{
    /// <summary>Trimming that would save less than this share of the pixels is not worth a copy.</summary>
    private const float LeastSaving = 0.1f;

    /// <summary>The pixels of <see cref="_held"/>, or none for a blank picture.</summary>
    private SKBitmap? _bitmap;

    private SKRectI _held;

    public Raster(SKBitmap bitmap)
    {
        (_bitmap, _held) = (bitmap, SKRectI.Create(bitmap.Info.Size));
        Size = bitmap.Info.Size;
        Trimmed = Trim();
        KeepOnlyTrimmed();
        Coverage = Coverage.Of(this);
    }

    public SKSizeI Size { get; }

    /// <summary>The pixels that show anything, with a clear one around them where there is room, for the edge to fade into.</summary>
    public SKRectI Trimmed { get; }

    public Coverage Coverage { get; }

    public bool IsBlank => Trimmed.IsEmpty;

    /// <summary>Premultiplied RGBA, with alpha in the top byte, of a stretch of row y of <see cref="Trimmed"/>.</summary>
    public ReadOnlySpan<uint> Row(int y, int left, int width) =>
        HeldPixels.Slice((y - _held.Top) * _held.Width + left - _held.Left, width);

    /// <summary>From pixels, y down, to a share of the picture from its bottom left.</summary>
    public Rect ShareOf(SKRectI area) => new(
        (float)area.Left / Size.Width,
        1 - (float)area.Bottom / Size.Height,
        (float)area.Right / Size.Width,
        1 - (float)area.Top / Size.Height);

    public void Dispose() => _bitmap?.Dispose();

    private ReadOnlySpan<uint> HeldPixels => _bitmap is { } bitmap ? MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()) : [];

    private SKRectI Trim()
    {
        var pixels = HeldPixels;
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

    /// <summary>
    /// A raster may wait a while for its turn to be uploaded, and many wait at once after a change of scene; the clear
    /// border that trimming cut off need not wait with it.
    /// </summary>
    private void KeepOnlyTrimmed()
    {
        if (!IsBlank && Trimmed.Width * Trimmed.Height >= (1 - LeastSaving) * Size.Width * Size.Height)
        {
            return;
        }

        var full = _bitmap!;
        (_bitmap, _held) = IsBlank ? (null, SKRectI.Empty) : (CopyOfTrimmed(full.Info), Trimmed);
        full.Dispose();
    }

    private SKBitmap CopyOfTrimmed(SKImageInfo info)
    {
        var kept = new SKBitmap(info.WithSize(Trimmed.Width, Trimmed.Height));
        var to = MemoryMarshal.Cast<byte, uint>(kept.GetPixelSpan());
        for (var y = 0; y < Trimmed.Height; y++)
        {
            Row(Trimmed.Top + y, Trimmed.Left, Trimmed.Width).CopyTo(to.Slice(y * Trimmed.Width, Trimmed.Width));
        }

        return kept;
    }
}
