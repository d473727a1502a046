/*
 * Loads the patterns and the ladder of rounds, and ties them together by name. Load refuses a
 * ladder that names a missing pattern, so MapDifficultController can look patterns up without a
 * test of its own.
 */
using System.Text.Json.Serialization;

namespace Vantaro.Games.TrackRunner.Levels;

/// <summary>The game's data, from content/levels/track-runner.</summary>
public sealed record TrackTable(LevelParameters[][] Levels, IReadOnlyDictionary<string, PatronsCondition> Patterns)
{
    private const string LadderFile = "levels/track-runner/ladder.json";

    public static TrackTable Load()
    {
        var json = new TrackJson(TableOptions.Create());
        var patterns = ContentFiles.ReadJson("levels/track-runner/patterns.json", json.PatternTables);
        var levels = ContentFiles.ReadJson(LadderFile, json.LadderTableLevelParameters).Levels;
        // Flattens the levels into rounds and stops at the first with an unknown name, which the
        // error then quotes.
        return levels.SelectMany(rounds => rounds).FirstOrDefault(round => !patterns.ContainsKey(round.Conditions)) is { } stray
            ? throw new ContentException(LadderFile, new FormatException($"conditions: there are no patterns \"{stray.Conditions}\""))
            : new TrackTable(levels, patterns);
    }
}

/// <summary>
/// A type of its own, so that the whole file can be checked as one by passing Check on to each
/// table.
/// </summary>
internal sealed class PatternTables : Dictionary<string, PatronsCondition>, IChecked
{
    public void Check()
    {
        foreach (var table in Values)
        {
            table.Check();
        }
    }
}

[JsonSerializable(typeof(PatternTables))]
[JsonSerializable(typeof(LadderTable<LevelParameters>))]
internal sealed partial class TrackJson : JsonSerializerContext;
