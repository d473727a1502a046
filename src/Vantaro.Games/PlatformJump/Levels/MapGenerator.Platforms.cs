/*
 * Adds rows above the current top and fills each with platforms drawn from the round's chances.
 * SpawnPlatforms creates a row, lets Fill draw the kinds, and ChooseSlot picks an x for each
 * through Place, which also links the platform to PlatformDestroyed. The rows go into _elevations
 * from the lowest up, an order that the props, rescue and refill code relies on. A round must be
 * loaded first, since Round throws without one.
 */
using Vantaro.Games.PlatformJump.Elements;
using static Vantaro.Games.PlatformJump.Elements.Platform;

namespace Vantaro.Games.PlatformJump.Levels;

// Filling a row with platforms. Every row gets at least one that bounces.
public sealed partial class MapGenerator
{
    private const float JitterX = 0.25f;

    /// <summary>A share of the distance between rows.</summary>
    private const float JitterY = 0.1f;

    /// <returns>The number of rows added.</returns>
    public int SpawnPlatforms(int elevations, bool lastRound, bool infinite)
    {
        Log.Warning($"spawn {elevations} elevations");
        if (MaxHorizontalDistance <= 0)
        {
            throw new InvalidOperationException("Max Horizontal Distance in the Platform Spawner can't be 0 or negative");
        }

        // Read before the loop, because each row added there becomes the new top.
        var baseY = _elevations is [.., var top] ? top.Node.Y + ElevationDistance : ElevationStart;
        for (var k = 0; k < elevations; k++)
        {
            var elevation = NewElevation($"Elevation {k + 1}", baseY + ElevationDistance * k);
            Fill(elevation);
            _elevations.Add(elevation);
        }

        if (lastRound && !infinite)
        {
            _elevations[^1].LastInLevel = true;
        }

        // A negative request adds nothing and must count as 0: Furnish subtracts this from the row
        // count to find the first new row.
        return Math.Max(elevations, 0);
    }

    public List<float> GetNotUsedSlots(Elevation elevation) => [.. SlotsX.Except(elevation.UsedSlots)];

    /// <summary>The free slots that are out of reach of a row's platforms. A slot is named once for each that misses it.</summary>
    public List<float> FindNotValidSlots(List<float> spawnedSlots, List<float> freeSlots, List<Platform> spawnedPlatforms)
    {
        List<float> notValid = [];
        // Slot i belongs to platform i, which holds only while the row is being filled, as a
        // destroyed platform leaves its slot in UsedSlots. With a reach of 4.5, a bouncing
        // platform at -3 rules out slot 3, and a second one at 0 takes it off the list again.
        for (var i = 0; i < spawnedSlots.Count && (i == 0 || notValid.Count > 0); i++)
        {
            foreach (var slot in spawnedPlatforms[i].Bounces ? freeSlots : [])
            {
                if (MathF.Abs(spawnedSlots[i] - slot) > MaxHorizontalDistance)
                {
                    notValid.Add(slot);
                }
                else
                {
                    notValid.Remove(slot);
                }
            }
        }

        return notValid;
    }

    /// <summary>
    /// Jitter moves a platform by up to 0.25, so a tolerance of 0.5 still finds it in its slot,
    /// while slots 1.5 apart do not overlap.
    /// </summary>
    private static bool IsInSlot(Node node, float slot) => MathF.Abs(node.X - slot) <= 2 * JitterX;

    private static float RandomXPositionFromPoint(float posX) => posX + Rand.Range(-JitterX, JitterX);

    private float RandomYPositionFromPoint(float posY) => posY + Rand.Range(-JitterY, JitterY) * ElevationDistance;

    private Elevation NewElevation(string name, float y) => new(Stage.Spawn(new Node(name), new Vector3(0, y, 0), Node));

    private void Fill(Elevation elevation)
    {
        // Capped by the number of slots, since ChooseSlot needs a free one for each platform.
        var count = Rand.Range(Round.MinPlatformPerElevation, Math.Min(Round.MaxPlatformPerElevation, SlotsX.Count) + 1);
        for (var attempt = 0; attempt < count; attempt++)
        {
            var kind = JumpLevelData.Choose(Round.AvailablePlatforms);
            // The last attempt is forced to NORMAL if nothing bounces yet, even when the draw gave
            // nothing. A count of 1 therefore yields NORMAL whatever is drawn.
            if ((attempt == count - 1 && !elevation.CanBeClimbed) || (kind == PlatformType.MOVABLE && elevation.Platforms.Count > 0))
            {
                kind = PlatformType.NORMAL;
            }

            if (kind is { } type && PlatformInfo.TryGetValue(type, out var template))
            {
                Place(template(), elevation, ChooseSlot(elevation));
            }

            // A moving platform has its row to itself.
            if (kind == PlatformType.MOVABLE)
            {
                return;
            }
        }
    }

    private float ChooseSlot(Elevation elevation)
    {
        var free = GetNotUsedSlots(elevation);
        free.Sort();
        List<float> valid = [.. free.Except(FindNotValidSlots(elevation.UsedSlots, free, elevation.Platforms))];
        // With no slot in reach, the leftmost free one is taken, which is why the list is sorted.
        return valid.Count > 0 ? Rand.Pick(valid) : free[0];
    }

    private Platform Place(Platform platform, Elevation elevation, float slot)
    {
        var y = RandomYPositionFromPoint(elevation.Node.Y);
        Stage.Spawn(platform, new Vector3(RandomXPositionFromPoint(slot), y, 0), elevation.Node);
        platform.OnDestroyPlatform += PlatformDestroyed;
        elevation.Platforms.Add(platform);
        elevation.AddUsedSlot(slot);
        return platform;
    }
}
