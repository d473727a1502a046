/*
 * Measures how fast the game runs or how its memory grows. Create defines the command, and its
 * local function Measure writes a prepared save and chooses the branch: a --plays above zero goes
 * to Memory, while a missing, zero or negative one goes to Speed with the scenes named, or all of
 * them if none was. Both work from the same temporary folder, which lives until Measure returns.
 */
using System.CommandLine;
using Vantaro.Playtest.Benchmarks;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Playtest.Commands;

public static class BenchCommand
{
    public static Command Create()
    {
        string[] all = [Bench.Hub, .. GameList.All.Select(game => game.Name)];
        var names = new Argument<string[]>("scenes") { Description = "All of them, unless told.", Arity = ArgumentArity.ZeroOrMore };
        var plays = new Option<int>("--plays") { Description = "Measure the memory over this many plays instead." };
        return Playtests.Define("bench", "Times the hub and the games in the real window.", Measure, names.AcceptOnlyFromAmong(all), plays);

        string Measure(ParseResult given, Runs runs)
        {
            using var prepared = new TempFolder();
            PreparedSave.Write(prepared.Path);
            return given.GetValue(plays) is > 0 and var count ? Memory(runs, prepared.Path, count)
                : Speed(runs, prepared.Path, given.GetValue(names) is [_, ..] chosen ? chosen : all);
        }
    }

    private static string Speed(Runs runs, string saves, string[] names)
    {
        var launch = Bench.Launch();
        Console.WriteLine($"{FrameMeter.Heading} headless");
        foreach (var name in names)
        {
            // Runs go one at a time, so that they don't compete for the machine while being
            // measured.
            var rows = runs.Collect(run => Bench.Frames(run, saves, name), oneAtATime: true);
            // The hub gets no headless speed. Its list stays empty, and the next line checks for
            // that because Average throws on an empty list.
            var speeds = name == Bench.Hub ? [] : runs.Collect(run => Bench.HeadlessSpeed(run, saves, name), oneAtATime: true);
            rows.ForEach(row => Console.WriteLine(speeds.Count > 0 ? $"{row}{speeds.Average(),8:0}x" : row));
        }

        return $"times in ms, medians unless marked; launch to first picture {launch.TotalSeconds:0.00} s";
    }

    private static string Memory(Runs runs, string saves, int plays) => string.Join("; ",
        runs.Collect(run => Bench.Memory(run, saves, plays), oneAtATime: true)
            .Select(megabytes => $"MB after each play: {string.Join(' ', megabytes)}"));
}
