/*
 * Plays the tutorial through for each run, restarts to see that its gains were kept, and reports
 * how many runs completed and which taps went unanswered. Create reads the two switches and hands
 * them to PlayAll, which leaves the checks to FirstRunChecks.
 */
using System.CommandLine;
using Vantaro.Playtest.FirstRun;

namespace Vantaro.Playtest.Commands;

public static class TutorialCommand
{
    public static Command Create()
    {
        var quitting = new Option<bool>("--quitting") { Description = "Also quit at every step, and go through it again from there." };
        var strayTaps = new Option<bool>("--stray-taps") { Description = "Tap and drag in the wrong places all the way." };
        return Playtests.Define("tutorial", "Plays the first run, from an empty data folder to the second garage, and restarts.", Play,
            quitting, strayTaps);

        string Play(ParseResult given, Runs runs) => PlayAll(runs, given.GetValue(quitting), given.GetValue(strayTaps));
    }

    private static string PlayAll(Runs runs, bool quitting, bool strayTaps)
    {
        var completed = runs.Collect(run =>
        {
            var moments = FirstRunChecks.PlayAndRestart(run, strayTaps);
            if (quitting)
            {
                // The moments met in the first pass become the places to quit at. Each gets a
                // fresh data folder and two launches, so 8 moments add 16.
                Array.ForEach(moments, moment => FirstRunChecks.QuitAndStartOver(run with { Window = false, Shots = null }, moment, strayTaps));
            }

            Console.WriteLine($"seed {run.Seed}: {(quitting ? "quit at each of" : "went through")} {string.Join(", ", moments)}");
            return true;
        });
        return $"completed {completed.Count} of {runs.Count}; {Playtests.Unanswered(runs.UnansweredTaps)}";
    }
}
