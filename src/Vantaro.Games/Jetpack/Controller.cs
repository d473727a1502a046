/*
 * Leads a flight through a chain of routines. InitGame starts StartingGame, which brings Rovo in,
 * plays the speed cards and starts the count-down; StartGame then runs PrepareGame, which hands
 * over the controls and lays out the first level once the map is empty. From then on
 * AllLayoutsRemoved calls NextLevel. Meanwhile Tick runs the coin clock and writes the score, held
 * back by _usingCards while the cards and the first layout are pending.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Tutorial;
using Vantaro.Games.Jetpack.Backgrounds;
using Vantaro.Games.Jetpack.Flyer;
using Vantaro.Games.Jetpack.Levels;

namespace Vantaro.Games.Jetpack;

/// <summary>Runs one flight: Rovo's entry, the cards, the count-down, the levels and the end. The score is the distance flown.</summary>
public sealed partial class Controller : Minigame<Controller>
{
    private const int LevelsWithBanner = 9;
    private const float BannerHoldTime = 1.2f;
    private const float EndDelay = 1;

    /// <summary>What the first flight pays, so that the rest of the tutorial can be afforded.</summary>
    private const int TutorialTopUp = 100;

    /// <summary>
    /// The next config to lay out, already moved on past the running one. It is kept apart from
    /// _levelIndex because configs and banners run out at different points.
    /// </summary>
    private int _configIndex;
    private int _levelIndex;

    /// <summary>From the end of Rovo's entry until the first level is laid out.</summary>
    private bool _usingCards;

    /// <summary>Raised when coins have been added behind the wallet's back.</summary>
    public static event Action? OnDelegateHardcoded;

    public event Action? OnBackgroundChange;

    public required RovoController Player { get; init; }
    public required MapGenerator MapController { get; init; }
    public required SpeedController SpeedController { get; init; }
    public required CircularParallaxMixer ParallaxController { get; init; }
    public required JetpackInfo Info { get; init; }

    /// <summary>The levels in their order. The last is endless.</summary>
    public required IReadOnlyList<JetpackConfig> Configs { get; init; }

    /// <summary>The lesson is over: the child has held the screen, or the game has ended.</summary>
    public bool TutorialDone { get; set; }

    public Camera Camera => Set.Camera;

    /// <summary>Follows the count-down.</summary>
    public void StartGame() => StartRoutine(PrepareGame());

    public override void Restart()
    {
        base.Restart();
        Transition.Load(JetpackScene.Name);
    }

    public void ApplyConfig(JetpackConfig config, bool delay)
    {
        SpeedController.ApplyConfig(config);
        MapController.ApplyConfig(config, delay);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Coin.OnGetCoin += GetCoin;
        Coin.OnBackToList += RespawnGenerateCoin;
        CoinManager.OnCoin += GenerateCoin;
        OnDelegateHardcoded += Wallet.Instance.Refresh;
    }

    /// <summary>
    /// The coin events and OnDelegateHardcoded are static and outlive this scene, so a handler left
    /// on them would keep calling a dead controller. AllLayoutsRemoved is joined in PrepareGame,
    /// not in OnActivated; removing a handler that was never added does nothing.
    /// </summary>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Coin.OnGetCoin -= GetCoin;
        Coin.OnBackToList -= RespawnGenerateCoin;
        CoinManager.OnCoin -= GenerateCoin;
        OnDelegateHardcoded -= Wallet.Instance.Refresh;
        MapController.AllLayoutsRemoved -= NextLevel;
    }

    protected override void InitGame()
    {
        base.InitGame();
        // Distance stays uncounted through the entry and the speed cards, until PrepareGame turns
        // counting on.
        ParallaxController.SetCountDistance(false);
        Hud.Score = 0;
        StartRoutine(StartingGame());
    }

    protected override void Tick()
    {
        base.Tick();
        if (_coinSpawning)
        {
            _coinClock.Run(SpawnCoinTime, MapController);
        }

        if (!_usingCards && AllVelocityCardsEnded())
        {
            // The fake points are added on top of the distance: 120.4 flown with 500 fake points
            // shows 620.
            ArcadeHubController.Instance?.Score = Maths.Round(ParallaxController.DistanceTravelled + FakePointsAfterSpeedCardEnds);
        }
    }

    protected override IEnumerator<Wait> EndAnimation()
    {
        yield return Wait.Seconds(EndDelay);
        Player.Node.Active = false;
        if (CoreTutorial.CoreTutorialEnabled && CoreTutorial.CurrentStep == CoreTutorial.TutorialStep.STEP_2)
        {
            CoreTutorial.NextStep();
            TopUpCoins();
        }
    }

    private static void TopUpCoins()
    {
        // The sum is added whole, not filled up to: 30 coins become 130, while 100 stay 100.
        if (Main.Instance.UserInfo.Coins < TutorialTopUp)
        {
            Main.Instance.UserInfo.Coins += TutorialTopUp;
            OnDelegateHardcoded?.Invoke();
        }
    }

    private IEnumerator<Wait> StartingGame()
    {
        Player.Node.Active = true;
        Player.BlockInput = true;
        yield return Wait.For(Player.EnterGame());

        ParallaxController.StartParallax();
        Player.EnteringGame = false;
        (_coinSpawning, _usingCards) = (true, true);
        yield return Wait.For(PlaySpeedCards());
        Set.CountDown.StartCountDown();
    }

    private IEnumerator<Wait> PrepareGame()
    {
        if (!AllMultipliersCardsEnded())
        {
            UseMultipliers();
            yield return Wait.Seconds(Hud.FullCardAnimationTime);
        }

        // The speed cards' shield was opened for 100 seconds, so it has to be closed here, now
        // that Rovo is about to be steered again. The routine is kept so that PlayerInvicible can
        // stop it when a newer shield takes over.
        if (_wasOnSpeedCard)
        {
            _speedShieldClosing = StartRoutine(Player.ForceInvincibleStop(ShieldTimeAfterSpeedCards));
        }

        Player.BlockInput = false;
        ParallaxController.SetCountDistance(true);
        // Cleared before the lesson starts, because the lesson watches this flag to know when to
        // stop.
        TutorialDone = false;
        StartRoutine(HoldLesson.Teach(() => TutorialDone));

        // The speed cards' layouts scroll away first.
        yield return Wait.Until(() => MapController.IsMapEmpty);
        _configIndex = _levelIndex = FakeLevelAfterSpeedCardEnds;
        // After a speed card the land that belongs to the starting level is loaded; otherwise the
        // one on show is kept and only named.
        LevelShowInfo(_wasOnSpeedCard ? ParallaxController.LoadParallax(_levelIndex) : ParallaxController.CurrentParallaxName());
        ApplyConfig(delay: true);

        // NextLevel is joined only once the first layouts stand. Joined earlier, it could take the
        // clearing of the speed cards' layouts for the end of a level and skip a config.
        yield return Wait.While(() => MapController.IsMapEmpty);
        MapController.AllLayoutsRemoved += NextLevel;
        _usingCards = false;
    }

    private void NextLevel()
    {
        OnBackgroundChange?.Invoke();
        if (!_usingCards)
        {
            LevelShowInfo(ParallaxController.NextParallax());
        }

        ApplyConfig(delay: true);
    }

    private void ApplyConfig(bool delay)
    {
        // With three configs, 0 to 2 are laid out in turn; the index then rests at 3 and further
        // calls change nothing, which leaves the last one running.
        if (_configIndex < Configs.Count)
        {
            ApplyConfig(Configs[_configIndex++], delay);
        }
    }

    private void LevelShowInfo(string? landName)
    {
        // Indexes 0 to 8 get a banner. At 9 the index stops, and CurrentLevel with it, though
        // levels may go on.
        if (_levelIndex < LevelsWithBanner)
        {
            Set.Banner.Announce(_levelIndex, BannerHoldTime);
            // Announce comes first, since the land's name is appended to the text the banner holds
            // after it.
            Set.Banner.UpdateText($"{Set.Banner.Text} {landName}");
            _levelIndex++;
            CurrentLevel = _levelIndex + 1;
        }
    }
}
