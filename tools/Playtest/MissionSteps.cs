using Vantaro.Core.App;
using Vantaro.Core.Scenes.MissionControl.Materials;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Scenes.MissionControl.SkipTimer;
using Vantaro.Core.Widgets;
using State = Vantaro.Core.Scenes.MissionControl.Missions.Mission.MissionState;

namespace Vantaro.Playtest;

/// <summary>What a player does with a mission card, with the board in view. Each step returns once the card has answered.</summary>
public static class MissionSteps
{
    /// <summary>Waits for the board's entry, and gives the card in a slot.</summary>
    public static Mission WaitForMission(this Driver game, int slot)
    {
        var board = game.WaitFor<MissionsController>();
        game.WaitUntil(() => board.GetActiveMissions().ElementAtOrDefault(slot) is { Node.Scale: >= 1 }, what: $"a card in slot {slot}");
        return board.GetActiveMissions()[slot]!;
    }

    /// <summary>Pays one lock with a material that the player holds.</summary>
    public static void OpenLock(this Driver game, MaterialLock materialLock)
    {
        game.TapForAnswer(materialLock.Node, () => materialLock.IsPaid, $"the lock of {materialLock.GetMaterialId()}");
        game.WaitUntil(() => materialLock.IsUnlocked, what: $"the lock of {materialLock.GetMaterialId()} to open");
    }

    /// <summary>Pays the locks that are left, and waits for the glass to burst.</summary>
    public static void OpenLocks(this Driver game, Mission card)
    {
        foreach (var materialLock in UnpaidLocks(card))
        {
            game.OpenLock(materialLock);
        }

        WaitForState(game, card, State.UNLOCKED);
    }

    /// <summary>Taps a lock whose material is missing.</summary>
    public static ObtainMaterialsController AskForMaterial(this Driver game, Mission card)
    {
        var missing = card.GetLockedMission().ListNeededMaterials();
        var hungry = UnpaidLocks(card).First(materialLock => missing.Contains(materialLock.GetMaterialId()));
        game.TapForAnswer(hungry.Node, () => Stage.Find<ObtainMaterialsController>() is not null, $"the lock of {hungry.GetMaterialId()}");
        return game.WaitFor<ObtainMaterialsController>();
    }

    /// <summary>Gets the pack for an ad or for coins; it opens all the card's locks by itself.</summary>
    public static void BuyMissingMaterials(this Driver game, Mission card, bool withCoins = false)
    {
        var popup = game.AskForMaterial(card);
        var offer = withCoins ? popup.CoinsOffer.Button : popup.WatchAdOffer.Button;

        // The popup switches its buttons off as it takes an offer.
        TapWhenEnabled(game, offer, () => !offer.IsEnabled() || popup.IsClosing || game.IsAdShowing());
        if (!withCoins)
        {
            game.WatchAd();
        }

        WaitForState(game, card, State.UNLOCKED);
    }

    /// <summary>Needs the card's batteries, and its character free.</summary>
    public static void StartMission(this Driver game, Mission card)
    {
        TapWhenEnabled(game, card.GetUnlockedMission().PlayButton, () => card.IsChangingState || card.GetMissionState() != State.UNLOCKED);
        game.WaitUntil(() => card.GetInProgressMission().GetTimer().GetStartTime() is not null, what: "the mission to start");
    }

    public static SkipTimerOverlayController AskToSkip(this Driver game, Mission card)
    {
        TapWhenEnabled(game, card.GetInProgressMission().SkipButton, () => Stage.Find<SkipTimerOverlayController>() is not null);
        return game.WaitFor<SkipTimerOverlayController>();
    }

    /// <summary>Watches an ad to halve what is left of a run.</summary>
    public static void SkipMission(this Driver game, Mission card)
    {
        var popup = game.AskToSkip(card);
        game.TapForAnswer("Watch ad", game.IsAdShowing);
        game.WatchAd();
        var timer = card.GetInProgressMission().GetTimer();
        game.WaitUntil(() => timer.GetRemainingTime() == 0 || timer.GetTotalTime() == popup.NewTotalTime, what: "the timer to jump");
    }

    /// <summary>Leaves the window until the run is over.</summary>
    public static void WaitOutMission(this Driver game, Mission card)
    {
        game.LookAway(TimeSpan.FromSeconds(card.GetInProgressMission().GetRemainingTime()));
        WaitForState(game, card, State.READY_TO_COLLECT);
    }

    /// <summary>Opens the envelope and waits for the reward to pass. A garage may still be opening afterwards.</summary>
    public static void CollectMission(this Driver game, Mission card)
    {
        WaitForState(game, card, State.READY_TO_COLLECT);
        TapWhenEnabled(game, card.CompletedMissionTutorial.EnvelopeButton, card.MustDie);
        game.WaitUntil(() => card.IsDestroyed && !Stage.IsLoaded(SceneNames.CardRewardOverlay), what: "the card to be replaced");
    }

    private static IEnumerable<MaterialLock> UnpaidLocks(Mission card) =>
        card.GetLockedMission().GetMaterialLocks().Where(materialLock => !materialLock.IsPaid);

    private static void WaitForState(Driver game, Mission card, State state) =>
        game.WaitUntil(() => card.GetMissionState() == state, what: $"the card to be {state}");

    private static void TapWhenEnabled(Driver game, AppDefaultButton button, Func<bool> answered)
    {
        game.TapForAnswer(
            () =>
            {
                game.WaitUntil(button.IsEnabled, what: $"{button.Node.Name} to be switched on");
                game.Tap(button);
            },
            answered,
            button.Node.Path);
    }
}
