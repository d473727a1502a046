/*
 * Loads the jungle's settings from JSON and checks that they fit together. Load reads them through
 * the generated SwingJson context. Check goes from the table's sizes to each round and last to
 * each piece; rounds refer to pieces by name, as keys of Pieces.
 */
using System.Text.Json.Serialization;
using Vantaro.Games.TailSwing.Backgrounds;

namespace Vantaro.Games.TailSwing.Levels;

/// <summary>The game's data, from content/levels/tail-swing.</summary>
/// <param name="Levels">The rounds of each of the eight levels.</param>
/// <param name="Moods">The jungle's colours in each level.</param>
public sealed record SwingTable(
    float MinScoreToWin,
    float[] PointsPerSpeedCardValue,
    LevelData[][] Levels,
    Mood[] Moods,
    Dictionary<string, PiecePlan> Pieces) : IChecked
{
    /// <summary>A narrower piece would remove itself while it is still in view.</summary>
    private const float LeastWidth = 8;

    public static SwingTable Load() =>
        ContentFiles.ReadJson("levels/tail-swing/jungle.json", new SwingJson(TableOptions.Create()).SwingTable);

    public void Check()
    {
        ContentFiles.Expect(PointsPerSpeedCardValue.Length == 9, "pointsPerSpeedCardValue: expected nine entries");
        new LadderTable<LevelData>(Levels).Check();
        ContentFiles.Expect(Moods.Length == Levels.Length, "moods: expected one for each level");
        foreach (var (level, rounds) in Levels.Index())
        {
            foreach (var (index, round) in rounds.Index())
            {
                ContentFiles.Expect(round.Instances > 0, $"levels[{level}][{index}].instances: must be above 0");
                CheckNames($"levels[{level}][{index}].plantillas", round.Plantillas);
                CheckNames($"levels[{level}][{index}].transitions", round.Transitions);
            }
        }

        foreach (var (name, piece) in Pieces)
        {
            // Exactly 8 passes and 7.9 fails.
            ContentFiles.Expect(piece.Width >= LeastWidth, $"pieces.{name}.width: too narrow");
            // The rule holds for each part alone: a rise of 1 with a slide of 0 passes, 1 with 2
            // fails, and one piece may mix rising parts with sliding ones.
            ContentFiles.Expect(piece.Elements.All(part => part.Rise == 0 || part.Slide == 0), $"pieces.{name}: rise or slide, not both");
        }
    }

    /// <summary>
    /// Refuses an empty list, then any name that is not a key of Pieces, since the scene looks
    /// pieces up by that key and a missing one would throw. Repeated names pass.
    /// </summary>
    private void CheckNames(string field, string[] names)
    {
        ContentFiles.Expect(names.Length > 0, $"{field}: expected at least one");
        foreach (var name in names)
        {
            ContentFiles.Expect(Pieces.ContainsKey(name), $"{field}: there is no piece \"{name}\"");
        }
    }
}

[JsonSerializable(typeof(SwingTable))]
internal sealed partial class SwingJson : JsonSerializerContext;
