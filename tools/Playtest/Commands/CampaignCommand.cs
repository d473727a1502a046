/*
 * Sends each seed down the whole road to the last garage and the last win, then judges how long
 * the garages took to open. PlayAll collects one diary for each road that was finished, prints its
 * account, fails seeds for missed targets or unanswered taps, and sums up. Misses compares one
 * diary with the target times, and Span gives the range of a time over all diaries. Off-target
 * seeds are printed in any case, but fail only with --targets.
 */
using System.CommandLine;
using Vantaro.Playtest.Campaign;

namespace Vantaro.Playtest.Commands;

public static class CampaignCommand
{
    /// <summary>The third garage, counting Rovo's, should open within this much play.</summary>
    private const double ThirdGarageSeconds = 10 * 60;

    /// <summary>And the ninth within this window.</summary>
    private const double SoonestLastGarage = 60 * 60;

    /// <summary>
    /// All three targets are in seconds of play, not of the clock that moves on between sittings.
    /// The limits themselves are on target.
    /// </summary>
    private const double LatestLastGarage = 120 * 60;

    public static Command Create()
    {
        var verbose = new Option<bool>("--verbose") { Description = "Print every sitting, board and play." };
        var targets = new Option<bool>("--targets") { Description = "Also fail a seed whose garages open off the targets for play time." };
        return Playtests.Define("campaign", "Plays from an empty data folder until every garage is open and every game won.",
            (given, runs) => PlayAll(runs, given.GetValue(verbose), given.GetValue(targets)), verbose, targets);
    }

    private static string PlayAll(Runs runs, bool verbose, bool targets)
    {
        var diaries = runs.Collect(run =>
        {
            // Travel throws when a road gets stuck, so a diary that comes back has every garage
            // open and every game won.
            var diary = Road.Travel(run, verbose);
            var opened = diary.Unlocks.Select(unlock => $"{unlock.Character} {Diary.Clock(unlock.Seconds)}");
            Console.WriteLine($"seed {run.Seed}: garages opened at {string.Join(", ", opened)}");
            Console.WriteLine($"seed {run.Seed}: there after {Diary.Clock(diary.PlaySeconds)} of play in {diary.Sittings} sittings "
                + $"({diary.Crashes} ended in a crash) over {(diary.Now - new BootOptions().Now).TotalDays:0} days; "
                + $"{diary.Plays} plays, {diary.Wins} won, {diary.Missions} missions, {diary.Ads} ads watched for locks");
            if (Misses(diary) is [_, ..] misses)
            {
                Console.WriteLine($"seed {run.Seed}: off target: {string.Join("; ", misses)}");
            }

            return diary;
        });

        // A seed off target fails after it has played through, so that its unanswered taps still count below.
        foreach (var diary in diaries.Where(diary => targets && Misses(diary) is [_, ..]))
        {
            // The diary carries its seed because this runs after Collect, where the run itself is
            // out of reach.
            runs.Fail(diary.Seed, $"The garages opened off target: {string.Join("; ", Misses(diary))}.");
        }

        // Every tap that the game lets pass fails its seed, though the player went on.
        foreach (var diary in diaries.Where(diary => diary.Unanswered.Count > 0))
        {
            runs.Fail(diary.Seed, $"{Playtests.Unanswered(diary.Unanswered.Count)}: {string.Join("; ", diary.Unanswered)}");
        }

        var unanswered = Playtests.Unanswered(runs.UnansweredTaps);
        // Span reads the first and last of its times, so it must not be reached with an empty
        // list.
        if (diaries.Count == 0)
        {
            return $"none of {runs.Count} got there{(targets ? " on target" : "")}; {unanswered}";
        }

        var onTarget = diaries.Count(diary => Misses(diary) is []);
        return $"{diaries.Count} of {runs.Count} got there, {onTarget} on target; the third garage opened after {Span(diaries, 3)} "
            + $"(target {Diary.Clock(ThirdGarageSeconds)}), the ninth after {Span(diaries, 9)} (target "
            + $"{Diary.Clock(SoonestLastGarage)} to {Diary.Clock(LatestLastGarage)}), and the last game was won after {Span(diaries, 0)}; "
            + unanswered;
    }

    private static List<string> Misses(Diary diary)
    {
        // Forcing the values relies on the diary coming from a finished road; one cut short could
        // lack a third or ninth garage.
        var (third, ninth) = (diary.UnlockTime(3)!.Value, diary.UnlockTime(9)!.Value);
        List<string> misses = [];
        if (third > ThirdGarageSeconds)
        {
            misses.Add($"the third garage took {Diary.Clock(third)}, not {Diary.Clock(ThirdGarageSeconds)} or less");
        }

        // With limits of 3600 and 7200 seconds, a ninth garage at 3599 is too soon, at 7200 still
        // in time, and at 7201 too late.
        if (ninth is < SoonestLastGarage or > LatestLastGarage)
        {
            misses.Add($"the ninth took {Diary.Clock(ninth)}, not {Diary.Clock(SoonestLastGarage)} to {Diary.Clock(LatestLastGarage)}");
        }

        return misses;
    }

    /// <param name="ordinal">Which garage, or 0 for the end of the road.</param>
    private static string Span(List<Diary> diaries, int ordinal)
    {
        // Ordinal 0 stands for no garage, so it can select the total play time, which ends with
        // the last win or the last garage.
        var times = diaries.Select(diary => ordinal == 0 ? diary.PlaySeconds : diary.UnlockTime(ordinal)!.Value).Order().ToList();
        // Sorted times make the ends the extremes: 540, 500 and 610 seconds give the range from
        // 500 to 610. A single diary gives one time.
        return times[0] == times[^1] ? Diary.Clock(times[0]) : $"{Diary.Clock(times[0])} to {Diary.Clock(times[^1])}";
    }
}
