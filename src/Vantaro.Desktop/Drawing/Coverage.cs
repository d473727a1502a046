using SkiaSharp;

namespace Vantaro.Desktop.Drawing;

/// <summary>
/// Where a picture shows and where it hides what is behind, as shares of it. Without a graphics card every pixel
/// drawn costs the same, clear or not, so these are what keep layers of scenery affordable.
/// </summary>
/// <param name="Extent">One rectangle around all that shows.</param>
/// <param name="Shown">Rectangles, not overlapping, that hold all that shows.</param>
/// <param name="Opaque">Rectangles with nothing but opaque pixels.</param>
internal sealed record Coverage(Rect Extent, Rect[] Shown, Rect[] Opaque)
{
    private const int CellSize = 24;

    /// <summary>Pixels; a smaller picture is not worth cutting up.</summary>
    private const int LeastArea = 160 * 160;

    private const uint LeastOpaquePixel = 0xFF000000;

    private enum Fill
    {
        Clear,
        Mixed,
        Opaque,
    }

    public static Coverage Of(Raster raster)
    {
        var area = raster.Trimmed;
        var extent = raster.ShareOf(area);
        if (raster.IsBlank || area.Width * area.Height < LeastArea)
        {
            var isOpaque = !raster.IsBlank && FillOf(raster, area) == Fill.Opaque;
            return new Coverage(extent, raster.IsBlank ? [] : [extent], isOpaque ? [extent] : []);
        }

        var cells = new Fill[(area.Height + CellSize - 1) / CellSize, (area.Width + CellSize - 1) / CellSize];
        for (var row = 0; row < cells.GetLength(0); row++)
        {
            for (var column = 0; column < cells.GetLength(1); column++)
            {
                cells[row, column] = FillOf(raster, PixelsOf(SKRectI.Create(column, row, 1, 1), area));
            }
        }

        return new Coverage(extent, Shares(Fill.Mixed), Shares(Fill.Opaque));

        Rect[] Shares(Fill least) => [.. Merge(cells, least).Select(block => raster.ShareOf(PixelsOf(block, area)))];
    }

    private static SKRectI PixelsOf(SKRectI block, SKRectI area) => new(
        area.Left + block.Left * CellSize,
        area.Top + block.Top * CellSize,
        Math.Min(area.Left + block.Right * CellSize, area.Right),
        Math.Min(area.Top + block.Bottom * CellSize, area.Bottom));

    private static Fill FillOf(Raster raster, SKRectI cell)
    {
        // Filtering reads one pixel past the cell.
        cell = SKRectI.Intersect(SKRectI.Inflate(cell, 1, 1), SKRectI.Create(raster.Size));
        var pixels = raster.Pixels;
        var (clear, opaque) = (true, true);
        for (var y = cell.Top; y < cell.Bottom && (clear || opaque); y++)
        {
            var row = pixels.Slice(y * raster.Size.Width + cell.Left, cell.Width);
            clear = clear && !row.ContainsAnyExcept(0u);
            opaque = opaque && !row.ContainsAnyExceptInRange(LeastOpaquePixel, uint.MaxValue);
        }

        return clear ? Fill.Clear : opaque ? Fill.Opaque : Fill.Mixed;
    }

    /// <summary>Joins the cells of at least a given fill into runs, and equal runs of adjoining rows into blocks.</summary>
    private static List<SKRectI> Merge(Fill[,] cells, Fill least)
    {
        List<SKRectI> blocks = [];
        for (var row = 0; row < cells.GetLength(0); row++)
        {
            for (var column = 0; column < cells.GetLength(1); column++)
            {
                var start = column;
                while (column < cells.GetLength(1) && cells[row, column] >= least)
                {
                    column++;
                }

                if (column > start)
                {
                    Extend(blocks, new SKRectI(start, row, column, row + 1));
                }
            }
        }

        return blocks;
    }

    private static void Extend(List<SKRectI> blocks, SKRectI run)
    {
        var above = blocks.FindLastIndex(block => (block.Left, block.Right, block.Bottom) == (run.Left, run.Right, run.Top));
        if (above >= 0)
        {
            blocks[above] = blocks[above] with { Bottom = run.Bottom };
        }
        else
        {
            blocks.Add(run);
        }
    }
}
