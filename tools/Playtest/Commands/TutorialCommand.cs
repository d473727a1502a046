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
        var unanswered = runs.Collect(run =>
        {
            var (moments, taps) = FirstRunChecks.PlayAndRestart(run, strayTaps);
            if (quitting)
            {
                taps += moments.Sum(moment => FirstRunChecks.QuitAndStartOver(new Run(run.Seed), moment, strayTaps));
            }

            Console.WriteLine($"seed {run.Seed}: {(quitting ? "quit at each of" : "went through")} {string.Join(", ", moments)}");
            return taps;
        });
        return $"completed {unanswered.Count} of {runs.Count}; {Playtests.Unanswered(unanswered.Sum())}";
    }
}
