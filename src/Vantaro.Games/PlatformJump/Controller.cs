/*
 * Takes a climb from its opening to its end. InitGame starts StartingGame, which plays out any
 * speed cards, lays out the first level and begins the count-down; StartGame then runs
 * StartGameRoutine, which drops Pirro and starts the lesson. Tick watches for falls and has coins
 * laid out, while the camera's movement events feed the score. GameStarted turns true at the first
 * drop, and neither falls nor points count before it.
 */
using Vantaro.Core.Widgets.Pointing;
using Vantaro.Games.PlatformJump.Jumper;

namespace Vantaro.Games.PlatformJump;

/// <summary>Runs one climb: the cards, the count-down, the lesson and the end. The score is the camera's rise.</summary>
public sealed partial class Controller : Minigame<Controller>
{
    private const float TimeBeforeCountDown = 2;
    private const float DropDelay = 0.2f;
    private const float EndDelay = 1;

    /// <summary>While he is flown up, Pirro hangs below the middle, so that the helicopter keeps clear of the HUD.</summary>
    private const float SpeedCardFollowOffset = 1.1f;

    /// <summary>
    /// Kept unrounded so that small rises add up: three of 0.4 make 1.2 and score 1, where rounding
    /// each would give 0.
    /// </summary>
    private float _distanceTravelled;

    public required JumpPlayer Player { get; init; }
    public required JumpCameraFollow CameraFollow { get; init; }
    public required TutorialTap TutorialTap { get; init; }
    public required Node SideColliders { get; init; }
    public bool ActivateSidesColliders { get; init; } = true;

    /// <summary>Units a second.</summary>
    public float MovablePlatformSpeed { get; init; } = 1;

    /// <summary>The sideways speed at which a tornado throws Pirro out.</summary>
    public float TornadoForce { get; init; } = 3;

    public required Func<ParticleEmitter> FragileParticles { get; init; }
    public required Func<ParticleEmitter> ExplodingParticles { get; init; }

    /// <summary>From Pirro's first drop on.</summary>
    public bool GameStarted { get; private set; }

    /// <summary>The lesson is over: the child has steered, or the game has ended.</summary>
    public bool TutorialDone { get; set; }

    public Camera GameCamera => Set.Camera;

    /// <summary>Follows the first count-down.</summary>
    public void StartGame() => StartRoutine(StartGameRoutine());

    public override void Restart()
    {
        base.Restart();
        Transition.Load(PlatformJumpScene.Name);
    }

    public override IEnumerator<Wait> ApplySpeedCard(float time)
    {
        // Saved because the flight overwrites it, and put back once the time is up.
        var followOffset = CameraFollow.FollowYOffset;
        Generator.LoadLevel(SpeedCardLevel);
        Generator.SpawnLevel(lastRound: false);
        Player.SpeedCard();
        (CameraFollow.Smooth, CameraFollow.FollowYOffset) = (false, SpeedCardFollowOffset);
        Set.SpeedOverlay.StartShader();
        // Shield and magnet are given the flight's own length, so that they cover all of it.
        ActivateInvincible(time);
        ActivateMagnet(time);
        yield return Wait.Seconds(time);

        Player.SpeedCardDone();
        Player.Figure.HelicopterIdle();
        // The speed round is endless, so it has to be stopped before the next level is laid out.
        Generator.StopGeneration();
        (CameraFollow.Smooth, CameraFollow.FollowYOffset) = (true, followOffset);
        Set.SpeedOverlay.EndShader();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // The coin event is static and can outlive this controller, so OnDeactivated must take the
        // handler off again, or later coins would still call it.
        Coin.OnGetCoin += GetCoin;
        CameraFollow.OnCameraMovement += UpdatePoints;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Coin.OnGetCoin -= GetCoin;
        CameraFollow.OnCameraMovement -= UpdatePoints;
    }

    protected override void Begin()
    {
        base.Begin();
        // He stays disabled until DropPlayer, so that he does not fall during the count-down.
        Player.DisablePlayer();
        SideColliders.Active = ActivateSidesColliders;
    }

    protected override void InitGame()
    {
        base.InitGame();
        StartRoutine(StartingGame());
    }

    protected override void Tick()
    {
        base.Tick();
        CheckFall();
        // Set early in StartingGame, so coins are already laid out during the speed cards, before
        // GameStarted.
        if (_coinStarted)
        {
            CheckCoins();
        }
    }

    protected override IEnumerator<Wait> EndAnimation()
    {
        yield return Wait.Seconds(EndDelay);
    }

    private IEnumerator<Wait> StartingGame()
    {
        Hud.Score = 0;
        Player.DisablePlayer();
        (IsPlayerAlive, _coinStarted) = (true, true);
        if (AllVelocityCardsEnded())
        {
            Set.SpeedOverlay.Node.Destroy(TimeBeforeCountDown);
            yield return Wait.For(GenerateLevel(showInfo: true));
        }
        else
        {
            yield return Wait.For(UseSpeeds());
            Set.SpeedOverlay.Remove();
            // This comes before ForceLevel, so he is flown to a platform while the next level is
            // not yet laid out. He is left hovering until StartGameRoutine drops him.
            yield return Wait.For(RespawnInPlatform(countDown: false, delay: 0));
            yield return Wait.For(ForceLevel(FakeLevelAfterSpeedCardEnds, showInfo: true));
        }

        yield return Wait.Seconds(TimeBeforeCountDown);
        Set.CountDown.StartCountDown();
    }

    private IEnumerator<Wait> StartGameRoutine()
    {
        if (!AllMultipliersCardsEnded())
        {
            UseMultipliers();
            yield return Wait.Seconds(Hud.FullCardAnimationTime);
        }

        yield return Wait.Seconds(DropDelay);
        DropPlayer();
        GameStarted = true;
        StartRoutine(Tutorial());
    }

    /// <summary>The hand slides from side to side until the child has steered. It rides with the camera.</summary>
    private IEnumerator<Wait> Tutorial()
    {
        const float TravelTime = 1, Pause = 0.5f;
        TutorialDone = false;
        ManagerSound.PlayNarration(InstructionSound);

        // In a view 8 units wide the hand goes from -2 to 2 and back, measured from the camera.
        var right = new Vector2(GameCamera.View.Width / 4, 0);
        var hand = CameraFollow.Node.AddChild(Main.Instance.HandTemplate());
        hand.Node.LocalXY = -right;
        var invoker = new HandInvoker(hand);
        invoker.AddCommand(new CommandTravel(right, TravelTime, Hand.HandAnimation.Hold));
        invoker.AddCommand(new CommandTravel(-right, TravelTime, Hand.HandAnimation.Hold));
        hand.StartRoutine(invoker.ExecuteLoop(Pause));

        // Polled each frame, since the flag is set elsewhere, for one by LoseLife when the game
        // ends. The side passed on changes as the hand crosses the middle.
        while (!TutorialDone)
        {
            TutorialTap.Switch(left: hand.Node.LocalX < 0);
            yield return Wait.Frame;
        }

        TutorialTap.OffTutorial();
        invoker.ClearQueue();
        hand.Node.Destroy();
    }

    private void UpdatePoints(float distance)
    {
        // The rise during the speed cards is left out here; FakePointsAfterSpeedCardEnds is added
        // to the total instead.
        if (GameStarted)
        {
            _distanceTravelled += distance;
            Hud.Score = Maths.Round(_distanceTravelled + FakePointsAfterSpeedCardEnds);
        }
    }
}
