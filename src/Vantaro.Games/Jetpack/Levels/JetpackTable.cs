/*
 * Holds the tuning data of the flight, read from one JSON file, and checks that its parts fit
 * together. Load reads the file through the generated JsonSerializerContext; Check goes over the
 * levels, the speed card layouts and the layout plans. Levels, speed cards and companions refer to
 * layouts by name, so each such name must be a key of Layouts. Messages carry the path of the
 * field, such as levels[2].parallaxSpeed, to lead to the entry at fault.
 */
using System.Text.Json.Serialization;

namespace Vantaro.Games.Jetpack.Levels;

/// <summary>The game's data, from content/levels/jetpack.</summary>
/// <param name="Lands">The folders of the lands' art, in the order in which they are flown over.</param>
public sealed record JetpackTable(
    float MinScoreToWin,
    float[] PointsPerSpeedCardValue,
    string[] Lands,
    JetpackConfig[] Levels,
    string[] SpeedCardLayouts,
    Dictionary<string, LayoutPlan> Layouts) : IChecked
{
    public static JetpackTable Load() =>
        ContentFiles.ReadJson("levels/jetpack/flight.json", new JetpackJson(TableOptions.Create()).JetpackTable);

    public void Check()
    {
        ContentFiles.Expect(PointsPerSpeedCardValue.Length == 9, "pointsPerSpeedCardValue: expected nine entries");
        // An empty list fails too, so a table that passes has the Levels[0] that JetpackScene
        // reads.
        ContentFiles.Expect(Levels is [.., { RequiredLayouts: MinigameLevelConfig.Endless }], "levels: the last must be endless");
        CheckNames("speedCardLayouts", SpeedCardLayouts);
        foreach (var (index, level) in Levels.Index())
        {
            CheckLevel($"levels[{index}]", level);
        }

        foreach (var (name, plan) in Layouts)
        {
            ContentFiles.Expect(plan.Elements.Length > 0, $"layouts.{name}.elements: expected at least one");
            ContentFiles.Expect(plan.Companion is null || Layouts.ContainsKey(plan.Companion), $"layouts.{name}.companion: no such layout");
        }
    }

    private void CheckLevel(string field, JetpackConfig level)
    {
        var endless = level.RequiredLayouts == MinigameLevelConfig.Endless;
        // Comes before the bob test below, which looks these names up in Layouts and would throw
        // KeyNotFoundException on an unknown one.
        CheckNames($"{field}.layouts", level.Layouts);
        ContentFiles.Expect(level.ParallaxSpeed > 0, $"{field}.parallaxSpeed: must be above 0");
        ContentFiles.Expect(endless || level.RequiredLayouts > 0, $"{field}.requiredLayouts: must be above 0, or -1");
        // A level without projectiles may leave the time at its default of 0.
        ContentFiles.Expect(
            !level.Projectiles || level.ProjectileMinTimeBetweenSpawns > 0, $"{field}.projectileMinTimeBetweenSpawns: must be above 0");

        // A new layout takes the height that the one before it has just then, so a bob would tilt all that follows.
        ContentFiles.Expect(
            !endless || level.Layouts.All(name => Layouts[name].Bob is null),
            $"{field}.layouts: those of an endless level must not bob");
    }

    private void CheckNames(string field, IReadOnlyList<string> names)
    {
        ContentFiles.Expect(names.Count > 0, $"{field}: expected at least one");
        foreach (var name in names)
        {
            ContentFiles.Expect(Layouts.ContainsKey(name), $"{field}: there is no layout \"{name}\"");
        }
    }
}

[JsonSerializable(typeof(JetpackTable))]
internal sealed partial class JetpackJson : JsonSerializerContext;
