using Vantaro.Core.DevTools;
using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Hud;
using Vantaro.Core.Services;
using Vantaro.Core.Services.Notifications;
using Vantaro.Core.Services.Rating;
using Vantaro.Core.Widgets.Pointing;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.App;

/// <summary>The template of the root. Its components are created in the order in which they are added here.</summary>
internal static class MainTemplate
{
    public static Main Create()
    {
        var root = new Node("Main");
        root.AddChild(UiCamera.Create());
        root.AddChild("Sound").Add(new ManagerSound());

        var xpBars = UserXPRepresentation.Create();

        // The start-up sequence needs the sound manager; whatever reads saved progress is added after it.
        var main = root.Add(new Main
        {
            UIController = root.AddChild(TopBar.Create(xpBars)),
            PopupManager = root.AddChild("Popups").Add(new PopupManager()),
            NotificationsManager = root.AddChild("Notifications").Add(new NotificationsManager(NotificationsData.Load())),
            rateManager = root.AddChild(RatePrompt.Create()),
            HandTemplate = Hand.Create,
            ArcadeHudTemplate = ArcadeHud.Create,
        });

        var progress = root.AddChild("Progress");
        progress.Add(new ManagerUserXP(xpBars));
        progress.Add(new ManagerCharacters());
        progress.Add(new ManagerStarShipEnergy());

        root.AddChild(ProgressEffects.Create());
        root.AddChild(ServicesTemplate.CreateAds());
        if (Host.Current.Settings.DeveloperMode)
        {
            root.AddChild(DevPanelTemplate.Create());
        }

        return main;
    }
}
