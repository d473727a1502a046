/*
 * Checks when the daily calendar is offered and what a claim pays. A test moves the game's clock,
 * enters the hub again through VisitAgain and then reads IsOffered, while Claims counts the
 * payments in the analytics log.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.DailyReward;
using Vantaro.Playtest;

namespace Vantaro.Core.Tests.Hub;

public sealed class DailyRewardTests : HubTest
{
    /// <summary>
    /// Runs after the base constructor, which switches the calendar off through this static flag.
    /// </summary>
    public DailyRewardTests() => DailyRewardManager.Force_Disable = false;

    private static bool IsOffered => Stage.Find<DailyRewardManager>()!.Panel.IsLive;

    private int Claims => Game.AppAnalytics.Events.Count(line => line.StartsWith("daily_day_claimed", StringComparison.Ordinal));

    [Fact]
    public void EachRewardComesOnceOnADayOfItsOwnUntilTheCalendarEnds()
    {
        Game.EnterHub();
        for (var day = 1; day <= 8; day++)
        {
            Assert.True(IsOffered);
            Game.Wait(1);
            Game.Shoot($"daily-{day}");
            Game.CloseDailyReward();
            // The second visit on the same day must offer nothing. The one after LookAway opens
            // the next round, and after round 8 it finds the calendar over.
            VisitAgain();
            Assert.False(IsOffered);
            Game.LookAway(TimeSpan.FromDays(1));
            VisitAgain();
        }

        Assert.False(IsOffered);
        Assert.Equal(1000 + 1130, ManagerUser.UserInfo.Coins);
        Assert.Equal(1, ManagerCards.GetCardQuantity(GameCardId.EXTRALIFE_GOLD));
        Assert.Equal(1, ManagerMaterials.GetMaterialQuantity(MissionMaterialId.RARE_MATERIAL_2));
        Assert.Single(Game.AppAnalytics.Events, "daily_day_claimed last_claim=0");
    }

    [Fact]
    public void ADayIsOfferedOnlyOnADateAfterTheLastClaimWhateverTheClockDid()
    {
        (DateTime Date, bool Offered)[] visits =
        [
            (new(2031, 3, 4, 10, 0, 0), true),   // a year later to the day
            (new(2041, 3, 5, 10, 0, 0), true),   // the clock ten years ahead
            (new(2031, 3, 6, 10, 0, 0), false),  // and back, on a later day of the year
            (new(2041, 3, 5, 20, 0, 0), false),
            (new(2041, 3, 6, 8, 0, 0), true),
        ];
        Game.EnterHub();
        Assert.True(IsOffered);
        Game.CloseDailyReward();
        foreach (var (date, offered) in visits)
        {
            // The span is negative for the third visit, which turns the clock back.
            Game.LookAway(date - Game.Clock.Now);
            VisitAgain();
            Assert.True(IsOffered == offered, $"On {date:d} the calendar was {(IsOffered ? "" : "not ")}offered.");
            Game.CloseDailyReward();
        }

        // The claim on the first day and the three visits marked true. Closing also ran on the two
        // others, and must not count there.
        Assert.Equal(4, Claims);
    }

    [Fact]
    public void AClockSetBackWhileTheCalendarIsOpenPaysNothing()
    {
        Game.EnterHub();
        Game.CloseDailyReward();
        Game.LookAway(TimeSpan.FromDays(1));
        VisitAgain();
        Assert.True(IsOffered);

        Game.Clock.Advance(TimeSpan.FromDays(-1));
        Game.Tap("Claim");

        // The tap closes the calendar, but the count and the 50 coins are still those of the first
        // day's claim.
        Assert.Equal((false, 1, 1050), (IsOffered, Claims, ManagerUser.UserInfo.Coins));
        Game.Clock.Advance(TimeSpan.FromDays(1));
        VisitAgain();
        Assert.True(IsOffered);
        Game.CloseDailyReward();
        Assert.Equal(2, Claims);
    }

    [Fact]
    public void OnlyAnAdThatIsWatchedDoublesTheRewardAndNoGarageLaunchesMeanwhile()
    {
        Game.EnterHub();
        // Aims at the garage button's place on the screen while the calendar is open; the three
        // balls checked below show that no launch was paid for.
        Game.Tap(Driver.PointOf(Rovo.GameButton.Node));
        Game.Tap("Claim double");
        Game.AbandonAd();
        Assert.Equal((true, 1000, 3), (IsOffered, ManagerUser.UserInfo.Coins, RovosBalls));

        Game.Tap("Claim double");
        Game.WatchAd();
        // Twice the first day's 50 coins, on top of the 1000 at the start.
        Assert.Equal((false, 1100), (IsOffered, ManagerUser.UserInfo.Coins));
    }
}
