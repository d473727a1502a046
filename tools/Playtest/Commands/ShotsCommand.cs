/*
 * Takes screenshots of the game at a list of stops, each a screen shape, a language and a place in
 * the game, and files them under those three names. Stops builds the list, --only narrows it, and
 * ShootAll works through it in order, sending each stop through runs.Collect to the tour that fits
 * its name. Apart from first-run, which needs an empty data folder, the stops start from copies of
 * one save written up front.
 */
using System.CommandLine;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;
using Vantaro.Playtest.Shots;

namespace Vantaro.Playtest.Commands;

public static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the screenshots go, a folder for each shape and language." };
        var only = new Option<string[]>("--only")
        {
            Description = "Only these stops: first-run, hub, lost-play, or games by name.",
            AllowMultipleArgumentsPerToken = true,
        };
        return Playtests.Define("shots", "Screenshots every scene, popup and game at 4:3, 16:9 and 2.16:1, and the text in every language.",
            (given, runs) => ShootAll(runs, given.GetRequiredValue(folder), given.GetValue(only) ?? []), folder, only);
    }

    private static string ShootAll(Runs runs, string folder, string[] only)
    {
        using var prepared = new TempFolder();
        var saves = prepared.Path;
        PreparedSave.Write(saves);
        // Without --only the whole list stays. Names match exactly and by case, and one name can
        // match many stops: with 3 shapes and 5 languages, hub gives 3 + 4 = 7.
        var stops = Stops().Where(stop => only.Length == 0 || only.Contains(stop.What)).ToList();
        var taken = 0;
        foreach (var stop in stops)
        {
            var shots = Path.Combine(folder, stop.Shape.Name, stop.Language, stop.What);
            Directory.CreateDirectory(shots);
            var options = new BootOptions { Width = stop.Shape.Width, Height = stop.Shape.Height };
            var done = runs.Collect(run =>
            {
                // Each run plays on a folder of its own, so that what it saves can't change the
                // start of another.
                using var data = stop.What == "first-run" ? new TempFolder() : PreparedSave.Copy(saves);
                var boot = options with { DataFolder = data.Path };
                var watched = run with { Shots = shots };
                switch (stop.What)
                {
                    case "first-run":
                        Tour.FirstRun(watched, boot, stop.Language);
                        break;
                    case "hub":
                        // A day after the saves were written, so that the calendar comes up.
                        Tour.Hub(watched, boot with { Now = boot.Now.AddDays(1) }, stop.Language);
                        break;
                    case Tour.LostPlay:
                        Tour.Game(watched, boot, stop.Language, GameList.Named("Jetpack"), Skill.Idle);
                        break;
                    default:
                        Tour.Game(watched, boot, stop.Language, GameList.Named(stop.What));
                        break;
                }

                // Only the number of results is read: the stop counts as shot when there are as
                // many as runs.
                return true;
            });
            taken += Directory.EnumerateFiles(shots, "*.png").Count();
            Console.WriteLine($"{stop.Shape.Name} {stop.Language} {stop.What}: {(done.Count == runs.Count ? "shot" : "FAILED")}");
        }

        return $"{taken} screenshots at {stops.Count} stops in {folder}";
    }

    /// <summary>Every stop at every shape in the first language, and the stops with text in the other languages at 16:9.</summary>
    private static IEnumerable<(Tour.Shape Shape, string Language, string What)> Stops()
    {
        // A stop's name is also what --only matches, what ShootAll switches on and the last folder
        // in the path, so a rename touches all three.
        string[] all = ["first-run", "hub", .. GameList.All.Select(game => game.Name), Tour.LostPlay];
        string[] withText = ["first-run", "hub", .. Tour.GamesInEveryLanguage];
        foreach (var shape in Tour.Shapes)
        {
            foreach (var what in all)
            {
                yield return (shape, Tour.Languages[0], what);
            }
        }

        foreach (var language in Tour.Languages.Skip(1))
        {
            foreach (var what in withText)
            {
                // Taken by position, so 16:9 has to stay second in Tour.Shapes.
                yield return (Tour.Shapes[1], language, what);
            }
        }
    }
}
