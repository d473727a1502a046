using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.DailyReward;
using Vantaro.Playtest;

namespace Vantaro.Core.Tests.Hub;

public sealed class DailyRewardTests : HubTest
{
    public DailyRewardTests() => DailyRewardManager.Force_Disable = false;

    private static bool IsOffered => Stage.Find<DailyRewardManager>()!.Panel.IsLive;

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
    public void OnlyAnAdThatIsWatchedDoublesTheRewardAndNoGarageLaunchesMeanwhile()
    {
        Game.EnterHub();
        Game.Tap(Driver.PointOf(Rovo.GameButton.Node));
        Game.Tap("Claim double");
        Game.AbandonAd();
        Assert.Equal((true, 1000, 3), (IsOffered, ManagerUser.UserInfo.Coins, RovosBalls));

        Game.Tap("Claim double");
        Game.WatchAd();
        Assert.Equal((false, 1100), (IsOffered, ManagerUser.UserInfo.Coins));
    }
}
