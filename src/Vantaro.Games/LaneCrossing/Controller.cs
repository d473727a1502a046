/*
 * Steers a crossing from his entry to play through the hooks of Minigame. Activation subscribes to
 * hops and coins and bars input, Begin lays the first map, and InitGame starts the Intro routine.
 * Intro brings him to row 0, then either starts the count-down, whose end calls StartGame to free
 * the input, or leaves him flying on a speed card, in which case Landing frees it. EnabledGame and
 * Input.BlockMovement are separate locks: a hop needs the first to be true and the second false.
 */
using Vantaro.Games.LaneCrossing.Hopper;
using Vantaro.Games.LaneCrossing.Teaching;

namespace Vantaro.Games.LaneCrossing;

/// <summary>Runs one crossing: Tavin's entry, the cards, the count-down and the end. The score is the row that he is in.</summary>
public sealed partial class Controller : Minigame<Controller>
{
    /// <summary>Points for a row.</summary>
    public const float StepValue = 2.5f;

    private const float IntroBeat = 1;
    private const float HandDelay = 3.5f;

    /// <summary>Seconds that a multiplier card is given to show itself before play goes on.</summary>
    private const float MultiplierCardDelay = 2;

    public required PlayerMovement Player { get; init; }
    public required InputController Input { get; init; }
    public required GridController Cells { get; init; }
    public required CameraFollowClamped Follower { get; init; }
    public required HandTutorial HandTutorial { get; init; }

    /// <summary>The player is alive and play runs.</summary>
    public bool EnabledGame { get; private set; }

    public Camera CrossingCam => Set.Camera;

    public override void Restart()
    {
        base.Restart();
        Transition.Load(LaneCrossingScene.Name);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        PlayerMovement.OnVerticalMove += CheckMap;
        CoinManager.OnCoin += GetCoin;
        Coin.OnBackToList += GetCoin;
        (EnabledGame, Input.BlockMovement) = (false, true);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        // These events are static and outlive the controller, so a subscription left here would
        // have a finished crossing go on growing its map and counting coins.
        PlayerMovement.OnVerticalMove -= CheckMap;
        CoinManager.OnCoin -= GetCoin;
        Coin.OnBackToList -= GetCoin;
    }

    protected override void Begin()
    {
        base.Begin();
        LayFirstMap();
    }

    protected override void InitGame()
    {
        base.InitGame();
        StartRoutine(Intro());
    }

    protected override void Tick()
    {
        base.Tick();
        if (AllVelocityCardsEnded())
        {
            // Rows below 0 count as 0. After a flight that ended in row 40, _posValueEnd is 100,
            // so row 44 gives 110 - 100 = 10 points on top of the card's own.
            var climbed = MathF.Max(0, StepValue * Player.Cell.Y) - _posValueEnd;
            ArcadeHubController.Instance?.Score = Maths.Round(FakePointsAfterSpeedCardEnds + climbed);
        }
    }

    protected override IEnumerator<Wait> EndAnimation()
    {
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> Intro()
    {
        yield return Wait.Seconds(IntroBeat);
        Player.SortingOrder = DrawOrder.Flying;
        ManagerSound.PlaySound(Sounds.PlayerIntro);
        Player.Animations.Run();
        CodeAnimation.Animate(Player.Node, IntroBeat, CurveType.OUT_QUAD, delay: IntroBeat, x: 0, y: 0);
        // Covers the run's delay of one beat and its length of one beat, so he stands at the
        // origin before anything else starts.
        yield return Wait.Seconds(2 * IntroBeat);

        StartCoinClock();
        if (AllVelocityCardsEnded())
        {
            Player.Animations.Greet();
            After(DelayForCards(0), () => Set.CountDown.StartCountDown(0, StartGame));
        }
        else
        {
            Player.Animations.Turbo(idle: false);
        }

        // Must come before the cards are used: the player updates his Cell only while this is
        // true, and a flight grows the map and scores by that Cell. Taps stay barred by
        // BlockMovement.
        EnabledGame = true;
        yield return Wait.For(UseStartingCards());
        yield return Wait.Seconds(HandDelay);
        // Checked again, since play may have stopped during the waits.
        if (EnabledGame)
        {
            HandTutorial.HandResume();
        }
    }

    private void StartGame()
    {
        DifficultController.ForceLevel(DifficultLevel.LVL_1);
        Player.Animations.Movement();
        // Brings him down from the Flying order to just over his lane, which is 29985 + 3 = 29988
        // in row 0.
        Player.StandOnGrass(Player.Cell.Y);
        Input.BlockMovement = false;
    }

    private float DelayForCards(float usual) => AllMultipliersCardsEnded() ? usual : MultiplierCardDelay;

    private void After(float seconds, Action action) => StartRoutine(Utils.ActionRoutine(seconds, action));
}
