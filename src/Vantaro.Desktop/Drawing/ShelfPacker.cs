/*
 * One RangeAllocator hands out rows to shelves, and each shelf has another that hands out its
 * columns. TryTake prefers an open shelf and opens a new one only when none will do; Return closes
 * a shelf once its last rectangle is gone.
 */
using SkiaSharp;

namespace Vantaro.Desktop.Drawing;

/// <summary>Packs rectangles on shelves of like heights. Room that is given back is used again.</summary>
internal sealed class ShelfPacker(int width, int height)
{
    private const int ShelfStep = 16;

    /// <summary>How much taller than a rectangle its shelf may be.</summary>
    private const float Headroom = 1.3f;

    private readonly RangeAllocator _rows = new(height);
    private readonly List<Shelf> _shelves = [];

    public bool IsUnused => _shelves.Count == 0;

    public bool TryTake(SKSizeI size, out SKRectI place)
    {
        // Rounding up lets similar heights share: 50 asks for 64, and so may join shelves of 64 or
        // 80 but not 96, the limit being 83.2.
        var shelfHeight = Math.Min((size.Height + ShelfStep - 1) / ShelfStep * ShelfStep, height);
        foreach (var shelf in _shelves)
        {
            if (shelf.Height >= size.Height && shelf.Height <= shelfHeight * Headroom && shelf.Columns.TryTake(size.Width, out var left))
            {
                place = SKRectI.Create(left, shelf.Top, size.Width, size.Height);
                return true;
            }
        }

        if (size.Width <= width && size.Height <= height && _rows.TryTake(shelfHeight, out var top))
        {
            _shelves.Add(new Shelf(top, shelfHeight, new RangeAllocator(width)));
            // The new shelf is tall enough and wholly free, so this second pass succeeds.
            return TryTake(size, out place);
        }

        place = default;
        return false;
    }

    public void Return(SKRectI place)
    {
        // Open shelves never share a top, so it identifies the shelf. The place must be one that
        // TryTake gave and is still out.
        var index = 0;
        while (_shelves[index].Top != place.Top)
        {
            index++;
        }

        var shelf = _shelves[index];
        shelf.Columns.Return(place.Left, place.Width);
        if (shelf.Columns.IsUnused)
        {
            _shelves.RemoveAt(index);
            _rows.Return(shelf.Top, shelf.Height);
        }
    }

    private readonly record struct Shelf(int Top, int Height, RangeAllocator Columns);
}
