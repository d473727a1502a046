/*
 * Takes a play from the entry to the end screen's animation. Begin lays the first round while
 * camera, vine and Tuska are held, and InitGame starts Intro, which flies her in, runs the
 * starting cards, throws the vine and starts the count-down. StartGame then frees everything and
 * starts the tutorial hand and the clock. From there EnabledGame drives the work of each frame, as
 * Tick writes the score and CounterRoutine counts time only while it is true.
 */
using Vantaro.Core.Widgets.Pointing;
using Vantaro.Games.TailSwing.Levels;
using Vantaro.Games.TailSwing.Swinger;

namespace Vantaro.Games.TailSwing;

/// <summary>Runs one play: Tuska's entry, the cards, the count-down and the end. The score is how far right she is.</summary>
public sealed partial class Controller : Minigame<Controller>
{
    private const float EntryDelay = 0.75f;
    private const float EntryTime = 3;
    private const float FirstBannerDelay = 4.5f;
    private const float SpeedOverlayLifetime = 2;
    private const int CoinPoolGrowth = 15;

    private readonly MinigameStats _minigameStats = new();
    private Hand? _handObject;
    private Routine? _counter;

    public required LeatherController Leather { get; init; }
    public required CameraFollow Follow { get; init; }
    public required InGameCharacter InGameCharacter { get; init; }

    /// <summary>Where Tuska starts and comes back. It travels with the view.</summary>
    public required Node StartPoint { get; init; }

    public PlayerGrab Player => Leather.Character;

    /// <summary>Play is running.</summary>
    public bool EnabledGame { get; private set; }

    /// <summary>The vine does not answer the pointer.</summary>
    public bool BlockInteraction { get; private set; }

    /// <summary>The hand keeps teaching. The first vine that ties clears this.</summary>
    public bool HandEnabled { get; set; }

    /// <summary>Follows the count-down.</summary>
    public void StartGame()
    {
        // Until now the camera is held, by Begin or by the end of a speed card.
        Follow.BlockMovement = false;
        HandEnabled = true;
        HandOverToPlayer();
        StartRoutine(HandTutorial());
    }

    public override void Restart()
    {
        base.Restart();
        Transition.Load(TailSwingScene.Name);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // Both events add to the coins owed, so a coin that goes back to the list is placed again
        // later. OnDeactivated must undo both, or the static Coin event would keep calling a
        // controller that is gone.
        CoinManager.OnCoin += UpdateCoin;
        Coin.OnBackToList += UpdateCoin;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CoinManager.OnCoin -= UpdateCoin;
        Coin.OnBackToList -= UpdateCoin;
    }

    protected override void Begin()
    {
        base.Begin();
        (Follow.BlockMovement, BlockInteraction) = (true, true);
        Player.Kinematic(true);
        PrepareLevel();
        // Sets the field and not CurrentPD, whose setter would place coins and might already move
        // the ladder on. The round must be laid first, since an empty chain has no piece 0.
        _currentPD = Chain.Pieces[0];
    }

    protected override void InitGame()
    {
        base.InitGame();
        StartRoutine(Intro());
    }

    protected override void Tick()
    {
        base.Tick();
        if (EnabledGame && AllVelocityCardsEnded())
        {
            // With cards that grant 150 points and leave her at 300, reaching 310 scores 310 + 150
            // - 300 = 160. Without cards both terms are 0 and her distance counts alone.
            ArcadeHubController.Instance?.Score = Maths.Round(MathF.Max(0, Player.Node.X) + _cardPoints - _endPos);
        }
    }

    protected override IEnumerator<Wait> EndAnimation()
    {
        HandEnabled = false;
        // HandTutorial looks at HandEnabled only between gestures, so the hand is removed here at
        // once. It may have been destroyed already, hence OrNone.
        _handObject.OrNone()?.Node.Destroy();
        yield return Wait.Seconds(1);
        Player.Node.Active = false;
    }

    private IEnumerator<Wait> Intro()
    {
        yield return Wait.Seconds(EntryDelay);
        Player.Figure.Hover();
        MoveToStart(EntryTime, CurveType.OUT_QUAD);
        if (AllVelocityCardsEnded())
        {
            StartRoutine(Routines.Do(FirstBannerDelay, () => DifficultController.ForceLevel(DifficultLevel.LVL_1)));
        }
        else
        {
            // A speed card adds to her X in each frame, so the entry animation must be over before
            // the cards begin.
            yield return Wait.Seconds(EntryTime);
        }

        // Comes before the cards, because a speed card updates and resets this manager.
        CoinManager.Init(SpawnCoinTime, CoinPoolGrowth, delay: 0);
        yield return Wait.For(UseStartingCards());
        // The delay keeps the overlay alive for SettleAfterCards, which still uses it 0.2 seconds
        // after a speed card.
        Set.SpeedOverlay.Node.Destroy(SpeedOverlayLifetime);
        CoinManager.UpdateTimer(SpawnCoinTime);
        Player.Figure.ComeOut();
        yield return Wait.Seconds(1);
        Leather.ThrowLeather();
        yield return Wait.Seconds(1);
        Set.CountDown.StartCountDown();
    }

    private void MoveToStart(float time, CurveType curve) =>
        CodeAnimation.Animate(Player.Node, time, curve, x: StartPoint.X, y: StartPoint.Y, localPos: false);

    private void HandOverToPlayer()
    {
        (EnabledGame, BlockInteraction) = (true, false);
        Player.Kinematic(false);
        // A counter left running would count the time twice over.
        _counter?.Stop();
        _counter = StartRoutine(CounterRoutine());
    }

    private IEnumerator<Wait> HandTutorial()
    {
        var hand = _handObject ??= Stage.Spawn(Main.Instance.HandTemplate(), Follow.Node.Position with { Z = 0 }, Follow.Node);
        while (HandEnabled)
        {
            yield return Wait.For(hand.Hold());
            yield return Wait.For(hand.Release());
        }

        hand.OrNone()?.Node.Destroy();
    }

    /// <summary>The play time goes by the coin clock's beat: one second for each coin that falls due.</summary>
    private IEnumerator<Wait> CounterRoutine()
    {
        while (EnabledGame)
        {
            _minigameStats.AddSecond(1);
            // SpawnCoinTime serves as a rate, so doubling it halves the wait.
            yield return Wait.Seconds(1 / SpawnCoinTime);
        }
    }
}
