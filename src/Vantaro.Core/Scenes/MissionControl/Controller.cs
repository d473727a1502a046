/*
 * Starts the hub once its scene is in place. Begin runs Enter, which waits a frame, sets up the
 * bar and the sound, starts the board's entry, places the scenery and may offer the rating. Where
 * the scenery goes depends on the tutorial, on a remotely set rule and on LastScenarioPosition,
 * which is static and so outlives the scene.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Services;
using Vantaro.Core.Services.Rating;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Scenes.MissionControl;

/// <summary>The hub's start: top bar, music, the board's entry, where the scenery stands, and the rate prompt.</summary>
public sealed class Controller : Component
{
    /// <summary>
    /// Must stay above LargestPosition, since being larger than that is how an unset position is
    /// recognised.
    /// </summary>
    private const float PositionNotSet = 100000;
    private const float LargestPosition = 10000;

    /// <summary>How far short of the garages' start the first visit stands.</summary>
    private const float FirstVisitLead = 0.5f;

    private const string BackToBoardKey = "backToMC";
    private const string IfMissionReady = "ifMissionReady";
    private const string Always = "always";

    /// <summary>Where the scenery stood at the last launch of a minigame. It is never saved.</summary>
    public static float LastScenarioPosition { get; set; } = PositionNotSet;

    public required MissionsController MissionsController { get; init; }

    public required ScrollableScenario ScrollableScenario { get; init; }

    public required AudioClip AnimationInSFX { get; init; }

    public required AudioClip Music { get; init; }

    protected override void Begin() => StartRoutine(Enter());

    private static string ReadBackToBoardRule()
    {
        var ready = GameAnalytics.RemoteValuesReady;
        // Until the remote values are ready, and when the key has no value, the rule is
        // "ifMissionReady". The rule used is also reported as the custom dimension, whichever way
        // it was found.
        var rule = ready ? GameAnalytics.GetRemoteValue(BackToBoardKey, IfMissionReady) : IfMissionReady;
        Log.Info($"<color=orange>[REMOTE CONFIG]</color> {(ready ? "Ready!" : "Is not ready.")} BackToMC set to {rule}");
        GameAnalytics.SetCustomDimension(rule);
        return rule;
    }

    private static void OfferRating()
    {
        var rateManager = Main.Instance.rateManager;
        var hasPlayedAWhile = ManagerCharacters.Instance.GetCharacterState(CharacterId.TAVIN) == ManagerCharacters.CharacterState.READY;
        // All four must hold: no tutorial running, the rate manager asking for it, TAVIN in the
        // READY state, and the screen not shown before.
        if (!CoreTutorial.CoreTutorialEnabled && rateManager.MustShowRating && hasPlayedAWhile && !RateUsManager.WasShown)
        {
            rateManager.ShowRatingScreen();
        }
    }

    private IEnumerator<Wait> Enter()
    {
        yield return Wait.Frame;
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.ON_MENU);
        ManagerUserXP.Instance.RedrawBar();
        ManagerSound.PlayMusic(Music);
        ManagerSound.PlaySound(AnimationInSFX);

        // Not awaited: placing the scenery any later would undo the tutorial's scroll to the board.
        MissionsController.AnimationIn();
        PlaceScenery();
        OfferRating();
    }

    private void PlaceScenery()
    {
        // The tutorial is checked first, so during it the rule is neither read nor reported.
        if (!CoreTutorial.CoreTutorialEnabled && OpensAtTheBoard())
        {
            ScrollableScenario.ScrollToInitialPosition();
            return;
        }

        // Only an unset position gets here: 100000 is over 10000, so it becomes the garages' start
        // plus 0.5. The result is stored, and later visits scroll to it until a launch records
        // another.
        if (LastScenarioPosition > LargestPosition)
        {
            LastScenarioPosition = ScrollableScenario.GaragesStart + FirstVisitLead;
        }

        ScrollableScenario.ScrollScenario(LastScenarioPosition, controlBounds: false, animated: false);
    }

    /// <summary>
    /// A rule other than the two named ones, including a misspelt remote value, counts as no and
    /// leaves the scenery at its last position.
    /// </summary>
    private bool OpensAtTheBoard() => ReadBackToBoardRule() switch
    {
        Always => true,
        IfMissionReady => MissionsController.MissionCanBeUnlocked(),
        _ => false,
    };
}
