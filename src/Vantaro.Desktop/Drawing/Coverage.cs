using SkiaSharp;

namespace Vantaro.Desktop.Drawing;

/// <summary>
/// Where a picture shows and where it hides what is behind, as shares of it. Without a graphics card every pixel
/// drawn costs the same, clear or not, so these are what keep layers of scenery affordable.
/// </summary>
/// <param name="Shown">Rectangles, not overlapping, that hold all that shows.</param>
/// <param name="Mesh">The same for a slanted quad: these meet corner to corner, or stray pixels would open between them.</param>
/// <param name="Opaque">Rectangles with nothing but opaque pixels.</param>
internal sealed record Coverage(Rect[] Shown, Rect[] Mesh, Rect[] Opaque)
{
    public static readonly Coverage None = new([], [], []);

    private const int CellSize = 24;

    /// <summary>Cells along each side of a mesh's square.</summary>
    private const int MeshCells = 2;

    /// <summary>A mesh with more of its squares filled than this is no better than one quad.</summary>
    private const float FullestMesh = 0.75f;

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
        if (raster.IsBlank)
        {
            return None;
        }

        var area = raster.Trimmed;
        Rect[] whole = [raster.ShareOf(area)];
        if (area.Width * area.Height < LeastArea)
        {
            return new Coverage(whole, whole, FillOf(raster, area) == Fill.Opaque ? whole : []);
        }

        var cells = new Fill[(area.Height + CellSize - 1) / CellSize, (area.Width + CellSize - 1) / CellSize];
        for (var row = 0; row < cells.GetLength(0); row++)
        {
            for (var column = 0; column < cells.GetLength(1); column++)
            {
                cells[row, column] = FillOf(raster, PixelsOf(SKRectI.Create(column, row, 1, 1), area));
            }
        }

        var mesh = MeshOf(cells);
        var isSparse = mesh.Count * MeshCells * MeshCells < cells.Length * FullestMesh;
        return new Coverage(Shares(Merge(cells, Fill.Mixed)), isSparse ? Shares(mesh) : whole, Shares(Merge(cells, Fill.Opaque)));

        Rect[] Shares(IEnumerable<SKRectI> blocks) => [.. blocks.Select(block => raster.ShareOf(PixelsOf(block, area)))];
    }

    private static HashSet<SKRectI> MeshOf(Fill[,] cells)
    {
        HashSet<SKRectI> squares = [];
        for (var row = 0; row < cells.GetLength(0); row++)
        {
            for (var column = 0; column < cells.GetLength(1); column++)
            {
                if (cells[row, column] != Fill.Clear)
                {
                    squares.Add(SKRectI.Create(column - column % MeshCells, row - row % MeshCells, MeshCells, MeshCells));
                }
            }
        }

        return squares;
    }

    private static SKRectI PixelsOf(SKRectI block, SKRectI area) => new(
        area.Left + block.Left * CellSize,
        area.Top + block.Top * CellSize,
        Math.Min(area.Left + block.Right * CellSize, area.Right),
        Math.Min(area.Top + block.Bottom * CellSize, area.Bottom));

    private static Fill FillOf(Raster raster, SKRectI cell)
    {
        // Filtering reads one pixel past the cell. Past the trimmed area every pixel is clear, and so is its edge
        // wherever there was room, so reading to that edge tells the same.
        cell = SKRectI.Intersect(SKRectI.Inflate(cell, 1, 1), raster.Trimmed);
        var (clear, opaque) = (true, true);
        for (var y = cell.Top; y < cell.Bottom && (clear || opaque); y++)
        {
            var row = raster.Row(y, cell.Left, cell.Width);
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
