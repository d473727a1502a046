using Vantaro.Games.SuperDancer.Levels;
using Vantaro.Games.SuperDancer.Orders;
using Vantaro.Games.SuperDancer.Show;

namespace Vantaro.Games.SuperDancer;

/// <summary>Runs one show: the count-down, Kestle's entry, the cards, and then order after order until time or lives run out.</summary>
public sealed partial class Controller : Minigame<Controller>
{
    private const float FlightTime = 0.6f;
    private const float BowTime = 1.35f;
    private const float TimeBeforeCards = 1.5f;
    private const float OpeningDelay = 1;
    private const float OpeningDelayWithMultiplier = 2.5f;
    private const float SpeedOverlayLifetime = 2;
    private const float EndDelay = 1;

    /// <summary>How far the banner moves down while the order has its place: clear of the buttons, over Kestle.</summary>
    private const float BannerDrop = 2.95f;

    private bool _hasStarted;
    private bool _enabledGame;

    public required DifficultLadder<LevelData> DifficultController { get; init; }
    public required OrderController OrderController { get; init; }
    public required ButtonDesk Desk { get; init; }
    public required TimeBar TimeBar { get; init; }
    public required CoinManager CoinManager { get; init; }
    public required Song Song { get; init; }
    public required Dancer Dancer { get; init; }
    public required BackgroundController BgController { get; init; }
    public required Focos Focos { get; init; }
    public required Crowd Crowd { get; init; }

    /// <summary>Whether a press would be judged now.</summary>
    public bool IsListening => _enabledGame && !IsSpeedCard && !CardIsApplying;

    /// <summary>Follows every count-down, but only the first one opens the show.</summary>
    public void StartGame()
    {
        if (!_hasStarted)
        {
            _hasStarted = true;
            StartRoutine(RoutineStart());
        }
    }

    public override void Restart()
    {
        base.Restart();
        Transition.Load(SuperDancerScene.Name);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        CoinManager.OnCoin += AddCoin;
        DifficultController.OnNewLevel += BgController.NewLevel;
        OnCorrectOrder += Dancer.MarkBeat;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CoinManager.OnCoin -= AddCoin;
        DifficultController.OnNewLevel -= BgController.NewLevel;
        OnCorrectOrder -= Dancer.MarkBeat;
    }

    protected override void InitGame()
    {
        base.InitGame();
        ManagerSound.StopMusic(fadeOut: true);
        TimeBar.Bar.SetAmountInstant(1);
        Set.Banner.Node.LocalY -= BannerDrop;

        // The count-down would cut the instruction short.
        StartRoutine(Routines.Do(InstructionSound.Length, Set.CountDown.StartCountDown));
    }

    protected override void ResumeGame()
    {
        base.ResumeGame();
        Song.Resume();
    }

    protected override IEnumerator<Wait> EndAnimation()
    {
        _enabledHand = false;
        RemoveHand();
        yield return Wait.Seconds(EndDelay);
        Dancer.Node.Active = false;
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> RoutineStart()
    {
        Dancer.FlyIn();
        yield return Wait.Seconds(FlightTime);
        ManagerSound.PlaySound("effects/super-dancer/intro");
        Crowd.Jump();
        yield return Wait.Seconds(BowTime);

        CreateLevel();
        var (hasSpeedCards, hasMultipliers) = (!AllVelocityCardsEnded(), !AllMultipliersCardsEnded());
        if (hasSpeedCards || hasMultipliers)
        {
            yield return Wait.Seconds(TimeBeforeCards);
        }

        StartRoutine(UseStartingCards());
        Song.Start();
        (_enabledGame, CurrTime) = (true, BarTimeInSeconds);
        CoinManager.Init(SpawnCoinTime, minQuantityPool: 0, delay: 0);
        StartCounter();
        if (!hasSpeedCards)
        {
            yield return Wait.Seconds(hasMultipliers ? OpeningDelayWithMultiplier : OpeningDelay);
            Set.SpeedOverlay.Node.Destroy(SpeedOverlayLifetime);
            HandOver(DifficultLevel.LVL_1);
        }
    }

    /// <summary>It is the child's turn: the buttons come up, time starts to run, and the hand guides this first order.</summary>
    private void HandOver(DifficultLevel level)
    {
        DifficultController.ForceLevel(level);
        StartRoutine(ProgressBarCounter());
        TimeBar.Show();
        Desk.Show();
        _enabledHand = true;
        _handRoutine = StartRoutine(HandTutorial());
    }
}
