using System.CommandLine;

namespace Vantaro.Playtest;

/// <summary>What all commands share: the options for seeds and watching, the closing line and the exit code.</summary>
public static class Playtests
{
    /// <summary>Says on the console where each tap that the game lets pass was, as it happens.</summary>
    public static Driver SayUnansweredTaps(this Driver game, int seed)
    {
        game.TapUnanswered += where => Console.WriteLine($"seed {seed}: a tap went unanswered: {where}");
        return game;
    }

    public static string Unanswered(int taps) => $"{taps} tap{(taps == 1 ? "" : "s")} unanswered";

    /// <param name="play">Plays the runs and returns the one-line summary.</param>
    public static Command Define(string name, string description, Func<ParseResult, Runs, string> play, params Symbol[] ownSymbols)
    {
        var seed = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds to play.", DefaultValueFactory = _ => 1 };
        var window = new Option<bool>("--window") { Description = "Show the play in a real window." };
        var shots = new Option<string?>("--shots") { Description = "Save screenshots here.", HelpName = "DIR" };
        seeds.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
            {
                result.AddError("--seeds must be at least 1.");
            }
        });

        var command = new Command(name, description) { seed, seeds, window, shots };
        ownSymbols.OfType<Argument>().ToList().ForEach(command.Add);
        ownSymbols.OfType<Option>().ToList().ForEach(command.Add);
        command.SetAction(given =>
        {
            var runs = new Runs(new Run(given.GetValue(seed), given.GetValue(window), given.GetValue(shots)), given.GetValue(seeds));
            var summary = play(given, runs);
            Console.WriteLine(runs.Failures == 0 ? $"{name}: {summary}" : $"{name}: {runs.Failures} failed; {summary}");
            return runs.Failures == 0 ? 0 : 1;
        });
        return command;
    }
}
