using System.Text.Json.Serialization;

namespace Vantaro.Games.LaneCrossing.Levels;

/// <summary>One round of the ladder: the blocks that it is built of, how fast they move and how they look.</summary>
public sealed record LevelData(string Season, LevelData.SpeedRange Speed, LevelData.PatronSettings[] TilesEnabled) : IChecked
{
    private static readonly float[] Speeds = [0.6f, 0.95f, 1.3f];

    [JsonConverter(typeof(JsonStringEnumConverter<SpeedRange>))]
    public enum SpeedRange
    {
        LOW,
        MEDIUM,
        HIGH,
    }

    /// <summary>Units a second, for every road and river that is built in this round.</summary>
    [JsonIgnore]
    public float SpeedValue => Speeds[(int)Speed];

    /// <summary>The types to draw from, repeats included.</summary>
    public List<TypeTile> GetPossiblePatrons() => [.. TilesEnabled.Select(tile => tile.PossibleTile)];

    /// <summary>The size of a block, which never leaves its range: there may be no pattern for one row more.</summary>
    public int DrawRows(TypeTile type)
    {
        var range = TilesEnabled.First(tile => tile.PossibleTile == type).TilesMinMax;
        return Rand.Range((int)range.X, (int)range.Y + 1);
    }

    public void Check()
    {
        ContentFiles.Expect(Conditions.LevelPossibleType(TypeTile.GROUND, this), "tilesEnabled: every round must allow GROUND");
        foreach (var (type, rows) in TilesEnabled)
        {
            ContentFiles.Expect(type is TypeTile.GROUND or TypeTile.ROAD or TypeTile.WATER, $"possibleTile: there are no blocks of {type}");
            ContentFiles.Expect(
                rows.X >= PatternTable.FewestRows && rows.X <= rows.Y && rows.Y <= PatternTable.MostRows,
                $"tilesMinMax: expected a range within {PatternTable.FewestRows} to {PatternTable.MostRows}");
        }
    }

    /// <param name="TilesMinMax">The fewest and the most rows in a block.</param>
    public sealed record PatronSettings(TypeTile PossibleTile, Vector2 TilesMinMax);
}
