/*
 * Clears leftover tutorial steps, then takes one way out per look until the hub has stayed clear
 * for eight looks in a row. A garage is then dragged to and must take taps. A way that never opens
 * ends in a TimeoutException, and a hub with time or sound held up fails the run.
 */
using Vantaro.Core;
using Vantaro.Core.Minigames.Popups;
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Core.Tutorial;
using Vantaro.Playtest.FirstRun;

namespace Vantaro.Playtest.Shaking;

/// <summary>Takes over from a toddler, wherever she has got to, and finds the way back to a hub that still works.</summary>
internal static class GrownUp
{
    private const float Patience = 120;

    /// <summary>
    /// The order is the priority: a reachable Close is tapped before a reachable Claim.
    /// </summary>
    private static readonly string[] WaysOut = ["Close", "No thanks", "Home", "Accept", "Claim"];

    private static bool IsHubClear =>
        Stage.Scenes is [{ Name: SceneNames.MissionControl }] && !InputCapture.IsCaptured && Main.Instance.PopupManager.Showing is [];

    public static void FindTheHub(Driver game, int seed)
    {
        const int QuietLooks = 8;
        if (CoreTutorial.CoreTutorialEnabled)
        {
            new Newcomer(game, seed, strayTaps: false).Play();
        }

        // Patience is counted from here, so a long tutorial uses up none of it.
        var deadline = Time.RealNow + Patience;
        for (var quiet = 0; quiet < QuietLooks; game.Wait(1))
        {
            if (Time.RealNow > deadline)
            {
                game.Shoot("stuck");
                throw new TimeoutException($"There is no way to the hub from {string.Join(", ", Stage.Scenes)} "
                    + $"with the popups [{string.Join(", ", Main.Instance.PopupManager.Showing)}] at time scale {Time.Scale}.");
            }

            // TryWayOut must come first, as it acts on each look. A tap or an unclear hub restarts
            // the count, so a popup that turns up after seven quiet looks sends it back to 0.
            quiet = TryWayOut(game) || !IsHubClear ? 0 : quiet + 1;
        }

        Require.That(Time.Scale == 1 && !Mixer.Paused, "The hub was reached with time or sound held up.");
        ExpectWorkingGarage(game, game.DragToGarage(CharacterId.ROVO));
    }

    private static bool TryWayOut(Driver game)
    {
        if (WaysOut.SelectMany(Driver.Named).Select(Driver.Reach).FirstOrDefault(point => point is not null) is { } button)
        {
            game.Tap(button);
            return true;
        }

        // On the title the key would quit, and in the hub it would lead back there.
        if (Stage.ActiveScene?.Name is not (SceneNames.Splash or SceneNames.Lobby or SceneNames.MissionControl) && !ExitGamePopup.IsOpen)
        {
            game.PressKey(Key.Back);
        }

        return false;
    }

    /// <summary>
    /// A button that is not live passes at once; a live one must be both enabled and within reach.
    /// </summary>
    private static void ExpectWorkingGarage(Driver game, Garage garage) => game.WaitUntil(
        () => !garage.GameButton.Node.IsLive || (garage.GameButton.IsEnabled() && Driver.Reach(garage.GameButton.Node) is not null),
        what: "Rovo's garage to take taps again");
}
