/*
 * Draws the cast and the clips' strips of frames through a running game. Create defines the
 * command and passes its folder and filter to DrawInto, which starts a game sized for the gallery,
 * with its shots directed to the chosen folder.
 */
using System.CommandLine;

namespace Vantaro.Playtest.Commands;

public static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the sheets go." };
        var only = new Option<string>("--only")
        {
            Description = "Only the clip files whose name holds this text.",
            DefaultValueFactory = _ => "",
        };
        return Playtests.Define("gallery", "Draws the whole cast, and a strip of frames for every clip.", Draw, folder, only);

        string Draw(ParseResult given, Runs runs) => DrawInto(given.GetRequiredValue(folder), given.GetRequiredValue(only), runs);
    }

    private static string DrawInto(string folder, string filter, Runs runs)
    {
        var strips = runs.Collect(run =>
        {
            var options = new BootOptions { Width = Gallery.Width, Height = Gallery.Height };
            using var game = App.Start(run with { Shots = folder }, options, Runtime.Start);
            var gallery = new Gallery(game);
            gallery.DrawCast();
            // The filter is matched by case, anywhere in the file name. Each DrawStrips call
            // returns a number, and their sum becomes the run's result.
            return ClipFile.AllNames().Where(name => name.Contains(filter)).Sum(name => gallery.DrawStrips(ClipFile.Load(name)));
        });
        // Each run draws the same clips, so the first run's count is reported rather than a sum;
        // it is 0 if no run finished.
        return $"drew the cast and {strips.FirstOrDefault()} clips into {folder}";
    }
}
