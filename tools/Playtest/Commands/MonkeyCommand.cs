/*
 * Lets Monkey loose on the game for a set time per seed and totals what it got through. PlayAll
 * writes one prepared save with 3000 coins and gives its folder to each run, so the folder has to
 * outlive Collect.
 */
using System.CommandLine;
using Vantaro.Playtest.Playing;
using Vantaro.Playtest.Shaking;

namespace Vantaro.Playtest.Commands;

public static class MonkeyCommand
{
    public static Command Create()
    {
        var minutes = new Option<double>("--minutes") { Description = "Game time for each seed.", DefaultValueFactory = _ => 10 };
        return Playtests.Define("monkey", "Mashes the game as a toddler does, and checks that it holds.",
            (given, runs) => PlayAll(runs, given.GetValue(minutes)), minutes);
    }

    private static string PlayAll(Runs runs, double minutes)
    {
        using var prepared = new TempFolder();
        var saves = prepared.Path;
        PreparedSave.Write(saves, coins: 3000);
        var all = runs.Collect(run => Monkey.Play(run, saves, minutes));
        // Only runs that came back add to the totals. Seconds are summed over them before becoming
        // hours, so six runs of 600 seconds show as 1.0.
        return $"{all.Count} of {runs.Count} held for {all.Sum(each => each.Seconds) / 3600:0.0} hours in {all.Sum(each => each.Boots)} boots, "
            + $"with {all.Sum(each => each.Auditor.Plays)} plays, {all.Sum(each => each.Auditor.MissionsPaid)} missions, "
            + $"{all.Sum(each => each.Auditor.DaysClaimed)} daily rewards and {all.Sum(each => each.Auditor.ShopAdsPaid)} shop ads";
    }
}
