/*
 * Drives a play through routines that run side by side. InitGame blocks movement and starts the
 * count-down; StartGame then runs PlayAgainRoutine, which sets the scene through SetOff, uses the
 * starting cards and finally hands over control. Meanwhile Counter ticks the level clock and moves
 * up the ladder, and Tick turns velocity into distance and score. Both clock and distance live in
 * _gameStates, and _startCounting decides whether distance is counted.
 */
using Vantaro.Games.TrackRunner.Levels;
using Vantaro.Games.TrackRunner.Pickups;
using Vantaro.Games.TrackRunner.Player;
using Vantaro.Games.TrackRunner.Scenery;
using Vantaro.Games.TrackRunner.Track;
using static Vantaro.Games.TrackRunner.Player.PlayerAnimationsRunner;

namespace Vantaro.Games.TrackRunner;

/// <summary>Runs one play: the count-down, Melka's entry, the rounds and the end. The score is the distance run.</summary>
public sealed partial class Controller : Minigame<Controller>
{
    private const float EntryZ = -11, BackUpTime = 2;
    private const float EntryDelay = 1, EntryTime = 3;
    private const float StartingCardsDelay = 3, StartingShieldTime = 4.25f;

    /// <summary>A level's banner waits this long when a multiplier card is about to be shown.</summary>
    private const float BannerDelayForCard = 2;

    private const int CoinPoolGrowth = 30;
    private const float FirstCoinDelay = 1;
    private const int SecondsBeforeRecycling = 4;
    private const float TutorialDistance = 90;

    private readonly MinigameStats _gameStates = new();
    /// <summary>
    /// Kept so that StartCounter can stop the old counter before starting another.
    /// </summary>
    private Routine? _counter;
    private AudioSource? _source;
    /// <summary>
    /// False until the starting cards are used up, and again from the start of a speed card until
    /// EnterEarnedLevel.
    /// </summary>
    private bool _startCounting;

    public required MapDifficultController Settings { get; init; }
    public required TrackStreamer Track { get; init; }
    public required PlayerController Player { get; init; }
    public required PlayerMoves Moves { get; init; }
    public required PickupPlacer Pickups { get; init; }
    public required CoinManager CoinManager { get; init; }
    public required PlanetsAnimation PlanetSystem { get; init; }
    public required SwipeTutorial Tutorial { get; init; }

    /// <summary>On the track's camera.</summary>
    public required CameraShake CameraShake { get; init; }

    /// <summary>
    /// Looked up anew at each use, so the values change as soon as the ladder moves.
    /// </summary>
    private LevelParameters Round => Settings.GetParameters();

    /// <summary>Follows the count-down.</summary>
    public void StartGame() => StartRoutine(PlayAgainRoutine());

    protected override void InitGame()
    {
        base.InitGame();
        // Stays set through the count-down and the entry, until PlayAgainRoutine clears it as its
        // last step.
        Moves.PreventMove = true;
        StartRoutine(CountDownAfterInstruction());
    }

    protected override void Tick()
    {
        base.Tick();
        CurrentLevel = Settings.ShownLevel;
        if (_startCounting && AllVelocityCardsEnded())
        {
            // Distance grows by velocity times frame time: 10 units a second over 0.02 s adds 0.2.
            // The points from speed cards are added to the shown score only, not to the distance.
            Hud.Score = Maths.Round(_gameStates.IncrementX(Track.CurrentVelocity * Time.Delta) + FakePointsAfterSpeedCardEnds);
        }

        if (Tutorial.HandEnabled && _gameStates.DistanceX > TutorialDistance)
        {
            Tutorial.Finish();
        }
    }

