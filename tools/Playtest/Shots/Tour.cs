using Vantaro.Core;
using Vantaro.Core.App.Localisation;
using Vantaro.Core.Minigames.Hud;
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Playtest.FirstRun;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Playtest.Shots;

/// <summary>
/// Walks through every screen, taking a real window's screenshot of each, for a person to look over: the first run, the
/// hub with its popups and overlays, and the games from their cards to their finish screen. Each stop is a boot of its own.
/// </summary>
public static class Tour
{
    /// <summary>The shapes of screen that the game must suit, from the squarest to the widest.</summary>
    public static readonly Shape[] Shapes = [new("4x3", 1024, 768), new("16x9", 1280, 720), new("2.16x1", 1556, 720)];

    /// <summary>The first language is the one that every start comes up in.</summary>
    public static readonly string[] Languages = ["es", "en", "de", "fr", "pt", "la", "it"];

    /// <summary>The games whose plays are also shot in every language: their HUDs, popups and finish screens carry the text.</summary>
    public static readonly string[] GamesInEveryLanguage = ["Jetpack", "SuperDancer"];

    /// <summary>A stop of its own: Jetpack left alone until it is lost.</summary>
    public const string LostPlay = "lost-play";

    private const float Settle = 1.2f;

    /// <summary>From an empty data folder: the splash, the consent box, the title and each step of the tutorial.</summary>
    public static void FirstRun(Run run, BootOptions options, string language)
    {
        using var game = App.Start(run, options);
        game.WaitUntil(() => Stage.IsLoaded(SceneNames.Lobby), what: "the title");
        if (language != Languages[0])
        {
            game.Tap("Title language");
            ChooseLanguage(game, language);
        }

        // The box drops in; the newcomer's own shot of it comes early.
        game.Wait(Settle);
        game.Shoot("consent");
        game.Tap("Privacy");
        game.WaitForScene(SceneNames.ParentalControl);
        game.Wait(Settle);
        game.Shoot("parental-gate");
        game.Tap("Close");
        game.WaitUntil(() => !Stage.IsLoaded(SceneNames.ParentalControl) && !InputCapture.IsCaptured, what: "the gate to close");

        new Newcomer(game, run.Seed, strayTaps: false).Play();
        game.Wait(Settle);
        game.Shoot("tutorial-over");
        game.Quit();
    }

    /// <summary>The hub of a regular, with its calendar, top bar, shop, board and popups, and the garages.</summary>
    public static void Hub(Run run, BootOptions options, string language)
    {
        using var game = App.Start(run, options);
        game.WaitUntil(() => Stage.IsLoaded(SceneNames.Lobby), what: "the title");
        game.Tap("Title language");
        ChooseLanguage(game, language);
        game.Shoot("title");
        game.Tap("Title language");
        game.Wait(Settle);
        game.Shoot("language");
        game.Tap("Close");
        game.WaitUntil(() => !LanguageController.LanguageOpened && !InputCapture.IsCaptured, what: "the languages to close");
        game.EnterHub();

        if (game.WaitFor<Core.Scenes.MissionControl.DailyReward.DailyRewardManager>().Panel.Active)
        {
            game.Wait(Settle);
            game.Shoot("daily-reward");
            game.CloseDailyReward();
        }

        game.GoToBoard();
        game.WaitForMission(0);
        game.Wait(Settle);
        game.Shoot("board");
        ShootMissions(game);

        game.Tap("Options");
        game.Wait(Settle);
        game.Shoot("options");
        game.Tap("Open shop");
        game.WaitUntil(() => Stage.IsLoaded(SceneNames.Shop), what: "the shop");
        game.Wait(Settle);
        game.Shoot("shop");
        game.Tap("Close");
        game.WaitUntil(() => !Stage.IsLoaded(SceneNames.Shop), what: "the shop to close");

        foreach (var character in Enum.GetValues<CharacterId>())
        {
            game.DragToGarage(character);
            game.Wait(Settle);
            game.Shoot($"garage-{character.ToString().ToLowerInvariant()}");
        }

        game.Quit();
    }

    /// <summary>One play of a game, from its cards through a pause and a revive offer to the finish screen.</summary>
    /// <param name="skill">Idle for a play that is lost, and its finish screen with it.</param>
    public static void Game(Run run, BootOptions options, string language, GameEntry entry, Skill skill = Skill.Careful)
    {
        const float PauseAt = 12;
        using var game = App.Start(run, options);
        game.WaitUntil(() => Stage.IsLoaded(SceneNames.Lobby), what: "the title");
        game.Tap("Title language");
        ChooseLanguage(game, language);
        game.ReachCardChoice(entry.Character);
        game.Wait(Settle);
        game.Shoot("cards");
        game.ChooseCards();
        var finger = new Finger(skill, run.Seed);
        new PlaySession(game, entry.NewPlayer(finger), finger, new PlayPlan { Skill = skill, PauseAt = [PauseAt] }).Play();
        game.Quit();
    }

    /// <summary>The popups of the board: materials for an ad, a run, its skip offer, and the refill of the batteries.</summary>
    private static void ShootMissions(Driver game)
    {
        var first = game.WaitForMission(0);
        var popup = game.AskForMaterial(first);
        game.Wait(Settle);
        game.Shoot("obtain-materials");
        game.Tap(popup.WatchAdOffer.Button);
        game.WaitUntil(game.IsAdShowing, what: "the ad");
        game.Wait(Settle);
        game.Shoot("ad");
        game.WatchAd();
        game.WaitUntil(() => first.GetMissionState() == Mission.MissionState.UNLOCKED, what: "the card to open");
        game.Wait(Settle);
        game.Shoot("mission-open");
        game.StartMission(first);
        game.Wait(Settle);
        game.Shoot("mission-running");
        game.AskToSkip(first);
        game.Wait(Settle);
        game.Shoot("skip-timer");
        CloseTopPopup(game);

        var second = game.WaitForMission(1);
        game.BuyMissingMaterials(second);
        if (ManagerStarShipEnergy.Instance.GetNumberOfFullBatteries() < second.GetBatteriesToUnlock())
        {
            game.Tap(second.GetUnlockedMission().PlayButton);
            game.WaitFor<GetResourcesOverlay>();
            game.Wait(Settle);
            game.Shoot("refill-batteries");
            CloseTopPopup(game);
        }
    }

    private static void CloseTopPopup(Driver game)
    {
        var popup = Main.Instance.PopupManager.Showing[^1];
        game.Tap(popup.Node.GetAllInChildren<AppDefaultButton>().First(button => button.Node.Name == "Close"));
        game.WaitUntil(() => !popup.Node.IsLive && !InputCapture.IsCaptured, what: "the popup to close");
    }

    public sealed record Shape(string Name, int Width, int Height);

    private static void ChooseLanguage(Driver game, string language)
    {
        game.Tap($"Language {language}");
        game.WaitUntil(() => ManagerUser.UserInfo.Language == language && !InputCapture.IsCaptured, what: $"the language {language}");
        game.Wait(Settle);
    }
}
