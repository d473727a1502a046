/*
 * Plays the running game from start to finish with simulated players and checks the PlayResult:
 * hits, revival, pauses, time to win, level and node counts. Play names the game, and Plays.Of
 * boots it.
 */
using Vantaro.Core;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Games.Tests.TrackRunner;

/// <summary>Whole plays, from the garage and back, through the pointer alone.</summary>
public sealed class TrackRunnerPlayTests
{
    [Fact]
    public void ACarefulPlayerWinsWithCardsPausesAndARevive()
    {
        var result = Play(new PlayPlan
        {
            Cards = [GameCardId.ROCKET_BRONZE, GameCardId.MULTIPLIER_BRONZE, GameCardId.EXTRALIFE_BRONZE],
            Revive = true,
            PauseOften = true,
        });

        Assert.True(result is { Won: true, Revived: true, Hits: 3, Pauses: > 0 }, result.ToString());
    }

    /// <summary>
    /// Without a win the missing time becomes 0, which lies outside the range.
    /// </summary>
    [Fact]
    public void AChildWinsWithinFortySeconds() => Assert.InRange(Play(new PlayPlan { Skill = Skill.Child }).WonAfter ?? 0, 20, 40);

    [Fact]
    public void OneLifeReachesTheLastLevelAndThePoolsStayFlat()
    {
        var result = Play(new PlayPlan { Seconds = 215 });

        Assert.Equal("Level 8", result.Level);
        // No later count may reach 5% above the first: from 1000 nodes, 1050 already fails.
        Assert.True(result.NodeCounts.Max() < 1.05f * result.NodeCounts[0], result.ToString());
    }

    private static PlayResult Play(PlayPlan plan) => Plays.Of("TrackRunner", plan);
}
