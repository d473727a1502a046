/*
 * Tests the popup that shortens a running mission for an ad, and the text of the countdown. A card
 * is saved as IN_PROGRESS with some time elapsed, AskToSkip opens the popup with a preview of the
 * card before and after, and the ad is watched or abandoned. A skip lowers TimeToComplete and
 * leaves OriginalTimeToComplete as it was.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Missions;
using static Vantaro.Core.Scenes.MissionControl.Missions.Mission.MissionState;
using static Vantaro.Core.Tests.Missions.BoardBoot;

namespace Vantaro.Core.Tests.Missions;

public sealed class SkipTimerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Hours appear only when there are some and never turn into days: 90061 is 25 × 3600 + 60 + 1.
    /// Seconds have two digits, minutes do not, and a space ends the text.
    /// </summary>
    [Theory]
    [InlineData(0, "0m 00s ")]
    [InlineData(59, "0m 59s ")]
    [InlineData(3725, "1h 2m 05s ")]
    [InlineData(90061, "25h 1m 01s ")]
    public void TimeReadsInHoursMinutesAndSeconds(int seconds, string text) => Assert.Equal(text, TimerWithBar.SecondsToString(seconds));

    [Fact]
    public void AnAdHalvesWhatIsLeftOnceAndIsSavedAtOnce()
    {
        using var game = WithCards(_folder.Path, [Card(IN_PROGRESS, seconds: 3600, elapsed: 600, character: CharacterId.MELKA)]);
        var card = game.WaitForMission(0);
        var popup = game.AskToSkip(card);
        game.Wait(1);
        game.ShootAllShapes("skip");
        Assert.Equal(
            popup.CurrentPreview.GetInProgressMission().GetRemainingTime() / 2,
            popup.HalvedPreview.GetInProgressMission().GetRemainingTime());

        game.Tap("Watch ad");
        game.WatchAd();

        var saved = SavedCards()[0];
        // 600 s gone plus half of the remaining 3000 makes 2100. Every two seconds spent before
        // the ad add one more.
        Assert.InRange(saved.TimeToComplete, 2100, 2105);
        Assert.Equal((3600, false), (saved.OriginalTimeToComplete, saved.CanSkipTimer));
        game.Wait(1.1f);
        Assert.InRange(card.GetInProgressMission().GetRemainingTime(), 1480, 1500);
        game.LeaveAndReturn();
        Assert.False(game.WaitForMission(0).GetInProgressMission().SkipButton.Node.Active);
    }

    [Theory]
    [InlineData(59, 0)]
    [InlineData(400, 220)]
    public void ASkipPastHalfTimeEndsTheRunAndPaysItsFullXP(float seconds, float elapsed)
    {
        using var game = WithCards(_folder.Path, [Card(IN_PROGRESS, seconds, elapsed)]);
        var card = game.WaitForMission(0);

        game.SkipMission(card);
        game.CollectMission(card);

        // The skipped run pays a single coin in both cases, whatever its length, but the XP of its
        // full length.
        Assert.Equal(1, ManagerUser.UserInfo.Coins);
        var xp = GameEconomyManager.Instance.GetMissionUserXPReward(seconds);
        Assert.Equal(FourGarages + xp, ManagerUserXP.Instance.UserXP, tolerance: 0.01);
    }

    [Fact]
    public void AnAbandonedAdSkipsNothingAndAPreviewPaysNothing()
    {
        using var game = WithCards(_folder.Path, [Card(IN_PROGRESS, seconds: 400, elapsed: 220, name: "Huevo de dragón")]);
        var card = game.WaitForMission(0);
        var popup = game.AskToSkip(card);
        game.Wait(2);
        game.Shoot("skip-to-the-end");

        game.Tap("Watch ad");
        game.AbandonAd();
        // Switched on by hand, so that the tap can reach the envelope in the preview. It must not
        // pay.
        popup.SetButtonsEnabled(true);
        game.Tap(popup.HalvedPreview.CompletedMissionTutorial.EnvelopeButton);
        game.Tap("Close");
        game.Wait(2);

        Assert.Equal((IN_PROGRESS, 400, 0), (card.GetMissionState(), card.GetTimeToComplete(), ManagerUser.UserInfo.Coins));
        game.SkipMission(card);
    }

    [Fact]
    public void ARunThatEndsUnderThePopupKeepsItsPay()
    {
        // Only 15 s are left, so the run ends by itself while the popup is open.
        using var game = WithCards(_folder.Path, [Card(IN_PROGRESS, seconds: 60, elapsed: 45)]);
        var card = game.WaitForMission(0);
        game.AskToSkip(card);
        game.WaitUntil(() => card.GetMissionState() == READY_TO_COLLECT);

        game.Tap("Watch ad");
        game.WatchAd();
        game.CollectMission(card);

        // The ad came after the end, so the coins are those of a full run and not the single coin
        // of a skipped one.
        Assert.Equal(GameEconomyManager.Instance.GetMissionCoinsReward(60), ManagerUser.UserInfo.Coins);
    }
}