    protected override IEnumerator<Wait> EndAnimation()
    {
        Tutorial.Stop();
        _source?.Stop();
        Player.Node.Active = false;
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> CountDownAfterInstruction()
    {
        yield return Wait.While(() => ManagerSound.IsNarrating);
        // Not waited for, so she backs away while the count-down is already running.
        CodeAnimation.Animate(Player.Node, BackUpTime, CurveType.IN_OUT_SINE, z: EntryZ);
        Set.CountDown.StartCountDown();
    }

    private IEnumerator<Wait> PlayAgainRoutine()
    {
        SetOff();
        if (AllVelocityCardsEnded())
        {
            After(AllMultipliersCardsEnded() ? EntryDelay : BannerDelayForCard, () => Settings.ForceDifficultLevel(DifficultLevel.LVL_1));
        }
        else
        {
            Player.PlayerInmune(true);
            // Opened at the start, the 4.25 seconds outlast her entry, which is over after 1 + 3 =
            // 4.
            Player.Shield.OpenShield(StartingShieldTime);
        }

        yield return Wait.Seconds(StartingCardsDelay);
        // The cards begin at 3 seconds, while she is still gliding in. Score and control wait
        // until they are done.
        yield return Wait.For(UseStartingCards());

        _startCounting = true;
        PlanetSystem.ResetVelocity();
        Tutorial.Restart();
        After(2 * SpeedInmuneDur, () => SetInmune(false));
        Moves.PreventMove = false;
    }

    private void SetOff()
    {
        foreach (var particles in Track.Particles)
        {
            particles.Play();
        }

        _source = ManagerSound.PlaySoundCustom("effects/track-runner/galaxy", loop: true);
        (Tutorial.HandEnabled, Moves.IsHeld, GameFinished) = (true, true, false);
        Moves.Animate(State.RUN);
        Player.Node.Position = new Vector3(Course.LaneX(Course.MiddleLane), PlayerMoves.YStart, EntryZ);
        CoinManager.Init(SpawnCoinTime, CoinPoolGrowth, FirstCoinDelay);
        // GameFinished must already be false here, or the loop in Counter would end at once.
        StartCounter();
        Track.MakeMap();
        After(EntryDelay, () =>
        {
            // IsHeld stays true until this glide completes and ReleasePlayer hands her over to
            // gravity.
            CodeAnimation.Animate(Player.Node, EntryTime, CurveType.OUT_QUAD, z: Course.PlayerZPos, onComplete: ReleasePlayer);
            Track.StartRoutine(Track.StartEndless());
        });
    }

    private void ReleasePlayer()
    {
        Moves.IsHeld = false;
        Player.MoveWithGravity(true);
    }

    private void StartCounter()
    {
        // Two counters at once would count each second twice and climb the ladder too fast.
        _counter?.Stop();
        _counter = StartRoutine(Counter());
    }

    /// <summary>Counts the seconds that drive the ladder. While speed cards are pending, the coin rate sets their length.</summary>
    private IEnumerator<Wait> Counter()
    {
        while (!GameFinished)
        {
            // Added before the test below, because a clock at 0 would pass it and skip the first
            // round.
            _gameStates.AddSecond(1);
            // With a LevelDuration of 20 this holds at 20, 40 and so on. LevelParameters.Check
            // demands a duration above 0, which rules out a division by zero.
            if (_gameStates.TimePlayed % Round.LevelDuration == 0)
            {
                // The ladder moves first, so that what follows finds the new round's parameters.
                Settings.NextLevel(IsOnSpeedCard);
                Track.MakeMap();
                PrepareRound();
            }

            // Turns true at the fifth count and stays so, even when a speed card sets the clock
            // back to zero.
            Track.CanRemove |= _gameStates.TimePlayed > SecondsBeforeRecycling;
            yield return Wait.Seconds(AllVelocityCardsEnded() ? 1 : SpawnCoinTime);
        }
    }

    /// <summary>
    /// Returns at once; the action runs later in a routine of its own, so callers go on without
    /// waiting.
    /// </summary>
    private void After(float seconds, Action action) => StartRoutine(Routines.Do(seconds, action));
}
