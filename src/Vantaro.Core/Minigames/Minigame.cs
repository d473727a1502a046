using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Coins;
using Vantaro.Core.Minigames.Hud;
using Vantaro.Core.Minigames.Popups;
using Vantaro.Core.Scenes.ChooseGameCards;
using Vantaro.Core.Tutorial;
using Vantaro.Engine.Storage;

namespace Vantaro.Core.Minigames;

/// <summary>
/// Runs one play around a game's own rules: card choice, HUD, lives, power cards, revive offer and finish screen. A
/// game extends <see cref="InitGame"/> to start its count-down, writes its score into the HUD, and reports each lost
/// life through <see cref="IsGameOver"/>. Every override calls the base first.
/// </summary>
public abstract partial class Minigame<T> : SingletonBehaviour<T>, IMinigame, IPowerCard
    where T : Minigame<T>
{
    private float _spawnTimeInitValue;

    public required CharacterId CharacterId { get; set; }

    /// <summary>The camera, banner, count-down and speed overlay of the scene.</summary>
    public required MinigameSet Set { get; init; }

    /// <summary>A play is won with more than this.</summary>
    public required float MinScoreToWin { get; init; }

    /// <summary>The narration that explains the game, from <see cref="Narration.Clip"/>.</summary>
    public required AudioClip InstructionSound { get; init; }

    public bool PlayInstructionOnEnter { get; init; } = true;

    /// <summary>None for a game that plays its music itself.</summary>
    public AudioClip? BackgroundSound { get; init; }

    public int StartingLives { get; init; } = 1;

    /// <summary>False for a scene that holds a HUD already.</summary>
    public bool InstantiateHud { get; init; } = true;

    /// <summary>Takes the multiplier cards. Without one, the game pays <see cref="CoinMultiplier"/> for each coin itself.</summary>
    public CoinManager? MinigameCoinManager { get; init; }

    /// <summary>Coins a second. Speed cards raise it while they run.</summary>
    public float SpawnCoinTime { get; set; } = 0.3f;

    public int CurrentLives { get; set; }

    public int CurrentLevel { get; set; } = 1;

    /// <summary>For the finish screen, if the game fills it in before the end.</summary>
    public int CollectedCoins { get; set; }

    /// <inheritdoc cref="CollectedCoins"/>
    public int TimePlayedInSeconds { get; set; }

    public bool GameFinished { get; set; }

    /// <summary>The HUD, which exists from <see cref="InitGame"/> on.</summary>
    public ArcadeHubController Hud => ArcadeHubController.Instance ?? throw new InvalidOperationException("The play has no HUD yet.");

    private string FirstPlayKey => $"FirstTimePlayed_{CharacterId}";

    public void FakeInitForDebug(CharacterId characterId) => CharacterId = characterId;

    public virtual void Restart() => GameFinished = false;

    /// <summary>Sets the play up, once the cards are chosen.</summary>
    protected virtual void InitGame()
    {
        CardIsApplying = false;
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.IN_GAME);
        if (InstantiateHud)
        {
            Stage.Spawn(Main.Instance.ArcadeHudTemplate());
        }

        if (BackgroundSound is not null)
        {
            ManagerSound.StopMusic();
            ManagerSound.PlayMusic(BackgroundSound);
        }

        if (PlayInstructionOnEnter)
        {
            ManagerSound.PlayNarration(InstructionSound);
        }

        OrderCards(DebugCards ?? ChooseGameCardsController.ChoosenGameCards);
        CurrentLives = StartingLives;
        ArcadeHubController.Instance?.SetLives(CurrentLives, fromCard: false);
        ArcadeHubController.Instance?.SetupHighScore(CharacterId);
        Preferences.SetInt(FirstPlayKey, 1);
        SetRealLevel();
    }

    /// <summary>Called when the pause popup closes.</summary>
    protected virtual void ResumeGame() => ResumeMusic();

    protected override void OnActivated()
    {
        OverlayScene.OnCloseOverlay += CheckInitGame;
        ExitGamePopup.OnUnPause += ResumeGame;
    }

    protected override void OnDeactivated()
    {
        OverlayScene.OnCloseOverlay -= CheckInitGame;
        ExitGamePopup.OnUnPause -= ResumeGame;
    }

    protected override void Begin()
    {
        var economy = GameEconomyManager.Instance;
        _spawnTimeInitValue = SpawnCoinTime;
        RelationSpeedValue = economy.GetCardExtraValue(GameCardId.ROCKET_GOLD) / economy.GetCardValue(GameCardId.ROCKET_GOLD);
        (GameFinished, Victory) = (false, false);
        ChooseGameCardsController.CharacterId = CharacterId;
        if (CoreTutorial.CoreTutorialEnabled)
        {
            BeginInTutorial();
        }
        else if (Preferences.HasKey(FirstPlayKey))
        {
            ManagerScenes.LoadSceneOverlay(SceneNames.ChooseGameCards);
        }
        else
        {
            InitGame();
        }

        PlayReports.Started(CharacterId);
    }

    protected override void Tick() => AdvanceMultiplier();

    // Without a tune of its own, the channel still holds that of the screen before.
    private void ResumeMusic()
    {
        if (BackgroundSound is not null)
        {
            ManagerSound.ResumeMusic();
        }
    }

    private void BeginInTutorial()
    {
        if (CoreTutorial.CurrentStep <= CoreTutorial.TutorialStep.STEP_1)
        {
            CoreTutorial.NextStep(CoreTutorial.TutorialStep.STEP_2);
            InitGame();
        }

        if (CoreTutorial.CurrentStep >= CoreTutorial.TutorialStep.STEP_8)
        {
            if (CoreTutorial.CurrentStep == CoreTutorial.TutorialStep.STEP_8)
            {
                CoreTutorial.NextStep();
            }

            ManagerScenes.LoadSceneOverlay(SceneNames.ChooseGameCards);
        }

        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.CORE_TUTORIAL);
    }

    private void CheckInitGame(string overlaySceneName)
    {
        if (overlaySceneName == SceneNames.ChooseGameCards)
        {
            InitGame();
        }
    }
}
