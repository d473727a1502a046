/*
 * Holds the levels, obstacles, motions, colours and skies read from one JSON file, and the rules
 * that they must keep. Load reads the file through the generated serializer context. Check goes
 * through the counts and the references between the tables, so that a wrong name is reported with
 * its field and not met in mid-flight.
 */
using System.Text.Json.Serialization;
using Vantaro.Games.ShapeFlyer.Shapes;
using Vantaro.Games.ShapeFlyer.World;

namespace Vantaro.Games.ShapeFlyer.Levels;

/// <summary>The game's data, from content/levels/shape-flyer.</summary>
public sealed record ShapeFlyerTable(
    float MinScoreToWin,
    float[] PointsPerSpeedCardValue,
    BaseClassShape.ColorData[] ColorData,
    ShapeFlyerLevelAsset[] Levels,
    ShapeFlyerLevelAsset SpeedCardLevel,
    Dictionary<string, ObstaclePlan> Obstacles,
    Dictionary<string, MotionPlan> Motions,
    SkyPlan[] Skies) : IChecked
{
    public static ShapeFlyerTable Load() =>
        ContentFiles.ReadJson("levels/shape-flyer/course.json", new ShapeFlyerJson(TableOptions.Create()).ShapeFlyerTable);

    public void Check()
    {
        const int Endless = ShapeFlyerLevelAsset.Endless;
        ContentFiles.Expect(PointsPerSpeedCardValue.Length == 9, "pointsPerSpeedCardValue: expected nine entries");
        // The next level is asked for when the last obstacle is gone, and past the end of the list
        // ApplyDifficulty does nothing. A last level with a limit would leave the course empty.
        ContentFiles.Expect(Levels is [.., { NumberOfObstacles: Endless }], "levels: the last must be endless");
        // A speed card runs by time, but an empty course lets it end, and a limited level that ran
        // out would call for the next one during the card.
        ContentFiles.Expect(SpeedCardLevel.NumberOfObstacles == Endless, "speedCardLevel: must be endless");
        // Sky.TurnTo is given the same index as the level.
        ContentFiles.Expect(Skies.Length == Levels.Length, "skies: expected one for each level");
        ContentFiles.Expect(
            Enum.GetValues<BaseClassShape.ShapeColor>().All(color => ColorData.Any(data => data.Color == color)),
            "colorData: expected all seven colours, or a shape could be invisible");

        CheckLevel("speedCardLevel", SpeedCardLevel);
        foreach (var (index, level) in Levels.Index())
        {
            CheckLevel($"levels[{index}]", level);
        }

        foreach (var (name, plan) in Obstacles)
        {
            // A missing list compares as false, so null fails here just as an empty list does.
            ContentFiles.Expect(plan.Rings?.Length > 0 || plan.Groups?.Length > 0, $"obstacles.{name}: expected a ring or a group");
            foreach (var group in plan.Groups ?? [])
            {
                ContentFiles.Expect(Motions.ContainsKey(group.Motion), $"obstacles.{name}: there is no motion \"{group.Motion}\"");
            }
        }

        foreach (var (name, motion) in Motions)
        {
            ContentFiles.Expect(motion.Parts.Length > 0 && motion.LoopTime > 0, $"motions.{name}: expected parts, and a loopTime above 0");
        }
    }

    private void CheckLevel(string field, ShapeFlyerLevelAsset level)
    {
        // Lets 5 or -1 through but not 0, which would lay out no obstacle whose removal could call
        // for the next level.
        ContentFiles.Expect(
            level.NumberOfObstacles is > 0 or ShapeFlyerLevelAsset.Endless, $"{field}.numberOfObstacles: must be above 0, or -1");
        ContentFiles.Expect(level.RandomObstacles.Length > 0, $"{field}.randomObstacles: expected at least one");
        foreach (var name in level.RandomObstacles.Concat(level.ForcedObstacles ?? []))
        {
            ContentFiles.Expect(Obstacles.ContainsKey(name), $"{field}: there is no obstacle \"{name}\"");
        }
    }
}

[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(ShapeFlyerTable))]
internal sealed partial class ShapeFlyerJson : JsonSerializerContext;
