/*
 * Packs rasters into textures and keeps count of the memory they use. Add takes a raster's trimmed
 * part, widens it by the gutter, reserves a place on a page and uploads the pixels. The tile it
 * returns remembers page and place, which Remove needs to give the room back. A page lives until
 * its last tile is removed or the atlas is disposed. Uploads share one staging buffer, so calls to
 * Add must not overlap.
 */
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Vantaro.Desktop.Drawing;

internal sealed record AtlasPage(Texture2D Texture, ShelfPacker Packer, bool IsShared);

/// <summary>The textures. Sprites share pages, so that they are drawn together; scenery gets a page to itself.</summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    /// <summary>A copy of a tile's outermost pixels goes around it, so that filtering at its edge never reads a neighbour.</summary>
    public const int Gutter = 1;

    private const int SharedPageSize = 2048;
    private const int LargestSharedArea = 512 * 512;
    private const int StagingPixels = 1 << 19;

    private readonly List<AtlasPage> _pages = [];
    private readonly uint[] _staging = new uint[StagingPixels];

    /// <summary>How many pixels the tiles take up.</summary>
    public long UsedPixels { get; private set; }

    public long TextureBytes { get; private set; }

    public Tile Add(Raster raster, Vector2 density)
    {
        if (raster.IsBlank)
        {
            return Tile.Blank(density);
        }

        var source = SKRectI.Inflate(raster.Trimmed, Gutter, Gutter);
        var (page, place) = Reserve(source.Size);
        Upload(raster, source, page.Texture, place.Location);
        UsedPixels += place.Width * place.Height;

        var pageSize = new Vector2(page.Texture.Width, page.Texture.Height);
        // Origin is where the untrimmed raster's bottom left corner falls on the page, and the
        // negative height makes Span run upwards. If a raster 80 high has a trimmed part that
        // starts at (10, 20), its source starts at (9, 19); placed at (0, 0), its origin is pixel
        // (-9, 61), before the division by the page size.
        return new Tile
        {
            Page = page,
            Place = place,
            Density = density,
            Coverage = raster.Coverage,
            Origin = new Vector2(place.Left - source.Left, place.Top - source.Top + raster.Size.Height) / pageSize,
            Span = new Vector2(raster.Size.Width, -raster.Size.Height) / pageSize,
        };
    }

    public void Remove(Tile tile)
    {
        if (tile.Page is not { } page)
        {
            return;
        }

        UsedPixels -= tile.Place.Width * tile.Place.Height;
        page.Packer.Return(tile.Place);
        if (page.Packer.IsUnused)
        {
            TextureBytes -= page.Texture.Width * page.Texture.Height * sizeof(uint);
            _pages.Remove(page);
            page.Texture.Dispose();
        }
    }

    public void Dispose() => _pages.ForEach(page => page.Texture.Dispose());

    private (AtlasPage Page, SKRectI Place) Reserve(SKSizeI size)
    {
        // The size includes the gutter. 600 by 400 is 240,000 pixels, under the limit of 262,144,
        // and shares; 600 by 500 is 300,000 and gets a page of exactly its own size.
        var shares = size.Width * size.Height <= LargestSharedArea && size.Width <= SharedPageSize && size.Height <= SharedPageSize / 2;
        foreach (var page in _pages)
        {
            if (shares && page.IsShared && page.Packer.TryTake(size, out var room))
            {
                return (page, room);
            }
        }

        var (width, height) = shares ? (SharedPageSize, SharedPageSize) : (size.Width, size.Height);
        var fresh = new AtlasPage(new Texture2D(device, width, height), new ShelfPacker(width, height), shares);
        _pages.Add(fresh);
        TextureBytes += width * height * sizeof(uint);
        fresh.Packer.TryTake(size, out var place);
        return (fresh, place);
    }

    private void Upload(Raster raster, SKRectI source, Texture2D texture, SKPointI to)
    {
        var inner = raster.Trimmed;
        // Only whole rows go into the buffer: a source 2048 wide is uploaded in bands of 256.
        var rowsAtOnce = StagingPixels / source.Width;
        for (var done = 0; done < source.Height; done += rowsAtOnce)
        {
            var rows = Math.Min(rowsAtOnce, source.Height - done);
            for (var i = 0; i < rows; i++)
            {
                // Rows outside the trimmed part repeat its first or last row, which also gives the
                // gutter its corners.
                var y = Math.Clamp(source.Top + done + i, inner.Top, inner.Bottom - 1);
                var row = _staging.AsSpan(i * source.Width, source.Width);
                raster.Row(y, inner.Left, inner.Width).CopyTo(row[Gutter..]);
                (row[0], row[^1]) = (row[Gutter], row[^(Gutter + 1)]);
            }

            texture.SetData(0, new Rectangle(to.X, to.Y + done, source.Width, rows), _staging, 0, rows * source.Width);
        }
    }
}
