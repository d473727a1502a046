using Vantaro.Core;
using Vantaro.Core.Scenes.MissionControl;
using Vantaro.Core.Scenes.MissionControl.DailyReward;
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Core.Services.Rating;

namespace Vantaro.Playtest;

/// <summary>How a player gets into the hub and about it.</summary>
public static class HubSteps
{
    /// <summary>Sits through the splash and the title, and accepts the privacy box if it is shown.</summary>
    public static ScrollableScenario EnterHub(this Driver game)
    {
        game.WaitUntil(() => Stage.IsLoaded(SceneNames.Lobby) || Stage.IsLoaded(SceneNames.MissionControl), what: "the title");
        if (!ManagerUser.UserInfo.PrivacyPolicyAccepted)
        {
            game.TapForAnswer("Accept", () => ManagerUser.UserInfo.PrivacyPolicyAccepted || Stage.IsLoaded(SceneNames.MissionControl));
        }

        game.WaitForScene(SceneNames.MissionControl);
        return game.WaitForStillScenery();
    }

    /// <summary>Waits for the hub to come back after a play, and turns down the rate prompt if it has come up there.</summary>
    public static void ReturnToHub(this Driver game)
    {
        game.WaitUntil(
            () => Stage.IsLoaded(SceneNames.MissionControl) && !Transition.IsBusy && (!InputCapture.IsCaptured || IsRatingAsked),
            what: "the hub");
        if (IsRatingAsked)
        {
            game.TapForAnswer("No thanks", () => !IsRatingAsked);
        }

        game.WaitForScene(SceneNames.MissionControl);
    }

    /// <summary>Claims the day's reward, if the calendar is up.</summary>
    public static void CloseDailyReward(this Driver game)
    {
        var calendar = game.WaitFor<DailyRewardManager>();
        if (calendar.Panel.Active)
        {
            game.TapForAnswer("Claim", () => !calendar.Panel.Active);
            game.WaitUntil(() => !Stage.IsLoaded(SceneNames.CardRewardOverlay), what: "the daily card to be put away");
        }
    }

    public static void GoToBoard(this Driver game)
    {
        if (!game.WaitForStillScenery().IsInMissionControl)
        {
            var scenery = game.WaitFor<ScrollableScenario>();
            game.WaitUntil(scenery.ToMissionsButton.IsEnabled, what: "the way to the missions to be switched on");
            game.TapForAnswer(scenery.ToMissionsButton.Node, () => scenery.IsDragging() || scenery.IsInMissionControl, "\"To missions\"");
            game.WaitForStillScenery();
        }
    }

    /// <summary>Drags the scenery until a garage is near the middle of the screen.</summary>
    public static Garage DragToGarage(this Driver game, CharacterId character)
    {
        const float NearEnough = 0.14f;
        const float LongestDrag = 0.7f;
        const float SkyLine = 0.78f;
        const int MostDrags = 20;

        var garage = game.WaitFor<Garages>().All.First(garage => garage.GetCharacterId() == character);
        for (var drags = 0; drags < MostDrags; drags++)
        {
            game.WaitForStillScenery();
            var offCentre = Driver.PointOf(garage.Node).X / Screen.Width - 0.5f;
            if (MathF.Abs(offCentre) < NearEnough)
            {
                return garage;
            }

            var half = Math.Clamp(offCentre, -LongestDrag, LongestDrag) / 2;
            game.Drag(Driver.Viewport(0.5f + half, SkyLine), Driver.Viewport(0.5f - half, SkyLine), seconds: 1);
        }

        game.Shoot("stuck");
        throw new TimeoutException($"Dragging never brought the garage of {character} into view.");
    }

    /// <summary>Goes to a garage, taps its play button, closes any interstitial and waits for the minigame's scene.</summary>
    public static void LaunchGame(this Driver game, CharacterId character)
    {
        var scene = Garage.SceneOf(character);
        var garage = game.DragToGarage(character);
        game.TapForAnswer(garage.GameButton.Node, () => game.IsAdShowing() || Transition.IsBusy, $"the garage of {character}");
        game.CloseAnyAd();
        game.WaitForScene(scene);
    }

    private static bool IsRatingAsked => Stage.Find<RateUsManager>() is not null;

    public static ScrollableScenario WaitForStillScenery(this Driver game)
    {
        var scenery = game.WaitFor<ScrollableScenario>();
        var position = float.NaN;
        game.WaitUntil(
            () =>
            {
                var before = position;
                position = scenery.GetPosition();
                return position == before && !scenery.IsDragging();
            },
            what: "the scenery to come to rest");
        return scenery;
    }
}
