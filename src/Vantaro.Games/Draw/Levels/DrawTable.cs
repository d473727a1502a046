using System.Text.Json.Serialization;

namespace Vantaro.Games.Draw.Levels;

/// <summary>The game's data, from content/levels/draw.</summary>
/// <param name="Zones">The folders of the scenery's art, one for each level.</param>
/// <param name="Start">Stands in the scene before the chain does. The runner is at its origin, and the lesson at its first gap.</param>
/// <param name="RocketCardsLayout">Added once for every three seconds of a speed card. What is not flown over has to be driven.</param>
public sealed record DrawTable(
    float MinScoreToWin,
    float[] PointsPerSpeedCardValue,
    string[] Zones,
    MinigameLevelConfig[] Levels,
    MinigameLevelConfig RocketCardsLayout,
    LayoutPlan Start,
    Dictionary<string, LayoutPlan> Layouts) : IChecked
{
    private const float MostBetweenLandings = 12;
    private const float ShortestRocketSet = 45;

    public static DrawTable Load() => ContentFiles.ReadJson("levels/draw/course.json", new DrawJson(TableOptions.Create()).DrawTable);

    public void Check()
    {
        ContentFiles.Expect(
            PointsPerSpeedCardValue.Length == 9 && PointsPerSpeedCardValue.Zip(PointsPerSpeedCardValue.Skip(1)).All(pair => pair.First < pair.Second),
            "pointsPerSpeedCardValue: expected nine rising entries");
        ContentFiles.Expect(Zones.Length > 0 && Levels.Length > 0, "zones, levels: expected at least one of each");
        ContentFiles.Expect(Start.Platforms.Length >= 2, "start.platforms: expected a gap to teach at");
        foreach (var (name, plan) in Layouts)
        {
            CheckLayout($"layouts.{name}", plan);
        }

        foreach (var (index, level) in Levels.Index())
        {
            CheckLevel($"levels[{index}]", level);
        }

        CheckLevel("rocketCardsLayout", RocketCardsLayout);
        var shortest = RocketCardsLayout.Layouts.Min(name => Layouts[name].Length) + MapGenerator.DistanceBetweenLayouts;
        ContentFiles.Expect(
            RocketCardsLayout.RequiredLayouts * shortest >= ShortestRocketSet, $"rocketCardsLayout: must cover {ShortestRocketSet} units");
    }

    private static void CheckLayout(string field, LayoutPlan plan)
    {
        ContentFiles.Expect(
            plan is { Trash.Length: > 0, Coins.Length: > 0, PowerUps.Length: > 0 }, $"{field}: expected places for trash, coins and a power-up");
        ContentFiles.Expect(plan.Platforms is [{ From: 0 }, ..], $"{field}.platforms: the first must start at 0");
        var starts = plan.Platforms.Select(platform => platform.From).Append(plan.Length + MapGenerator.DistanceBetweenLayouts).ToList();
        ContentFiles.Expect(
            starts.Zip(starts.Skip(1)).All(pair => pair.Second - pair.First is > 0 and <= MostBetweenLandings),
            $"{field}.platforms: must run from left to right, with one to land on every {MostBetweenLandings} units");
    }

    private void CheckLevel(string field, MinigameLevelConfig level)
    {
        // The first layout of a chain does not move its end.
        ContentFiles.Expect(level.RequiredLayouts is > 1 or MinigameLevelConfig.Endless, $"{field}.requiredLayouts: must be above 1, or -1");
        ContentFiles.Expect(level.Layouts.Count > 1, $"{field}.layouts: expected at least two");
        foreach (var name in level.Layouts)
        {
            ContentFiles.Expect(Layouts.ContainsKey(name), $"{field}.layouts: there is no layout \"{name}\"");
        }
    }
}

[JsonSerializable(typeof(DrawTable))]
internal sealed partial class DrawJson : JsonSerializerContext;
