/*
 * Holds the tuning of the climb, read from JSON through a source-generated serializer context.
 */
using System.Text.Json.Serialization;

namespace Vantaro.Games.PlatformJump.Levels;

/// <summary>The game's data, from content/levels/platform-jump.</summary>
public sealed record PlatformJumpTable(
    float MinScoreToWin,
    float[] PointsPerSpeedCardValue,
    JumpLevelData SpeedCardLevel,
    LadderTable<JumpLevelData> Ladder) : IChecked
{
    public static PlatformJumpTable Load() =>
        ContentFiles.ReadJson("levels/platform-jump/climb.json", new PlatformJumpJson(TableOptions.Create()).PlatformJumpTable);

    /// <summary>
    /// The nested records are checked from here, the ladder's rounds through the ladder.
    /// </summary>
    public void Check()
    {
        ContentFiles.Expect(PointsPerSpeedCardValue.Length == 9, "pointsPerSpeedCardValue: expected nine entries");
        // Only an infinite round makes the generator top up its own rows; any other asks the
        // controller for the next level when few are left.
        ContentFiles.Expect(SpeedCardLevel.Elevations == JumpLevelData.Infinite, "speedCardLevel.elevations: must be -1");
        SpeedCardLevel.Check();
        Ladder.Check();
    }
}

[JsonSerializable(typeof(PlatformJumpTable))]
internal sealed partial class PlatformJumpJson : JsonSerializerContext;
