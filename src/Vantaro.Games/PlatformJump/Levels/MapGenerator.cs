using Vantaro.Games.PlatformJump.Elements;

namespace Vantaro.Games.PlatformJump.Levels;

/// <summary>Stacks rows on top of the map, removes those that have emptied, and asks for more when few are left.</summary>
public sealed partial class MapGenerator : Component
{
    private const int InfiniteElevations = 20;
    private const int InfiniteRefillBelow = 15;
    private const int RefillBelow = 8;

    private readonly List<Elevation> _elevations = [];
    private JumpLevelData? _currentLevelData;
    private bool _continueGeneration;
    private Routine? _refill;

    /// <summary>The world x at which platforms may stand.</summary>
    public required IReadOnlyList<float> SlotsX { get; init; }

    public required float ElevationStart { get; init; }
    public required float ElevationDistance { get; init; }

    /// <summary>The widest gap between two slots that a jump is expected to bridge.</summary>
    public required float MaxHorizontalDistance { get; init; }

    public required Dictionary<Platform.PlatformType, Func<Platform>> PlatformInfo { get; init; }

    /// <summary>Lowest first.</summary>
    public IReadOnlyList<Elevation> Elevations => _elevations;

    private JumpLevelData Round => _currentLevelData ?? throw new InvalidOperationException("No round has been loaded.");

    public void LoadLevel(JumpLevelData jumpLevelData) => _currentLevelData = jumpLevelData;

    public void SpawnLevel(bool lastRound)
    {
        var infinite = Round.Elevations == JumpLevelData.Infinite;
        Furnish(SpawnPlatforms(infinite ? InfiniteElevations : Round.Elevations, lastRound, infinite));
    }

    public void SpawnLevelInfinite() => Furnish(SpawnPlatforms(InfiniteElevations - _elevations.Count, lastRound: false, infinite: true));

    /// <summary>Lets an infinite round run down, after which the ladder takes over.</summary>
    public void StopGeneration() => _continueGeneration = false;

    public void ResumeGeneration() => _continueGeneration = true;

    private void Furnish(int newElevations)
    {
        var startIndex = _elevations.Count - newElevations;
        SpawnObstacles(startIndex);
        SpawnModifiers(startIndex);
        if (Round.Powerups)
        {
            SpawnPowerUps(startIndex);
        }

        _continueGeneration = true;
    }

    private void PlatformDestroyed(Platform platform)
    {
        platform.OnDestroyPlatform -= PlatformDestroyed;
        var elevation = _elevations.First(row => row.Platforms.Contains(platform));
        elevation.Platforms.Remove(platform);
        CheckElevationRemoval(elevation);
    }

    private void ObstacleDestroyed(JumpObstacle obstacle)
    {
        obstacle.OnDestroyObstacle -= ObstacleDestroyed;
        var elevation = _elevations.First(row => row.Obstacle == obstacle);
        elevation.Obstacle = null;
        CheckElevationRemoval(elevation);
    }

    private void CheckElevationRemoval(Elevation elevation)
    {
        // Long enough for a cloud that was the last of its row to fade away.
        const float Linger = 1;
        if (elevation.Platforms.Count > 0 || elevation.Obstacle is not null)
        {
            return;
        }

        _elevations.Remove(elevation);
        if (elevation.LastInLevel)
        {
            Controller.Instance.LevelShowInfo(previous: false);
        }

        elevation.Node.Destroy(Linger);
        Refill();
    }

    private void Refill()
    {
        if (_continueGeneration && Round.Elevations == JumpLevelData.Infinite && _elevations.Count < InfiniteRefillBelow)
        {
            SpawnLevelInfinite();
        }
        else if (_elevations.Count < RefillBelow && _refill is not { IsRunning: true })
        {
            // The round comes a frame later, and a second removal until then must not move the ladder on again.
            _refill = StartRoutine(Controller.Instance.LoadLevel(showInfo: false));
        }
    }
}
