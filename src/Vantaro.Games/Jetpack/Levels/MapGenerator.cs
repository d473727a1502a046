namespace Vantaro.Games.Jetpack.Levels;

/// <summary>Lays a level out as a chain of layouts, keeps an endless one topped up, and reports when a chain has gone by.</summary>
public sealed class MapGenerator : LayoutChain<MovingLayout>
{
    /// <summary>From a layout's last element to the next one's origin.</summary>
    private const float DistanceBetweenLayouts = 3;

    private bool _layoutsSpawned;
    private bool _stopped;

    public event Action? AllLayoutsRemoved;

    /// <summary>Where a new chain starts.</summary>
    public required Node SpawnPoint { get; init; }

    public required Node LayoutsParent { get; init; }

    /// <summary>Builds the layout of a name.</summary>
    public required Func<string, MovingLayout> LayoutTemplate { get; init; }

    public required ProjectileSpawner Projectiles { get; init; }

    /// <summary>Seconds from a level's start to its layouts. It must be shorter than the shortest speed card.</summary>
    public float StartingDelay { get; init; } = 0.5f;

    public bool IsMapEmpty => LayoutsParent.Children.Count == 0;

    public void ApplyConfig(JetpackConfig config, bool delay)
    {
        Projectiles.ApplyConfig(config);
        StartRoutine(SpawnMap(config, delay));
    }

    /// <summary>Lays out about as many of <paramref name="layouts"/> as will go by during a speed card.</summary>
    public void SpeedCard(IReadOnlyList<string> layouts, float speedCardMultiplier, float speedCardTime, float averageTimeLayout)
    {
        var count = Maths.Round(speedCardMultiplier * speedCardTime / averageTimeLayout);
        var stretch = new MinigameLevelConfig { Layouts = layouts, RequiredLayouts = count, CanRepeatLayouts = true };
        StartRoutine(SpawnMap(stretch, delay: true));
    }

    /// <summary>Also holds those that are placed before <see cref="ResumeLayouts"/>.</summary>
    public void StopLayouts()
    {
        _stopped = true;
        CurrentLayouts.ForEach(layout => layout.Stop());
    }

    public void ResumeLayouts()
    {
        _stopped = false;
        CurrentLayouts.ForEach(layout => layout.Resume());
    }

    public void RestartElementsSpeed() => CurrentLayouts.ForEach(layout => layout.RestartSpeed());

    protected override void Tick()
    {
        CurrentLayouts.RemoveAll(static layout => layout.IsDestroyed);
        if (_layoutsSpawned && CurrentLayouts.Count == 0)
        {
            _layoutsSpawned = false;
            AllLayoutsRemoved?.Invoke();
        }

        SpawnCoinsInLayout();
    }

    private IEnumerator<Wait> SpawnMap(MinigameLevelConfig level, bool delay)
    {
        if (delay)
        {
            yield return Wait.Seconds(StartingDelay);
        }

        foreach (var name in level.DrawLayouts())
        {
            AddLayout(name, level);
        }

        _layoutsSpawned = true;
        if (level.Powerups)
        {
            SpawnPowerups(level.PowerupQuantity);
        }

        // Only now, since a bobbing layout leaves the height that the next one is placed at.
        CurrentLayouts.ForEach(SetOff);
    }

    private MovingLayout AddLayout(string name, MinigameLevelConfig level)
    {
        var layout = Stage.Spawn(LayoutTemplate(name), EndOfChain(), LayoutsParent);
        CurrentLayouts.Add(layout);
        if (level.RequiredLayouts == MinigameLevelConfig.Endless)
        {
            layout.Removed += _ => LayoutRemoved(level);
        }

        return layout;
    }

    private void LayoutRemoved(MinigameLevelConfig level)
    {
        var layout = AddLayout(Rand.Pick(level.Layouts), level);
        SpawnPowerup(layout, level.PowerupProbabilityPerLayout);
        SetOff(layout);
    }

    // Never nearer than the spawn point: the last speed card's chain may end in plain sight.
    private Vector3 EndOfChain() => CurrentLayouts is [.., { IsDestroyed: false, LastElement: { } element } last]
        ? last.Node.Position with { X = MathF.Max(element.X + DistanceBetweenLayouts, SpawnPoint.X) }
        : SpawnPoint.Position;

    private void SetOff(MovingLayout layout)
    {
        layout.Init(Controller.Instance.SpeedController.Speed, Direction.LEFT);
        if (_stopped)
        {
            layout.Stop();
        }
    }
}
