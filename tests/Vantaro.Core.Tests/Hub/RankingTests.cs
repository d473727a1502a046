/*
 * Checks how ROVO's leaderboard places the player among rivals over several visits. Visit builds a
 * new Ranking each time, so what carries over comes from the saved board and the high score, not
 * from the object.
 */
using Vantaro.Core.Scenes.MissionControl.Leaderboard;

namespace Vantaro.Core.Tests.Hub;

public sealed class RankingTests : HubTest
{
    [Fact]
    public void ThePlayerStartsFarDownAndClimbsOnlyWithABetterScore()
    {
        var first = Visit();
        var start = first[^1].Position;
        Assert.Equal(Enumerable.Range(1, 9), first.SkipLast(1).Select(row => row.Position));
        // The sort is stable, so rows with equal scores do not upset the comparison.
        Assert.Equal(first.OrderByDescending(row => row.Score), first);
        Assert.InRange(start, 51, 201);

        Assert.Equal(10, Visit()[^1].Position);
        ManagerUser.SetNewHighScore(CharacterId.ROVO, 5);
        var later = Visit();
        // Without a better score the last row showed 10, yet the climb counts from the first
        // position: from 120 it ends between 101 and 115.
        Assert.InRange(start - later[^1].Position, 5, 19);
        Assert.Equal(first.Select(row => row.Name).Order(), later.Select(row => row.Name).Order());
    }

    [Fact]
    public void ARivalMayTakeTheLeadAndKeepsIt()
    {
        Game.EnterHub();
        ManagerUser.SetNewHighScore(CharacterId.ROVO, 1000);
        Assert.True(Visit()[0].IsPlayer);

        var overtaken = Visit(chanceToLoseLead: 1);
        Assert.InRange(overtaken[0].Score, 1001, 1009);
        Assert.Equal((true, 2), (overtaken[1].IsPlayer, overtaken[1].Position));
        Assert.False(Visit(chanceToLoseLead: 1)[0].IsPlayer);
        // Two visits with a certain chance, but the lead is lost once, so one notification is
        // scheduled.
        Assert.Single(Game.Notifications.Scheduled, entry => entry.Delay == TimeSpan.FromMinutes(15));
    }

    [Fact]
    public void ABoardWhoseFileIsGoneIsCreatedAgain()
    {
        Visit();
        Array.ForEach(Directory.GetFiles(DataManager.FolderPath, "ROVO_Leaderboard*"), File.Delete);
        // Had the old board survived, a second visit would show 10 here.
        Assert.InRange(Visit()[9].Position, 51, 201);
    }

    private static IReadOnlyList<PlayerEntryData> Visit(float chanceToLoseLead = 0)
    {
        var ranking = new Ranking(CharacterId.ROVO) { ChanceToLoseLead = chanceToLoseLead };
        ranking.Visit();
        return ranking.Rows;
    }
}
