/*
 * Checks how a batch of seeded runs adds up its failures and unanswered taps.
 */
using Vantaro.Playtest;

namespace Vantaro.Core.Tests.Tools;

public class RunsTests
{
    [Fact]
    public void EveryUnansweredTapCountsInTheSumThoughItsSeedFailed()
    {
        using var folder = new TempFolder();
        var runs = new Runs(new Run(), count: 3);

        var through = runs.Collect(run =>
        {
            // Each seed has a data folder of its own, so no run starts from what another saved.
            using var game = Playtest.App.Start(run, new BootOptions { DataFolder = Path.Combine(folder.Path, $"{run.Seed}") }, start: _ => { });
            game.NoteUnanswered("the envelope");
            game.NoteUnanswered("the lock");
            return run.Seed == 2 ? throw new TimeoutException("Seed 2 gave up.") : run.Seed;
        });

        // Seeds count from 1. Seed 2 noted its two taps before it threw, so 3 times 2 makes 6
        // although its result is missing.
        Assert.Equal([1, 3], through);
        Assert.Equal(1, runs.Failures);
        Assert.Equal(6, runs.UnansweredTaps);
    }

    [Fact]
    public void ASeedThatFailsTwiceCountsOnce()
    {
        var runs = new Runs(new Run(), count: 2);

        runs.Fail(1, "The garages opened off target.");
        runs.Fail(1, "1 tap unanswered.");

        Assert.Equal(1, runs.Failures);
    }
}
