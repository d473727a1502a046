/*
 * Checks the top bar: where it sits, what it shows in each state, its music button and its back
 * key. The cases run in the empty hub as a veteran player, except the last, which needs an
 * unfinished tutorial. The bar's state is set through ApplyCanvasState, or by playing until it
 * changes. CoreTutorialEnabled is a static flag that also decides what the bar shows.
 */
using Vantaro.Core.Tutorial;
using static Vantaro.Core.App.Bar.UIController;
using static Vantaro.Core.Tests.Foundation.Scaffold;

namespace Vantaro.Core.Tests.Foundation;

public class TopBarTests
{
    [Fact]
    public void TheBarHoldsItsCornersOnEveryScreenWhereverTheMainCameraGoes()
    {
        using var game = Veteran(SceneNames.MissionControl);
        game.Tap("Options");
        game.Wait(2);
        // The third number is the expected camera size, half the visible height in world units. It
        // is 3.75 on the wider screens and grows on narrower ones, to 4.8 at 4:3.
        foreach (var (width, height, size) in new[] { (1024, 768, 4.8f), (1080, 720, 4.44f), (1280, 720, 3.75f), (1560, 720, 3.75f) })
        {
            Screen.Resize(width, height);
            game.Wait(0.5f);
            game.Shoot($"top-bar-{width}");
            Assert.Equal(size, Camera.Main!.Size, 0.001f);

            // The bar must not be tied to the main camera; if it were, moving that camera by 50
            // units would carry it off the screen.
            Camera.Main.Node.X = 50;
            game.Step();
            // Turns pixel distances into world units, so that one pair of numbers fits every
            // screen: 720 / (2 * 3.75) = 96 pixels per unit, and 768 / (2 * 4.8) = 80.
            var pixelsInUnit = height / (2 * size);
            AssertNear(new Vector2(0.66f, 0.58f), (Screen.Size - Driver.PointOf(Bar.DropdownContainer)) / pixelsInUnit);
            // Screen y grows upwards, so (0, height) is the top left corner and the logo lies 0.58
            // units below it.
            AssertNear(new Vector2(1.05f, -0.58f), (Driver.PointOf(Bar.LogoContainer) - new Vector2(0, height)) / pixelsInUnit);
            Camera.Main.Node.X = 0;
        }
    }

    /// <summary>
    /// Each row lists the visible pieces in the order of the `pieces` array below, since the two
    /// are compared as joined text. A new piece has to take the same place in both.
    /// </summary>
    [Fact]
    public void EachStateShowsItsPieces()
    {
        using var game = Veteran(SceneNames.MissionControl);
        (UIState State, bool InTutorial, string Shown)[] table =
        [
            (UIState.ON_MENU, false, "logo wallet tappable dropdown xp energy"),
            (UIState.IN_GAME, false, "logo wallet back"),
            (UIState.ON_LANGUAGE, false, "logo wallet"),
            (UIState.ON_SHOP, false, "logo wallet tappable"),
            (UIState.ON_GETREWARD, false, "logo wallet tappable xp energy"),
            (UIState.ON_OVERLAY, false, "logo wallet tappable"),
            (UIState.HIDE, false, ""),
            (UIState.CORE_TUTORIAL, false, "logo wallet"),
            (UIState.ON_MENU, true, "logo wallet xp energy"),
            (UIState.IN_GAME, true, "logo wallet"),
        ];
        foreach (var (state, inTutorial, shown) in table)
        {
            // Set before the state is applied, because the tutorial removes the tappable wallet,
            // the dropdown and the back button from what the state would show.
            CoreTutorial.CoreTutorialEnabled = inTutorial;
            Bar.ApplyCanvasState(state);
            (string Name, bool On)[] pieces =
            [
                ("logo", Bar.LogoContainer.Active),
                ("wallet", Bar.WalletContainer.Active),
                ("tappable", Bar.WalletContainer.Active && Bar.WalletContainer.GetInChildren<AppDefaultButton>()!.IsEnabled()),
                ("dropdown", Bar.DropdownContainer.Active),
                ("back", Bar.BackContainer.Active),
                ("xp", Bar.UserXPBar.Active),
                ("energy", Bar.StarShipEnergy.Active),
            ];
            // The state stands on both sides only so that a failure names the row.
            Assert.Equal((state, shown), (state, string.Join(' ', pieces.Where(piece => piece.On).Select(piece => piece.Name))));
        }
    }

    [Fact]
    public void TheMusicButtonSilencesEveryTuneAndIsSavedWithTheNextSave()
    {
        using var game = Veteran(SceneNames.MissionControl);
        ManagerSound.PlayMusicCustom("music/calm");
        game.Tap("Options");
        game.Wait(0.5f);
        game.Tap("Music");
        // With the crossfade unfinished, three loops sound at once: the hub tune, the new title
        // tune and the custom one. All must be silent, including the one started after muting.
        ManagerSound.PlayMusic("music/title", crossfade: true);
        game.Wait(0.7f);
        Assert.Equal([0, 0, 0], Mixer.Voices.Where(voice => voice.Loops).Select(voice => voice.Volume));
        // Muting alone writes nothing; the flag reaches the file with the save that AddCoins
        // makes.
        Assert.False(SavedAsMuted());
        ManagerUser.AddCoins(1);
        Assert.True(SavedAsMuted());

        game.Wait(1);
        game.Tap("Options");
        game.Wait(0.5f);
        game.Tap("Music");
        // The crossfade has ended by now and the hub tune is gone, which leaves two loops, both
        // back at full volume.
        Assert.Equal([1, 1], Mixer.Voices.Where(voice => voice.Loops).Select(voice => voice.Volume));

        // Reads the file rather than the live user; a missing or unreadable file counts as not
        // muted.
        static bool SavedAsMuted() => SaveFiles.UserInfo.TryLoad<User>(out var user) && user.Muted;
    }

    /// <summary>
    /// One key has three effects, depending on what is on top: it closes the chooser, then leaves
    /// the hub for the lobby, and quits only from there.
    /// </summary>
    [Fact]
    public void TheBackKeyClosesTheChooserThenLeavesTheHubThenQuits()
    {
        using var game = Veteran(SceneNames.MissionControl);
        game.Tap("Options");
        game.Wait(0.5f);
        game.Tap("Choose language");
        game.WaitFor<LanguageController>();
        game.PressKey(Key.Back);
        Assert.False(Transition.IsBusy);
        Assert.Equal(UIState.ON_MENU, Bar.GetState());

        game.PressKey(Key.Back);
        game.WaitForScene("Lobby");
        Assert.False(Runtime.QuitRequested);
        game.PressKey(Key.Back);
        Assert.True(Runtime.QuitRequested);
    }

    [Fact]
    public void TheBackKeyDoesNothingDuringTheTutorial()
    {
        using var game = FreshInstall();
        game.WaitForScene("Lobby");
        game.PressKey(Key.Back);
        Assert.False(Runtime.QuitRequested);
    }
}
