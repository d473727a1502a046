namespace Vantaro.Games.Draw.Levels;

/// <summary>Builds the course to the right, a batch of layouts at a time, and drops those that the runner has left far behind.</summary>
public sealed class MapGenerator : LayoutChain<MinigameLayout>
{
    /// <summary>From a layout's end marker to the next one's origin: one more gap to bridge.</summary>
    public const float DistanceBetweenLayouts = 3;

    private const float NearestCoin = 10;

    /// <summary>The level in play, whose power-ups also hold for the speed cards' layouts.</summary>
    private MinigameLevelConfig? _level;

    public required Node InitialSpawnPoint { get; init; }

    /// <summary>Seconds before a batch that is asked for with a delay.</summary>
    public float InitialSpawnDelay { get; init; } = 0.5f;

    public required Node LayoutsParent { get; init; }

    /// <summary>Builds the layout of a name.</summary>
    public required Func<string, MinigameLayout> LayoutTemplate { get; init; }

    public required IReadOnlyList<MinigameLevelConfig> LevelConfigs { get; init; }

    public required MinigameLevelConfig RocketCardsLayout { get; init; }

    /// <summary>Where the last batch ends.</summary>
    public float CurrentMapEndX { get; private set; }

    protected override float CoinsBeyondX => DrawController.Instance.Player.Node.X + NearestCoin;

    /// <summary>Adds a level's batch. Past the last level, that one is repeated.</summary>
    public void SetupLevelConfig(int levelIndex, bool delay)
    {
        _level = LevelConfigs[Math.Clamp(levelIndex, 0, LevelConfigs.Count - 1)];
        StartRoutine(SpawnMap(_level, delay, infinite: _level.RequiredLayouts == MinigameLevelConfig.Endless));
    }

    public void ApplyRocketConfig()
    {
        Log.Info("Using rocket config");
        StartRoutine(SpawnMap(RocketCardsLayout with { CanRepeatLayouts = true }, delay: false, infinite: true));
    }

    /// <summary>Adds about as many of <paramref name="layouts"/> as would go by during a speed card.</summary>
    public void SpeedCard(IReadOnlyList<string> layouts, float speedCardMultiplier, float speedCardTime, float averageTimeLayout)
    {
        var count = Maths.Round(speedCardMultiplier * speedCardTime / averageTimeLayout);
        var batch = new MinigameLevelConfig { Layouts = layouts, RequiredLayouts = count, CanRepeatLayouts = true };
        StartRoutine(SpawnMap(batch, delay: false, infinite: false));
    }

    protected override void Tick()
    {
        ClearRemovedLayouts();
        SpawnCoinsInLayout();
    }

    private static float EndOf(MinigameLayout layout) => (layout.LastElement ?? layout.Node).X;

    private IEnumerator<Wait> SpawnMap(MinigameLevelConfig batch, bool delay, bool infinite)
    {
        if (delay)
        {
            yield return Wait.Seconds(InitialSpawnDelay);
        }

        foreach (var name in batch.DrawLayouts())
        {
            var layout = AddLayout(name, replacements: infinite ? batch : null);
            CurrentMapEndX = CurrentLayouts.Count > 1 ? EndOf(layout) : CurrentMapEndX;
        }

        if (_level is { Powerups: true })
        {
            SpawnPowerups(_level.PowerupQuantity);
        }

        SpawnCoinsInLayout();
        CurrentLayouts.ForEach(layout => layout.Init());
    }

    /// <param name="replacements">In an endless batch, where the next comes from if this one removes itself.</param>
    private MinigameLayout AddLayout(string name, MinigameLevelConfig? replacements)
    {
        var place = CurrentLayouts is [.., var last]
            ? last.Node.Position with { X = EndOf(last) + DistanceBetweenLayouts }
            : InitialSpawnPoint.Position;
        var layout = Stage.Spawn(LayoutTemplate(name), place, LayoutsParent);
        CurrentLayouts.Add(layout);
        if (replacements is not null)
        {
            layout.Removed += _ => LayoutRemoved(replacements);
        }

        return layout;
    }

    private void LayoutRemoved(MinigameLevelConfig batch)
    {
        var layout = AddLayout(Rand.Pick(batch.Layouts), batch);
        SpawnPowerup(layout, batch.PowerupProbabilityPerLayout);
        layout.Init();
    }

    // The last one always stays, since the next batch is measured from it.
    private void ClearRemovedLayouts()
    {
        CurrentLayouts.RemoveAll(static layout => layout.IsDestroyed);
        if (CurrentLayouts is [var first, _, ..] && Course.IsFarBehind(EndOf(first)))
        {
            first.Node.Destroy();
        }
    }
}
