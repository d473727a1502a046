using Vantaro.Games.PlatformJump.Elements;
using Vantaro.Games.PlatformJump.Pickups;

namespace Vantaro.Games.PlatformJump.Levels;

// What goes on and between the platforms of new rows.
public sealed partial class MapGenerator
{
    /// <summary>Rows that stay free after one of each.</summary>
    private const int ObstacleWindow = 5, PowerUpWindow = 20;

    public required Dictionary<Platform.PlatformModifier, Func<JumpModifier>> PlatformModifierInfo { get; init; }
    public required Dictionary<JumpObstacle.ObstacleType, Func<JumpObstacle>> ObstacleInfo { get; init; }
    public required IReadOnlyList<Func<JumpPowerUp>> Powerups { get; init; }

    /// <summary>Puts coins on the lowest free platforms above the view, and returns how many found a place.</summary>
    public int SpawnCoin(int quantity)
    {
        var placed = 0;
        for (var i = 0; i < _elevations.Count && placed < quantity; i++)
        {
            foreach (var platform in _elevations[i].Platforms)
            {
                if (placed < quantity && Course.IsAhead(_elevations[i].Node) && platform.IsCoinSpawnPossible)
                {
                    platform.SpawnCoin();
                    placed++;
                }
            }
        }

        return placed;
    }

    private void SpawnObstacles(int startIndex)
    {
        for (var i = startIndex; i < _elevations.Count; i++)
        {
            var elevation = _elevations[i];
            if (!AnyJustBefore(i, ObstacleWindow, static row => row.Obstacle is not null)
                && Course.IsAhead(elevation.Node)
                && SlotsForObstacle(i) is [_, ..] free
                && JumpLevelData.Choose(Round.AvailableObstacles) is { } kind)
            {
                elevation.Obstacle = Stage.Spawn(ObstacleInfo[kind](), new Vector3(Rand.Pick(free), elevation.Node.Y, 0), elevation.Node);
                elevation.Obstacle.OnDestroyObstacle += ObstacleDestroyed;
            }
        }
    }

    /// <summary>Not just over a row's only foothold: every bounce from there would end in it, and there is no way round.</summary>
    private List<float> SlotsForObstacle(int index)
    {
        const int RowsBelow = 2;
        var slots = GetNotUsedSlots(_elevations[index]);
        foreach (var row in _elevations[Math.Max(0, index - RowsBelow)..index])
        {
            if (row.Platforms.FindAll(static platform => platform.Bounces) is [var only])
            {
                slots.RemoveAll(slot => IsInSlot(only.Node, slot));
            }
        }

        return slots;
    }

    private void SpawnModifiers(int startIndex)
    {
        foreach (var elevation in _elevations[startIndex..])
        {
            if (JumpLevelData.Choose(Round.AvailableModifiers) is { } kind && elevation.GetModifierValidPlatforms() is [_, ..] platforms)
            {
                Rand.Pick(platforms).AddModifier(PlatformModifierInfo[kind]);
            }
        }
    }

    private void SpawnPowerUps(int startIndex)
    {
        for (var i = startIndex; i < _elevations.Count; i++)
        {
            if (!AnyJustBefore(i, PowerUpWindow, static row => row.PowerupSpawned) && Rand.Value <= Round.PowerupProbability)
            {
                // Not under its row, which it may outlive.
                Stage.Spawn(Rand.Pick(Powerups)(), _elevations[i].Node.Position, Node);
                _elevations[i].PowerupSpawned = true;
            }
        }
    }

    /// <summary>A row with less than a whole window before it is not tested.</summary>
    private bool AnyJustBefore(int index, int window, Predicate<Elevation> match) =>
        index >= window && _elevations.FindIndex(index - window, window, match) >= 0;
}
