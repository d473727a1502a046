/*
 * Covers moving between scenes and the stacking of popups and overlays, with the back key as the
 * main way to disturb them. The cases start from a veteran player in one of Scaffold's empty
 * scenes. ShowPlain, PlainPopup and PlainOverlay provide the smallest popup and overlay that the
 * real managers accept. Closings are counted or listed, because the usual failure is something
 * that happens twice.
 */
using Vantaro.Core.Minigames.Popups;
using static Vantaro.Core.Tests.Foundation.Scaffold;

namespace Vantaro.Core.Tests.Foundation;

public class NavigationTests
{
    [Fact]
    public void AFadeIgnoresTheBackKeyThePointerAndFurtherLoads()
    {
        using var game = Veteran(Minigame);
        // The point is taken before the fade starts, so that the presses below land where the
        // button was.
        var pauseButton = Driver.PointOf(Bar.BackContainer);
        List<string> loaded = [];
        // Subscribed after the veteran has arrived, so the scenes loaded on the way there are not
        // in the list.
        Stage.SceneLoaded += (scene, _) => loaded.Add(scene.Name);

        Transition.Load(Minigame);
        // The cap of 200 frames turns a fade that never ends into a failed assertion instead of a
        // hanging run.
        for (var frame = 0; Transition.IsBusy && frame < 200; frame++)
        {
            Transition.Load(SceneNames.Lobby);
            InputQueue.Press(pauseButton);
            game.PressKey(Key.Back);
            InputQueue.Release(pauseButton);
            // The key press may itself finish the fade; then no further frame is run and the loop
            // ends.
            game.Step(Transition.IsBusy ? 1 : 0);
        }

        Assert.False(Transition.IsBusy);
        // Only the passage scene and the requested one are loaded; the lobby asked for in each
        // round is dropped.
        Assert.Equal(["Transition", Minigame], loaded);
        Assert.Empty(Popups.Showing);
    }

    /// <summary>
    /// The popup freezes the game by setting the time scale to 0. A scene change from there must
    /// still run to its end and bring the scale back to 1.
    /// </summary>
    [Fact]
    public void ThePausePopupOpensOnceAndCannotTrapAFade()
    {
        using var game = Veteran(Minigame);
        game.PressKey(Key.Back);
        game.PressKey(Key.Back);
        game.Wait(1);
        game.Shoot("pause");
        Assert.IsType<ExitGamePopup>(Assert.Single(Popups.Showing));
        Assert.Equal(0, Time.Scale);

        Transition.Load(SceneNames.MissionControl);
        game.WaitForScene("MissionControl");
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void OnlyTheTopPopupAnswersAndNoneOutlivesItsScene()
    {
        using var game = Veteran(Minigame);
        var (lower, upper) = (ShowPlain(), ShowPlain());
        game.Wait(1);
        Assert.False(lower.Button.IsEnabled());
        Assert.Null(Driver.Reach(lower.Button.Node));

        // Back reaches neither of these popups: the upper one does not react to it, and the lower
        // one must not get it instead.
        game.PressKey(Key.Back);
        Assert.Equal([lower, upper], Popups.Showing);

        var closings = 0;
        upper.OnClosePopup += _ => closings++;
        game.Tap(upper.Button);
        // Hiding a popup that is already closing must not raise OnClosePopup again.
        upper.HideAnimated();
        game.Wait(0.5f);
        Assert.Equal((1, true, true), (closings, upper.IsDestroyed, lower.Button.IsEnabled()));

        var scene = Camera.Main;
        // The main camera stands for the scene. The closing counts only if the camera is still
        // alive, so a total of 2 proves that the popup closes before its scene is torn down.
        lower.OnClosePopup += _ => closings += scene.IsAlive() ? 1 : 0;
        Transition.Load(SceneNames.MissionControl);
        game.WaitForScene("MissionControl");
        Assert.Equal((2, true), (closings, lower.IsDestroyed));
        Assert.Empty(Popups.Showing);
    }

    /// <summary>
    /// The second ShowPlain comes while the first hiding is under way and must return the same
    /// popup. The unfinished hiding must not switch it off later, or the second tap would find no
    /// button. When closed, a reusable popup is deactivated, not destroyed.
    /// </summary>
    [Fact]
    public void AReusablePopupCanBeShownAgainWhileItIsStillLeaving()
    {
        using var game = Veteran(Minigame);
        var popup = ShowPlain(reusable: true);
        game.Tap(popup.Button);
        Assert.Same(popup, ShowPlain(reusable: true));
        game.Wait(1.5f);
        game.Tap(popup.Button);
        game.Wait(0.5f);
        Assert.Equal((false, false), (popup.Node.Active, popup.IsDestroyed));
    }

    [Fact]
    public void ARegisteredOverlayLoadsOnceAndTheBackKeyClosesItAndRestoresTheBar()
    {
        using var game = Veteran(SceneNames.MissionControl);
        Stage.Register("Plain", root => root.Add(new PlainOverlay(ModalFrame.ForOverlay(root))));
        List<string> closed = [];
        OverlayScene.OnCloseOverlay += closed.Add;

        ManagerScenes.LoadSceneOverlay("Plain");
        game.WaitUntil(() => Bar.GetState() == UIController.UIState.ON_OVERLAY);
        // The overlay is already up, so this request must add nothing; neither may the second Back
        // below close anything more than the overlay.
        ManagerScenes.LoadSceneOverlay("Plain");
        game.Wait(0.3f);
        game.PressKey(Key.Back);
        game.PressKey(Key.Back);
        game.Wait(1);
        Assert.Equal(["Plain"], closed);
        Assert.Equal(["MissionControl"], Stage.Scenes.Select(scene => scene.Name));
        Assert.Equal(UIController.UIState.ON_MENU, Bar.GetState());
    }

    /// <summary>
    /// The first lambda builds the popup and the second one shows it. With `reusable` set, a later
    /// call gets the existing popup back and its build lambda has no effect.
    /// </summary>
    private static PlainPopup ShowPlain(bool reusable = false) => Popups.Show(
        () =>
        {
            var frame = ModalFrame.ForPopup("Plain");
            var popup = frame.Root.Add(new PlainPopup(frame) { IsReusable = reusable, Button = frame.Content.AddCloseButton(0, 0) });
            // Set after construction, since the handler needs the popup that the button was passed
            // to.
            popup.Button.OnClick = popup.HideAnimated;
            return popup;
        },
        popup => popup.ShowAnimated());

    private sealed class PlainPopup(ModalFrame frame) : PopupController(frame)
    {
        public required AppDefaultButton Button { get; init; }
    }

    /// <summary>
    /// The name has to equal the one the scene is registered under, as the closing event reports
    /// it.
    /// </summary>
    private sealed class PlainOverlay(ModalFrame frame) : OverlayScene("Plain", frame);
}
