using System.Diagnostics;
using Vantaro.Core;
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Desktop;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Playtest.Benchmarks;

/// <summary>The measurements. Each that takes a <see cref="Run"/> boots the game on a copy of the prepared saves.</summary>
internal static class Bench
{
    public const string Hub = "Hub";

    /// <summary>A row of frame times, for the hub or a game.</summary>
    public static string Frames(Run run, string saves, string name)
    {
        using var folder = PreparedSave.Copy(saves);
        using var game = App.Start(new Run(run.Seed), new BootOptions { DataFolder = folder.Path });
        var entry = name == Hub ? null : GameList.Named(name);
        var meter = new FrameMeter(entry is null ? SceneNames.MissionControl : Garage.SceneOf(entry.Character));
        game.Stepping += meter.FrameStarts;
        game.Viewer = meter;
        if (entry is null)
        {
            StrollThroughHub(game);
        }
        else
        {
            game.PlayThrough(entry, new PlayPlan(), run.Seed);
        }

        return meter.Report(name);
    }

    /// <summary>How many times faster than life a game plays with no window, its player's thinking included.</summary>
    public static double HeadlessSpeed(Run run, string saves, string name)
    {
        using var folder = PreparedSave.Copy(saves);
        using var game = App.Start(new Run(run.Seed), new BootOptions { DataFolder = folder.Path });
        var watch = Stopwatch.StartNew();
        game.PlayThrough(GameList.Named(name), new PlayPlan { Seconds = 180, Invincible = true }, run.Seed);
        return Time.RealNow / watch.Elapsed.TotalSeconds;
    }

    /// <summary>The process's megabytes after each of many plays in one boot, going round the games.</summary>
    public static List<long> Memory(Run run, string saves, int plays)
    {
        const int FramesBetweenDraws = 15;
        using var folder = PreparedSave.Copy(saves);
        using var game = App.Start(new Run(run.Seed), new BootOptions { DataFolder = folder.Path });
        using var window = GameWindow.Open(Screen.Width, Screen.Height);
        game.Stepping += () =>
        {
            if (Time.Frame % FramesBetweenDraws == 0)
            {
                window.Draw(Runtime.Draw(), fullQuality: true);
            }
        };

        List<long> megabytes = [];
        for (var play = 0; play < plays; play++)
        {
            game.PlayThrough(GameList.All[play % GameList.All.Count], new PlayPlan(), run.Seed + play);
            megabytes.Add(Environment.WorkingSet >> 20);
            game.LookAway(TimeSpan.FromHours(1));
        }

        return megabytes;
    }

    /// <summary>From starting the real executable to its first picture.</summary>
    public static TimeSpan Launch()
    {
        using var folder = new TempFolder();
        var watch = Stopwatch.StartNew();
        using var process = new GameProcess(folder.Path);
        process.WaitForLog(GameWindow.FirstPictureLine);
        return watch.Elapsed;
    }

    private static void StrollThroughHub(Driver game)
    {
        game.EnterHub();
        foreach (var character in Enum.GetValues<CharacterId>())
        {
            game.DragToGarage(character);
            game.Wait(1);
        }

        game.GoToBoard();
        game.Wait(5);
    }
}
