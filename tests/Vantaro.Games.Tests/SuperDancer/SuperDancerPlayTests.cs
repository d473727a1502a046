/*
 * Plays the dancing game from start to finish with simulated players of differing skill, cards and
 * length of play, and checks the PlayResult that comes back. Play fixes the game's name and leaves
 * the boot and the save to Plays.Of.
 */
using Vantaro.Core;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Games.Tests.SuperDancer;

/// <summary>Whole plays, from the garage and back, through the pointer alone.</summary>
public sealed class SuperDancerPlayTests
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

        Assert.True(result is { Won: true, Revived: true, Hits: 5, Pauses: > 0 }, result.ToString());
    }

    /// <summary>
    /// A play that was not won has no WonAfter; the 0 put in its place falls below 20 and fails the
    /// test.
    /// </summary>
    [Fact]
    public void AChildWinsWithinFortySeconds() => Assert.InRange(Play(new PlayPlan { Skill = Skill.Child }).WonAfter ?? 0, 20, 40);

    [Fact]
    public void DoingNothingRunsOutOfTime() =>
        Assert.True(Play(new PlayPlan { Skill = Skill.Idle }) is { Finished: true, Won: false, Hits: 0 });

    [Fact]
    public void LevelsAreAnnouncedAgainAfterSpeedCardsThatRanThroughThemAll()
    {
        // Seconds is set to 75 here, and the level is read from the result at the end.
        var result = Play(new PlayPlan { Cards = [GameCardId.ROCKET_GOLD, GameCardId.ROCKET_GOLD, GameCardId.ROCKET_GOLD], Seconds = 75 });

        Assert.Equal("Level 8", result.Level);
    }

    private static PlayResult Play(PlayPlan plan) => Plays.Of("SuperDancer", plan);
}
