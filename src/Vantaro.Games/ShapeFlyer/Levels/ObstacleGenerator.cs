using Vantaro.Games.ShapeFlyer.Shapes;

namespace Vantaro.Games.ShapeFlyer.Levels;

/// <summary>Lays out a level's obstacles with a coin row after each, refills an endless level, and asks for the next one.</summary>
public sealed class ObstacleGenerator : Component
{
    private const int AliveWhenEndless = 5;

    private readonly List<ShapeObstacle> _currentObstacles = [];
    private readonly List<CoinSpawnPoint> _coinSpawnPoints = [];
    private ShapeFlyerLevelAsset _level = new(0, []);
    private List<string> _forcedObstacles = [];
    private int _forcedApplied;
    private bool _stopGeneration;

    /// <summary>At the world's origin, unturned and unscaled.</summary>
    public required Node ObstacleParent { get; init; }

    public required Node CoinSpawnParent { get; init; }
    public required Func<string, ShapeObstacle> ObstacleTemplate { get; init; }
    public required Func<CoinSpawnPoint> CoinSpawnPointTemplate { get; init; }

    /// <summary>From an obstacle's last shape to the next obstacle.</summary>
    public float ObstacleDistance { get; init; } = 10;

    public bool AreObstaclesInScene => _currentObstacles.Count > 0;

    public IReadOnlyList<CoinSpawnPoint> CoinSpawnPoints => _coinSpawnPoints;

    private bool Infinite => _level.NumberOfObstacles == ShapeFlyerLevelAsset.Endless;

    private int ObstaclesQuantity => Infinite ? AliveWhenEndless : _level.NumberOfObstacles;

    /// <summary>Starts a level at <see cref="ObstacleDistance"/> from the origin. What is left of the one before stays.</summary>
    public void ApplyDifficulty(ShapeFlyerLevelAsset difficulty)
    {
        (_level, _stopGeneration) = (difficulty, false);
        _forcedObstacles = [.. difficulty.ForcedObstacles ?? []];
        GenerateInitialObstacles(LoadObstacles());
    }

    /// <summary>Fills the rows that are still out of sight, nearest first.</summary>
    /// <returns>How many coins found a place.</returns>
    public int SpawnCoin(int quantity)
    {
        var placed = 0;
        foreach (var row in _coinSpawnPoints)
        {
            for (; !_stopGeneration && placed < quantity && row.Active; placed++)
            {
                row.Spawn();
            }
        }

        return placed;
    }

    /// <summary>Stops generating, and drops the obstacles that are far from the view.</summary>
    public void RemoveLayouts() => StopAndDropFarOnes(_currentObstacles);

    /// <summary>The same for the coin rows.</summary>
    public void RemoveCoins() => StopAndDropFarOnes(_coinSpawnPoints);

    private void StopAndDropFarOnes<T>(List<T> things)
        where T : Component
    {
        _stopGeneration = true;
        foreach (var thing in things.FindAll(thing => Course.IsFarAway(thing.Node)))
        {
            thing.Node.Destroy();
            things.Remove(thing);
        }
    }

    private List<string> LoadObstacles()
    {
        List<string> chosen = [];
        ChooseObstacles(chosen, _forcedObstacles, remove: true);
        _forcedApplied = chosen.Count;
        ChooseObstacles(chosen, [.. _level.RandomObstacles], remove: false);
        Utils.Shuffle(chosen);
        return chosen;
    }

    /// <param name="remove">Draws without repeats, and only until more are chosen than are left.</param>
    private void ChooseObstacles(List<string> chosen, List<string> source, bool remove)
    {
        while (chosen.Count < ObstaclesQuantity && source.Count > 0 && !(remove && chosen.Count > source.Count))
        {
            var index = Rand.Range(0, source.Count);
            chosen.Add(source[index]);
            if (remove)
            {
                source.RemoveAt(index);
            }
        }
    }

    private void GenerateInitialObstacles(List<string> chosen)
    {
        var previous = Vector3.Zero;
        foreach (var name in chosen)
        {
            previous = PrepareObstacle(name, previous).LastShapePosition;
        }
    }

    private void AddObstacle()
    {
        var name = _forcedApplied < _forcedObstacles.Count ? Rand.Pick(_forcedObstacles) : Rand.Pick(_level.RandomObstacles);
        PrepareObstacle(name, _currentObstacles[^1].LastShapePosition);
    }

    private ShapeObstacle PrepareObstacle(string name, Vector3 previous)
    {
        var obstacle = Stage.Spawn(ObstacleTemplate(name), new Vector3(previous.X + ObstacleDistance, 0, previous.Z), ObstacleParent);
        obstacle.OnObstacleRemove += ObstacleRemoved;
        obstacle.SetLoopTime(_level.CircleTimeToLoop, _level.OtherShapesLoops);
        _currentObstacles.Add(obstacle);

        var row = Stage.Spawn(CoinSpawnPointTemplate(), obstacle.LastShapePosition + ObstacleDistance / 2 * Vector3.UnitX, CoinSpawnParent);
        row.OnPointRemove += () => _coinSpawnPoints.Remove(row);
        _coinSpawnPoints.Add(row);
        return obstacle;
    }

    private void ObstacleRemoved(ShapeObstacle obstacle)
    {
        obstacle.OnObstacleRemove -= ObstacleRemoved;
        _currentObstacles.Remove(obstacle);
        if (_stopGeneration)
        {
            return;
        }

        if (Infinite)
        {
            AddObstacle();
        }
        else if (!AreObstaclesInScene)
        {
            StartRoutine(Controller.Instance.NextLevel());
        }
    }
}
