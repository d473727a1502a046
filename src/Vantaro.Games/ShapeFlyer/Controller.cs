using Vantaro.Games.ShapeFlyer.Flyer;
using Vantaro.Games.ShapeFlyer.Levels;
using Vantaro.Games.ShapeFlyer.World;

namespace Vantaro.Games.ShapeFlyer;

/// <summary>Runs one flight: the cards, the hold that drives the world, and the levels. The score is the distance flown.</summary>
public sealed partial class Controller : Minigame<Controller>
{
    private const float StartDelay = 0.2f;
    private const float UnusedOverlayLifetime = 2;

    private bool _startedGame;
    private bool _ignoreInput;
    private bool _tutorialDone;
    private float _distanceTravelled;

    /// <summary>The next level to apply.</summary>
    private int _difficultyIndex;

    public required PlayerDrivenParallax Parallax { get; init; }
    public required PlayerDrivenObjects Obstacles { get; init; }
    public required PlayerDrivenObjects Coins { get; init; }
    public required ObstacleGenerator Generator { get; init; }
    public required Player Player { get; init; }
    public required Sky Sky { get; init; }

    /// <summary>The levels in their order. The last is endless.</summary>
    public required IReadOnlyList<ShapeFlyerLevelAsset> Difficulties { get; init; }

    /// <summary>The world is driven forward, by a finger or by the game itself.</summary>
    public bool HoldingTouch { get; private set; }

    /// <summary>Pressing and letting go count just now.</summary>
    public bool ReadsInput => _startedGame && !_ignoreInput;

    /// <summary>Follows the count-down.</summary>
    public void PrepareGame() => StartRoutine(PreparingGame());

    /// <summary>Waits a frame, by when the last obstacle of the old level is gone.</summary>
    public IEnumerator<Wait> NextLevel()
    {
        yield return Wait.Frame;
        ApplyDifficulty();
    }

    public void ApplyDifficulty()
    {
        if (_difficultyIndex < Difficulties.Count)
        {
            ApplySpecificDifficulty(Difficulties[_difficultyIndex]);
            LevelShowInfo();
            _difficultyIndex++;
            CurrentLevel = _difficultyIndex + 1;
        }
    }

    public void ApplySpecificDifficulty(ShapeFlyerLevelAsset difficulty) => Generator.ApplyDifficulty(difficulty);

    public override void Restart()
    {
        base.Restart();
        Transition.Load(ShapeFlyerScene.Name);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Coin.OnGetCoin += GetCoin;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Coin.OnGetCoin -= GetCoin;
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused && !_ignoreInput)
        {
            HoldingTouch = false;
        }
    }

    protected override void InitGame()
    {
        base.InitGame();
        StartRoutine(StartingGame());
    }

    protected override void Tick()
    {
        base.Tick();
        if (ReadsInput)
        {
            CheckInputs();
        }

        CheckCoins();
        _stopSpeedCard |= IsOnSpeedCard && !Generator.AreObstaclesInScene;
    }

    protected override IEnumerator<Wait> EndAnimation() => Player.Figure.PlayWrongAnimation();

    private IEnumerator<Wait> StartingGame()
    {
        Hud.Score = 0;
        if (AllVelocityCardsEnded())
        {
            Set.SpeedOverlay.Node.Destroy(UnusedOverlayLifetime);

            // The count-down would cut the instruction short.
            yield return Wait.Seconds(InstructionSound.Length);
        }
        else
        {
            yield return Wait.For(UseSpeeds());
            Set.SpeedOverlay.Remove();
        }

        Set.CountDown.StartCountDown();
    }

    private IEnumerator<Wait> PreparingGame()
    {
        Parallax.OnDistanceChanged += UpdateDistance;
        if (!AllMultipliersCardsEnded())
        {
            UseMultipliers();
            yield return Wait.Seconds(Hud.FullCardAnimationTime);
        }

        yield return Wait.Seconds(StartDelay);
        _startedGame = true;
        _difficultyIndex = FakeLevelAfterSpeedCardEnds;
        CurrentLevel = _difficultyIndex + 1;
        ApplyDifficulty();
        StartRoutine(HoldLesson.Teach(() => _tutorialDone));
    }

    // Only a change counts, so a finger that stayed down through a shielded flight does not rush into the next obstacle.
    private void CheckInputs()
    {
        if (Pointer.WentDown || Pointer.WentUp)
        {
            HoldingTouch = Pointer.IsDown;
        }

        _tutorialDone |= HoldingTouch;
    }

    private void UpdateDistance(float distance)
    {
        if (AllVelocityCardsEnded())
        {
            _distanceTravelled += distance;
            Hud.Score = Maths.Round(_distanceTravelled + FakePointsAfterSpeedCardEnds);
        }
    }

    private void LevelShowInfo()
    {
        Set.Banner.Announce(_difficultyIndex);
        Sky.TurnTo(_difficultyIndex);
    }
}
