using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Vantaro.Core;
using Vantaro.Core.Economy;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Playtest.Commands;

/// <summary>
/// The victim is this tool in a process of its own, playing the game and printing its progress whenever that grows.
/// Without --window it plays far faster than life, so that a kill is the likelier to fall in the middle of a save.
/// </summary>
public static class KillsCommand
{
    private const string Name = "kills";

    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "Kills for each seed.", DefaultValueFactory = _ => 5 };
        var victim = new Option<string?>("--victim") { Hidden = true };
        return Playtests.Define(Name, "Kills a playing process again and again, and checks what each restart finds.",
            (given, runs) => given.GetValue(victim) is { } folder ? PlayUntilKilled(runs.First, folder) : KillAll(runs, given.GetValue(times)),
            times, victim);
    }

    private static string KillAll(Runs runs, int times)
    {
        var held = runs.Collect(run =>
        {
            using var folder = new TempFolder();
            PreparedSave.Write(folder.Path);
            var chance = new Random(run.Seed);
            var reached = 0;

            // One launch more than there are kills, to see what the last kill left.
            for (var launch = 0; launch <= times; launch++)
            {
                var progress = LaunchAndKill(run with { Seed = chance.Next() }, folder.Path, TimeSpan.FromMilliseconds(chance.Next(1500)));
                Require.That(progress[0] >= reached, $"The game was killed with a progress of {reached}, and restarted with {progress[0]}.");
                Require.That(!Directory.EnumerateFiles(folder.Path, "*.aside*", SearchOption.AllDirectories).Any(), "A save was unreadable.");
                reached = progress[^1];
            }

            return times;
        });
        return $"{held.Sum()} restarts found whole saves and all the progress made";
    }

    /// <summary>Gives the progress that the victim reported, from the start to its death.</summary>
    private static List<int> LaunchAndKill(Run run, string folder, TimeSpan afterFirstGain)
    {
        string[] window = run.Window ? ["--window"] : [];
        string[] arguments = [typeof(KillsCommand).Assembly.Location, Name, "--victim", folder, "--seed", $"{run.Seed}", .. window];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var opening = $"{victim.StandardOutput.ReadLine()}\n{victim.StandardOutput.ReadLine()}\n";
        Require.That(!victim.WaitForExit(afterFirstGain), "The victim ended by itself.");
        victim.Kill();

        var lines = (opening + victim.StandardOutput.ReadToEnd()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        victim.WaitForExit();
        return [.. lines.Select(line => int.Parse(line, CultureInfo.InvariantCulture))];
    }

    private static string PlayUntilKilled(Run run, string folder)
    {
        using var game = App.Start(run, new BootOptions { DataFolder = folder });
        var reported = -1;
        game.Stepping += () =>
        {
            if (Progress() is var progress && progress != reported)
            {
                Console.WriteLine(reported = progress);
            }
        };

        for (var play = run.Seed % GameList.All.Count; ; play++)
        {
            // Long enough for all stamina to come back.
            game.LookAway(TimeSpan.FromHours(3));
            game.PlayThrough(GameList.All[play % GameList.All.Count], new PlayPlan(), play);
        }
    }

    /// <summary>A sum that can only grow, since the victim spends nothing.</summary>
    private static int Progress() => ManagerUser.UserInfo.Coins
        + Enum.GetValues<CharacterId>().Sum(ManagerUser.GetHighScore)
        + Enum.GetValues<MissionMaterialId>().Sum(ManagerMaterials.GetMaterialQuantity);
}
