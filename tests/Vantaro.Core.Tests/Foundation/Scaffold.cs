/*
 * Start, register, then play: FreshInstall starts the app and puts empty scenes in place of the
 * hub and the minigame, and Veteran builds on it to skip the consent and the tutorial. The
 * remaining helpers look up nodes and voices in the running game. Bar and Popups go through
 * Main.Instance, so they work only after a start.
 */
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Tests.Foundation;

/// <summary>Boots the real app around an empty hub and an empty minigame, so that the root can be tried on its own.</summary>
internal static class Scaffold
{
    public const string Minigame = "Empty game";

    public static UIController Bar => Main.Instance.UIController;

    public static PopupManager Popups => Main.Instance.PopupManager;

    public static Driver FreshInstall(BootOptions? options = null)
    {
        var game = Playtest.App.Start(options);
        // The builders run when their scene is loaded, not here, so Bar is available to them by
        // then.
        Stage.Register(SceneNames.MissionControl, root => BuildEmpty(root, UIController.UIState.ON_MENU));
        Stage.Register(Minigame, root => BuildEmpty(root, UIController.UIState.IN_GAME));
        return game;
    }

    /// <summary>A player who is through the consent and the tutorial, in a scene.</summary>
    public static Driver Veteran(string scene, BootOptions? options = null)
    {
        // The consent and the tutorial are settled before the splash is awaited, so that no front
        // screen holds the player up. The load then goes straight from the splash to the wanted
        // scene.
        var game = FreshInstall(options);
        ManagerUser.UserInfo.PrivacyPolicyAccepted = true;
        Main.Instance.TutorialEnd();
        CoreTutorial.CoreTutorialEnabled = false;
        game.WaitForScene(SceneNames.Splash);
        Transition.Load(scene);
        game.WaitForScene(scene);
        return game;
    }

    /// <summary>
    /// Fails when no node or more than one has the name, so each use also checks that the node is
    /// unique.
    /// </summary>
    public static Node Named(string name) => Driver.Named(name).Single();

    /// <summary>
    /// Gives the first playing voice with exactly this clip path, or null when it is paused,
    /// stopped or absent.
    /// </summary>
    public static Voice? Sounding(string path) =>
        Mixer.Voices.FirstOrDefault(voice => voice.State == VoiceState.Playing && voice.Clip.Path == path);

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");

    private static void BuildEmpty(Node root, UIController.UIState state)
    {
        root.AddMainCamera();
        root.AddStarryBackdrop();
        Bar.ApplyCanvasState(state);
        // The sound and top bar cases count on this tune playing as soon as an empty scene is up.
        ManagerSound.PlayMusic("music/hub");
    }
}
