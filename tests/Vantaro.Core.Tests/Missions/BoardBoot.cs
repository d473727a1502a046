using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.DailyReward;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tests.Economy;
using static Vantaro.Core.MissionMaterialId;

namespace Vantaro.Core.Tests.Missions;

internal static class BoardBoot
{
    public static readonly MissionMaterialId[] Materials = [ROVO_MATERIAL, RARE_MATERIAL_1, COMMON_MATERIAL_1];

    /// <summary>Enough for Rovo, Melka, Pirro and Tavin, with room for a short mission before the next garage.</summary>
    public const float FourGarages = 1200;

    public static MissionsController Board => MissionsController.Instance!;

    /// <summary>A saved card. One that has been started has run for <paramref name="elapsed"/> seconds at a default boot.</summary>
    public static Mission.MissionData Card(
        Mission.MissionState state,
        float seconds = 60,
        float elapsed = 0,
        CharacterId character = CharacterId.ROVO,
        string name = "Rescate lunar",
        int batteries = 1) => new()
        {
            MissionState = state,
            CharacterId = character,
            MissionName = name,
            LockMaterialDatas = [.. Materials.Select(
                id => new Mission.LockMaterialData { MaterialId = id, IsUnlocked = state != Mission.MissionState.LOCKED })],
            CreationTime = new BootOptions().Now.AddSeconds(-elapsed),
            TimeToComplete = seconds,
            OriginalTimeToComplete = seconds,
            BatteriesToUnlock = batteries,
            RewardCard = GameCardId.ROCKET_GOLD,
            CanSkipTimer = true,
        };

    /// <summary>Boots a player with four garages and these cards, and shows the board.</summary>
    public static Driver WithCards(
        string folder,
        List<Mission.MissionData> cards,
        int coins = 0,
        bool holdsMaterials = false,
        float xp = FourGarages,
        BootOptions? options = null)
    {
        var game = Boot.AsRegular(folder, coins, options);
        ManagerUserXP.Instance.AddXPNoAnimation(xp);
        SaveFiles.MissionsData.Save(cards);
        foreach (var material in holdsMaterials ? Materials : [])
        {
            ManagerMaterials.AddMaterialQuantity(material, 1);
        }

        return game.ShowBoard();
    }

    /// <summary>Boots what an earlier run has left, some seconds after that run's own start.</summary>
    public static Driver Again(string folder, float secondsLater) =>
        Boot.AsRegular(folder, options: new BootOptions { Now = new BootOptions().Now.AddSeconds(secondsLater) }).ShowBoard();

    public static Driver ShowBoard(this Driver game)
    {
        game.WaitUntil(() => ManagerScenes.ActiveScene is not null && !Transition.IsBusy);
        DailyRewardManager.Force_Disable = true;
        Transition.Load(SceneNames.MissionControl);
        game.WaitForScene(SceneNames.MissionControl);
        game.WaitForMission(0);
        game.GoToBoard();
        game.Wait(1);
        return game;
    }

    /// <summary>Leaves by the back key, and returns.</summary>
    public static void LeaveAndReturn(this Driver game)
    {
        game.PressKey(Key.Back);
        game.WaitForScene(SceneNames.Lobby);
        game.ShowBoard();
    }

    public static List<Mission.MissionData> SavedCards() =>
        SaveFiles.MissionsData.TryLoad<List<Mission.MissionData>>(out var cards) ? cards : [];

    public static void ShootAllShapes(this Driver game, string name)
    {
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1560, 720), (1280, 720)])
        {
            Screen.Resize(width, height);
            game.Step(3);
            game.Shoot($"{name}-{width}");
        }
    }
}
