using Vantaro.Core.DevTools;
using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Hud;
using Vantaro.Core.Minigames.Popups;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tutorial;
using Vantaro.Core.Widgets.Pointing;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.App;

/// <summary>The app's root. It is created before the first scene, runs the start-up sequence, and survives every load.</summary>
public sealed partial class Main : Component
{
    /// <summary>Part of the name of every save file.</summary>
    public const string GameName = "Vantaro";

    private static Main? _instance;

    private ExitGamePopup? _pop;

    public static Main Instance => _instance ?? throw new InvalidOperationException("The root has not been created.");

    public static IReadOnlyList<string> Languages { get; } = ["es", "en", "de", "fr", "pt", "la", "it"];

    /// <summary>A developer's switch: lost lives never end a minigame.</summary>
    public static bool IsInvicible { get; private set; }

    public User UserInfo => ManagerUser.UserInfo;

    public required UIController UIController { get; init; }

    public required PopupManager PopupManager { get; init; }

    public required Func<Hand> HandTemplate { get; init; }

    public required Func<ArcadeHubController> ArcadeHudTemplate { get; init; }

    public static void AutoInit()
    {
        if (!_instance.IsAlive())
        {
            _instance = MainTemplate.Create();
            Stage.KeepAcrossLoads(_instance.Node);
        }
    }

    [AddToDevPanel("Set Invincible", showOutsideMinigames: true)]
    public static void SetInvincible(bool enable) => IsInvicible = enable;

    public static void OpenShop() => ManagerScenes.LoadSceneAdditive(SceneNames.Shop);

    public void OnClickLanguage() => PopupManager.ShowLanguage();

    /// <summary>From here on progress is kept: the user record is written for the first time.</summary>
    public void TutorialEnd()
    {
        const float MoreThanFullStamina = 2;
        UserInfo.TutorialCompleted = true;
        ManagerCharacters.Instance.AddCharacterStamina(CharacterId.ROVO, MoreThanFullStamina);
        ManagerStarShipEnergy.Instance.FullCharge();
        ManagerUser.DataSave();
    }

    /// <summary>The back action: outside the hub it opens the pause popup.</summary>
    public void OnClickBack()
    {
        // A revive offer or a finish screen has stopped the play already, and a pause must not resume it. Beneath the
        // shop a pause would stop the time that the shop needs to close.
        if (PopupManager.Showing.Count > 0 || Stage.IsLoaded(SceneNames.Shop))
        {
            return;
        }

        ManagerSound.StopNarration();
        ManagerSound.StopMusic();
        if (ManagerScenes.ActiveScene != SceneNames.MissionControl)
        {
            _pop = _pop.OrNone() ?? PopupManager.ShowExitGame();
        }
        else if (ManagerScenes.GetAnchorScene() is { } anchor)
        {
            Transition.Load(anchor);
        }
    }

    protected override void OnCreated()
    {
        StartAnalytics();

        // A new user's coins come from the economy, long before the rest of it is needed.
        DevToolsManager.OverrideMarkedFields(GameEconomyManager.Instance);
        ManagerUser.DataLoad();
        if (!UserInfo.TutorialCompleted)
        {
            if (ManagerUser.FirstRunWasCutShort)
            {
                DeleteProgress();
            }
            else if (ProgressReads())
            {
                // A record damaged or gone costs what it held, and never the progress beside it.
                ManagerUser.CountFirstRunAsFinished();
            }
        }

        if (!UserInfo.TutorialCompleted)
        {
            ManagerUser.MarkFirstRunBegun();
        }

        CoreTutorial.CoreTutorialEnabled = !UserInfo.TutorialCompleted;
        Log.Info($"Tutorial Enabled: {CoreTutorial.CoreTutorialEnabled}");
        Log.Info("####### MAIN AWAKE #######");
        if (UserInfo.Muted)
        {
            ManagerSound.MuteMusic();
        }

        ManagerScenes.Initialize();
        GameEconomyManager.Initialize();
        Host.Current.Device.KeepScreenAwake();
        ListenToServices();
    }

    /// <summary>Whether any of the files that an unfinished first run deletes holds a record.</summary>
    private static bool ProgressReads() =>
        DataManager.LoadData<ManagerStarShipEnergy.StarShipEnergyDataSave>(DataPath.StarshipEnergy) is not null
        || SaveFiles.UserXP.TryLoad<float>(out _)
        || DataManager.LoadData<Dictionary<CharacterId, ManagerCharacters.Character>>(DataPath.CharactersInfo) is not null
        || SaveFiles.MaterialsInventory.TryLoad<Dictionary<MissionMaterialId, int>>(out _)
        || DataManager.LoadData<Dictionary<GameCardId, int>>(DataPath.CardsInventory) is not null
        || SaveFiles.MissionsData.TryLoad<List<Mission.MissionData>>(out _);

    /// <summary>An unfinished first run starts over. The daily reward and the leaderboards stay.</summary>
    private static void DeleteProgress()
    {
        ManagerStarShipEnergy.DeleteData();
        ManagerUserXP.DeleteData();
        ManagerCharacters.DeleteData();
        ManagerMaterials.DeleteData();
        ManagerCards.DeleteData();
        MissionsController.DeleteData();
    }
}
