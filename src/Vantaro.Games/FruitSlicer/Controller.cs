using Vantaro.Core.Widgets.Pointing;
using Vantaro.Games.FruitSlicer.Cast;
using Vantaro.Games.FruitSlicer.Rounds;
using Vantaro.Games.FruitSlicer.Scenery;
using Vantaro.Games.FruitSlicer.Thrown;

namespace Vantaro.Games.FruitSlicer;

/// <summary>Runs one play: Borrik's juggling, the count-down, and round after round of fruit. Each round cleared scores the same.</summary>
public sealed partial class Controller : Minigame<Controller>
{
    private const float StartDelay = 1.5f;
    private const float StartDelayWithMultiplier = 2;
    private const float HandDelay = 0.25f;
    private const float HandTime = 0.5f;
    private const float HandPause = 0.5f;

    private readonly MinigameStats _minigameStats = new();
    private Routine? _handRoutine;
    private Hand? _handObject;

    /// <summary>The hand is wanted, until the first fruit bursts.</summary>
    private bool _enabledHand;

    public required Spawner Spawner { get; init; }
    public required DifficultController DifficultController { get; init; }
    public required DeadTriggerZone RelativeDeadZone { get; init; }
    public required Blade Blade { get; init; }
    public required Fairground Fairground { get; init; }
    public required Juggler Juggler { get; init; }
    public required Sidekick Sidekick { get; init; }
    public required CoinManager Coins { get; init; }
    public required AudioClip Music { get; init; }

    /// <summary>The sounds of a slash.</summary>
    public required IReadOnlyList<AudioClip> Swords { get; init; }

    /// <summary>The sounds of a bursting fruit.</summary>
    public required IReadOnlyList<AudioClip> Crashes { get; init; }

    public required IReadOnlyList<AudioClip> CharacterYesSFX { get; init; }

    /// <summary>The tune plays on a source of the game's own, since bombs and slow motion bend it.</summary>
    public AudioSource SourceRewind
    {
        get => field ?? throw new InvalidOperationException("The play has no music yet.");
        private set;
    }

    /// <summary>Play is on: the blade answers the finger, and misses count.</summary>
    public bool EnabledGame { get; private set; }

    public InGameCharacter Character => Sidekick.Character;

    private bool CanCut => EnabledGame && !BombEnabled;

    /// <summary>Follows the count-down, or the intro if there are speed cards.</summary>
    public void StartGame() => StartRoutine(StartGameRoutine());

    public override void Restart()
    {
        base.Restart();
        Transition.Load(FruitSlicerScene.Name);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        CoinManager.OnCoin += AddCoin;
        DifficultController.OnNewLevel += NextLevel;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CoinManager.OnCoin -= AddCoin;
        DifficultController.OnNewLevel -= NextLevel;
    }

    protected override void InitGame()
    {
        base.InitGame();
        ManagerSound.StopMusic();
        SourceRewind = ManagerSound.PlayMusicCustom(Music);
        StartRoutine(Intro());
    }

    protected override void ResumeGame()
    {
        base.ResumeGame();
        if (ArcadeHubController.Instance is not null)
        {
            SourceRewind.Resume();
        }
    }

    // By the finger's state and not by its press, so that one which went down during a count-down cuts too.
    protected override void Tick()
    {
        base.Tick();
        if (!CanCut || Pointer.IsDown == Blade.IsShown)
        {
            return;
        }

        if (Pointer.IsDown)
        {
            Blade.Show(Pointer.WorldPosition);
        }
        else
        {
            Blade.Hide();
            ManagerSound.PlaySound(Rand.Pick(Swords));
        }
    }

    protected override void LateTick()
    {
        if (CanCut)
        {
            Blade.Node.XY = Pointer.WorldPosition;
        }
    }

    protected override IEnumerator<Wait> EndAnimation()
    {
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> Intro()
    {
        yield return Wait.For(Juggler.Perform());
        Sidekick.Enter();
        if (AllVelocityCardsEnded())
        {
            // The count-down would cut the instruction short.
            yield return Wait.While(static () => ManagerSound.IsNarrating);
            Set.CountDown.StartCountDown(0, StartGame);
        }
        else
        {
            StartGame();
        }

        Juggler.Node.Destroy();
    }

    private IEnumerator<Wait> StartGameRoutine()
    {
        Hud.Score = 0;
        StartRoutine(Routines.Do(AllMultipliersCardsEnded() ? StartDelay : StartDelayWithMultiplier, StartPlay));
        _cardEnds = false;
        yield return Wait.For(UseStartingCards());

        // At once, because the cards' last round is about to be scored on top of their points.
        _minigameStats.SetValueX(FakePointsAfterSpeedCardEnds);
        (_cardEnds, _enabledHand) = (true, true);
        _handRoutine = StartRoutine(HandTutorial());
    }

    private void StartPlay()
    {
        if (AllVelocityCardsEnded())
        {
            DifficultController.ForceLevel(DifficultLevel.LVL_1);
        }

        PlayOn();
    }

    private void PlayOn()
    {
        EnabledGame = true;
        Spawner.StartSpawner(0);
        Coins.Init(SpawnCoinTime, minQuantityPool: 1, delay: 0);
        StartRoutine(CounterRoutine());
    }

    /// <summary>Counts a second of play for each beat of the coin clock.</summary>
    private IEnumerator<Wait> CounterRoutine()
    {
        while (EnabledGame)
        {
            _minigameStats.AddSecond(1);
            yield return Wait.Seconds(1 / SpawnCoinTime);
        }
    }

    /// <summary>The hand swipes to and fro until a fruit has been cut.</summary>
    private IEnumerator<Wait> HandTutorial()
    {
        yield return Wait.Seconds(HandDelay);
        var left = Set.Camera.ViewportToWorld(new Vector2(0.25f, 0.5f));
        var right = Set.Camera.ViewportToWorld(new Vector2(0.75f, 0.5f));
        _handObject = Stage.Spawn(Main.Instance.HandTemplate(), left);
        var invoker = new HandInvoker(_handObject);
        invoker.AddCommand(new CommandTeleport(left.XY, Hand.HandAnimation.Click));
        invoker.AddCommand(new CommandTravel(right.XY, HandTime, Hand.HandAnimation.HoldAndRelease));
        invoker.AddCommand(new CommandTravel(left.XY, HandTime, Hand.HandAnimation.HoldAndRelease));
        _handObject.StartRoutine(invoker.ExecuteLoop(HandPause));

        yield return Wait.While(() => _enabledHand);
        invoker.ClearQueue();
        RemoveHand();
    }

    private void RemoveHand()
    {
        _handObject.OrNone()?.Node.Destroy();
        _handRoutine?.Stop();
    }
}
