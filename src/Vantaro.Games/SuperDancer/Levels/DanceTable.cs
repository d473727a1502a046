/*
 * Loads the game's table from JSON through a source-generated serializer context; Check expects
 * nine speed card values and then has the ladder check itself.
 */
using System.Text.Json.Serialization;

namespace Vantaro.Games.SuperDancer.Levels;

/// <summary>The game's data, from content/levels/super-dancer.</summary>
public sealed record DanceTable(float MinScoreToWin, float[] PointsPerSpeedCardValue, LadderTable<LevelData> Ladder) : IChecked
{
    public static DanceTable Load() =>
        ContentFiles.ReadJson("levels/super-dancer/dance.json", new DanceJson(TableOptions.Create()).DanceTable);

    public void Check()
    {
        ContentFiles.Expect(PointsPerSpeedCardValue.Length == 9, "pointsPerSpeedCardValue: expected nine entries");
        Ladder.Check();
    }
}

[JsonSerializable(typeof(DanceTable))]
internal sealed partial class DanceJson : JsonSerializerContext;
