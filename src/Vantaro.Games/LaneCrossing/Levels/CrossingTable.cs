/*
 * Holds the map's JSON and checks what its records cannot express: nine speed-card values, a sound
 * ladder and a known season for each round. The car and log plans come from a second JSON file,
 * read on first use and then kept.
 */
using System.Text.Json.Serialization;

namespace Vantaro.Games.LaneCrossing.Levels;

/// <summary>The game's data, from content/levels/lane-crossing.</summary>
public sealed record CrossingTable(
    float MinScoreToWin,
    float[] PointsPerSpeedCardValue,
    Conditions.ConditionSettings[] Conditions,
    Season[] Seasons,
    LadderTable<LevelData> Ladder) : IChecked
{
    /// <summary>
    /// Each read makes a new manager, but over the same loaded plans.
    /// </summary>
    [JsonIgnore]
    public ManagerPatrons Cars => new(Patterns.Cars);

    [JsonIgnore]
    public ManagerPatrons Logs => new(Patterns.Logs);

    private PatternTable Patterns => field ??= PatternTable.Load();

    public static CrossingTable Load() =>
        ContentFiles.ReadJson("levels/lane-crossing/map.json", new CrossingJson(TableOptions.Create()).CrossingTable);

    public void Check()
    {
        ContentFiles.Expect(PointsPerSpeedCardValue.Length == 9, "pointsPerSpeedCardValue: expected nine entries");
        Ladder.Check();
        foreach (var round in Ladder.Levels.SelectMany(rounds => rounds))
        {
            // DifficultController finds the season with First, which would throw in mid-play on an
            // unmatched name.
            ContentFiles.Expect(Seasons.Any(season => season.Name == round.Season), $"season: there is no \"{round.Season}\"");
        }
    }
}

[JsonSerializable(typeof(CrossingTable))]
[JsonSerializable(typeof(PatternTable))]
internal sealed partial class CrossingJson : JsonSerializerContext;
