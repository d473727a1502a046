/*
 * Gives the back key its meaning on each frame, by what is on screen. The topmost overlay closes
 * first, then the card choice goes back to the menu, and only then is the scene itself left.
 * LeaveScene picks between the lobby, closing the app and the same action as the bar's back
 * button.
 */
using Vantaro.Core.DevTools;
using Vantaro.Core.Scenes.ChooseGameCards;
using Vantaro.Core.Scenes.ParentalGate;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.App.Bar;

public sealed partial class UIController
{
    public static void OnBackPressed() => Main.Instance.OnClickBack();

    /// <summary>
    /// Consume comes last in the condition, so while the tutorial, chooser or gate is up the key
    /// press is not taken here and stays available to them.
    /// </summary>
    protected override void Tick()
    {
        // The chooser and the gate close themselves on the key.
        if (CoreTutorial.CoreTutorialEnabled || LanguageController.LanguageOpened || ParentalControl.ParentalControlOpened
            || !Keys.Consume(Key.Back))
        {
            return;
        }

        if (ManagerScenes.Overlays is [.., var top])
        {
            top.CloseOverlay();
        }
        else if (CheckActiveScene(SceneNames.ChooseGameCards) && ChooseGameCardsController.Instance is { } cardChoice)
        {
            cardChoice.BackToMenuAndReturnStamina();
        }
        else
        {
            LeaveScene();
        }
    }

    private static void LeaveScene()
    {
        switch (ManagerScenes.ActiveScene)
        {
            case SceneNames.MissionControl or AdsTestingScene.Name:
                Transition.Load(SceneNames.Lobby);
                break;
            // With no active scene, the key leaves the app just as it does on the splash and in
            // the lobby.
            case SceneNames.Splash or SceneNames.Lobby or null:
                ManagerScenes.ExitApp();
                break;
            default:
                OnBackPressed();
                break;
        }
    }
}
