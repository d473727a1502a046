/*
 * Registers a builder for each scene name, creates the root through Main.AutoInit and then loads
 * the splash scene. The order matters: a scene is loaded by name, so its builder has to be known
 * first, and scenes rely on the root, without which ManagerSound, for one, throws.
 */
using Vantaro.Core.DevTools;
using Vantaro.Core.Scenes.CardRewardOverlay;
using Vantaro.Core.Scenes.ChooseGameCards;
using Vantaro.Core.Scenes.Lobby;
using Vantaro.Core.Scenes.MissionControl;
using Vantaro.Core.Scenes.ParentalGate;
using Vantaro.Core.Scenes.Shop;
using Vantaro.Core.Scenes.Splash;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.App;

/// <summary>Names the app's scenes, creates its root and opens the first scene.</summary>
public static class Startup
{
    public static void Run()
    {
        Stage.Register(SceneNames.Splash, SplashScene.Build);
        Stage.Register(SceneNames.Lobby, LobbyScene.Build);
        Stage.Register(SceneNames.Transition, Transition.Build);
        Stage.Register(SceneNames.ChooseGameCards, ChooseGameCardsScene.Build);
        Stage.Register(SceneNames.CardRewardOverlay, CardRewardScene.Build);
        Stage.Register(SceneNames.ParentalControl, ParentalControlScene.Build);
        Stage.Register(SceneNames.Shop, ShopScene.Build);
        Stage.Register(SceneNames.MissionControl, MissionControlScene.Build);
        // The developer panel's "AD Testing" command loads this scene by name, so it depends on
        // this setting.
        if (Host.Current.Settings.DeveloperMode)
        {
            Stage.Register(AdsTestingScene.Name, AdsTestingScene.Build);
        }

        Main.AutoInit();
        ManagerScenes.LoadScene(SceneNames.Splash);
    }
}
