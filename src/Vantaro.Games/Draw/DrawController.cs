using Vantaro.Engine.Storage;
using Vantaro.Games.Draw.Backgrounds;
using Vantaro.Games.Draw.Levels;
using Vantaro.Games.Draw.Lines;
using Vantaro.Games.Draw.Runner;

namespace Vantaro.Games.Draw;

/// <summary>Runs one drive: the cards, the lesson, the levels and the end. The score is the distance driven.</summary>
public sealed partial class DrawController : Minigame<DrawController>
{
    private const string TutorialKey = "Tutorial_Draw";

    /// <summary>A child whose best is below this is shown the lesson again.</summary>
    private const int ScoreOfALearner = 20;

    private const float StartDelay = 1.5f;
    private const float BannerHoldTime = 0.5f;

    /// <summary>How near the chain's end the runner comes before the next level is added to it.</summary>
    private const float NextLevelDistance = 10;

    private int _currentLevelIndex;
    private bool _gameHasStarted;

    /// <summary>
    /// How far the speed cards' count of levels ran ahead of the level in play, which starts at the second after them.
    /// The number shown goes on from where the count stopped, and never back.
    /// </summary>
    private int _levelsShownAhead;

    public required CharacterMovement Player { get; init; }

    public required DrawingManager DrawingManager { get; init; }

    public required HorizontalCameraFollow CameraFollow { get; init; }

    public required DrawParallax DrawParallax { get; init; }

    public required Scenery Scenery { get; init; }

    public required MapGenerator MapGenerator { get; init; }

    /// <summary>The stop before the first gap. It starts inactive.</summary>
    public required Node Tutorial { get; init; }

    public Camera GameCamera => Set.Camera;

    public bool IsDrawing { get; set; }

    public void StartDrawing() => IsDrawing = true;

    public void Drawed() => IsDrawing = false;

    protected override void OnCreated() => CameraFollow.OnCameraMovement += DrawParallax.MoveParallax;

    protected override void OnActivated()
    {
        base.OnActivated();
        Coin.OnGetCoin += GetCoin;
        Coin.OnBackToList += RespawnCoin;
        CoinManager.OnCoin += GenerateCoin;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Coin.OnGetCoin -= GetCoin;
        Coin.OnBackToList -= RespawnCoin;
        CoinManager.OnCoin -= GenerateCoin;
    }

    protected override void InitGame()
    {
        base.InitGame();
        Player.OnCharacterLose += () => StartRoutine(OnCharacterLose());
        _coinSpawning = true;
        StartRoutine(CheckRocketCards());
        ShowLevelInfo();
    }

    protected override void Tick()
    {
        base.Tick();
        UpdateDistance();
        if (_coinSpawning)
        {
            _coinClock.Run(SpawnCoinTime, MapGenerator);
        }

        if (_gameHasStarted && Player.Node.X > MapGenerator.CurrentMapEndX - NextLevelDistance)
        {
            NextLevel();
        }
    }

    protected override IEnumerator<Wait> EndAnimation()
    {
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> CheckRocketCards()
    {
        if (!AllVelocityCardsEnded())
        {
            IsOnSpeedCard = true;
            yield return Wait.For(UseSpeeds());
            IsOnSpeedCard = false;
            _levelsShownAhead = Math.Max(0, FakeLevelAfterSpeedCardEnds - 1);
        }
        else
        {
            MapGenerator.SetupLevelConfig(_currentLevelIndex, delay: false);
            OfferTutorial();
        }

        UseMultipliers();
        (_gameHasStarted, DrawingManager.Node.Active, DrawingManager.CanDraw) = (true, true, true);
        yield return Wait.Seconds(StartDelay);
        Player.SetCanMove(true);
        Player.StartRoutine(Player.InitialAcceleration());
    }

    private void OfferTutorial()
    {
        if (ManagerUser.GetHighScore(CharacterId) < ScoreOfALearner || !Preferences.HasKey(TutorialKey))
        {
            Tutorial.Active = true;
            Preferences.SetInt(TutorialKey, 1);
        }
    }

    private void UpdateDistance() =>
        ArcadeHubController.Instance?.Score = Maths.Round(Player.GetTraveledDistance() + FakePointsAfterSpeedCardEnds);

    private void NextLevel()
    {
        CurrentLevel = ++_currentLevelIndex + 1;
        ShowLevelInfo();
        Set.Banner.PlayLevelNarration(_currentLevelIndex + _levelsShownAhead);
        Scenery.ShowZone(_currentLevelIndex);
        MapGenerator.SetupLevelConfig(_currentLevelIndex, delay: false);
    }

    // Silent, since at the first level the voice is giving the instruction.
    private void ShowLevelInfo()
    {
        Hud.ExtraHudLevelText = $"Level {_currentLevelIndex + _levelsShownAhead + 1}";
        Set.Banner.UpdateText(Hud.ExtraHudLevelText);
        Set.Banner.AnimateText(BannerHoldTime);
    }
}
