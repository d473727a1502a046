using static Vantaro.Games.PlatformJump.Elements.JumpObstacle;
using static Vantaro.Games.PlatformJump.Elements.Platform;

namespace Vantaro.Games.PlatformJump.Levels;

/// <summary>One round. Each list gives the chances of its kinds in a single draw; what they leave short of 1 gives nothing.</summary>
/// <param name="Elevations">The number of rows, or <see cref="Infinite"/>.</param>
/// <param name="PowerupProbability">For each row that is far enough from the last power-up.</param>
public sealed record JumpLevelData(
    int Elevations,
    int MinPlatformPerElevation,
    int MaxPlatformPerElevation,
    Dictionary<PlatformType, float> AvailablePlatforms,
    Dictionary<PlatformModifier, float>? AvailableModifiers = null,
    Dictionary<ObstacleType, float>? AvailableObstacles = null,
    float PowerupProbability = 0) : IChecked
{
    public const int Infinite = -1;

    /// <summary>A shorter round would leave the map asking for the next one at once.</summary>
    private const int FewestElevations = 12;

    public bool Powerups => PowerupProbability > 0;

    /// <summary>One draw, which walks the kinds from the likeliest down.</summary>
    public static TKind? Choose<TKind>(Dictionary<TKind, float>? chances)
        where TKind : struct, Enum
    {
        var (value, sum) = (Rand.Value, 0f);
        foreach (var (kind, chance) in chances?.OrderByDescending(entry => entry.Value).ToArray() ?? [])
        {
            sum += chance;
            if (value <= sum)
            {
                return kind;
            }
        }

        return null;
    }

    public void Check()
    {
        ContentFiles.Expect(Elevations is Infinite or >= FewestElevations, $"elevations: expected {FewestElevations} or more, or -1");
        ContentFiles.Expect(MinPlatformPerElevation > 0, "minPlatformPerElevation: an empty row could not be climbed");
        ContentFiles.Expect(MaxPlatformPerElevation >= MinPlatformPerElevation, "maxPlatformPerElevation: must not be below the minimum");
    }
}
