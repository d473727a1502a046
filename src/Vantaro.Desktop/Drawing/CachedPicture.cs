namespace Vantaro.Desktop.Drawing;

/// <summary>What the cache holds of one picture.</summary>
internal sealed class CachedPicture(Picture picture)
{
    public Picture Picture => picture;

    /// <summary>One for each density at which it has been shown.</summary>
    public List<Tile> Tiles { get; } = [];

    public List<RasterJob> Jobs { get; } = [];

    /// <summary>The last frame in which something on the stage drew it or said that it might.</summary>
    public long LastWanted { get; set; }

    /// <summary>Its file could not be read, and that has been reported.</summary>
    public bool IsBroken { get; set; }

    public Tile? Suiting(Vector2 shown)
    {
        foreach (var tile in Tiles)
        {
            if (DetailLadder.Suits(tile.Density, shown))
            {
                return tile;
            }
        }

        return null;
    }

    public Tile? At(Vector2 density)
    {
        foreach (var tile in Tiles)
        {
            if (tile.Density == density)
            {
                return tile;
            }
        }

        return null;
    }

    public Tile? Nearest(Vector2 shown)
    {
        Tile? nearest = null;
        foreach (var tile in Tiles)
        {
            if (nearest is null || DetailLadder.Misfit(tile.Density, shown) < DetailLadder.Misfit(nearest.Density, shown))
            {
                nearest = tile;
            }
        }

        return nearest;
    }
}
