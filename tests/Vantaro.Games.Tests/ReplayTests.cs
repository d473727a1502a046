/*
 * Plays one whole game per trace and turns it into a list of text notes, which must be equal for
 * equal seeds and differ for different ones. Trace gathers the notes through the driver's Stepping
 * event and ends with the play's result, so two runs that drift apart midway differ even if they
 * finish alike.
 */
using System.Globalization;
using Vantaro.Playtest;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Games.Tests;

/// <summary>A seed and the touches that follow from it decide a whole run, from the title to the hub again.</summary>
public sealed class ReplayTests
{
    private const int FramesBetweenNotes = 30;

    [Fact]
    public void TheSameSeedAndTouchesPlayTheSameRunTwice()
    {
        var first = Trace(seed: 3);

        Assert.Equal(first, Trace(seed: 3));
        Assert.NotEqual(first, Trace(seed: 4));
    }

    private static List<string> Trace(int seed) => Sandbox.Run(() =>
    {
        using var folder = new TempFolder();
        PreparedSave.Write(folder.Path);
        // The seed is handed to the boot here and to the simulated player in PlayThrough below.
        using var game = App.Start(new BootOptions { DataFolder = folder.Path, Seed = seed });
        List<string> notes = [];
        game.Stepping += () =>
        {
            if (Time.Frame % FramesBetweenNotes == 0)
            {
                notes.Add(Note());
            }
        };

        var result = game.PlayThrough(GameList.Named("FruitSlicer"), new PlayPlan { Skill = Skill.Child }, seed);
        notes.Add(result.ToString());
        return notes;
    });

    /// <summary>The frame, the clock and where every node on the stage stands.</summary>
    private static string Note()
    {
        var nodes = Stage.Scenes.Append(Stage.Persistent).SelectMany(scene => scene.Roots).SelectMany(AllBelow).ToList();
        // The weight on Y keeps swapped coordinates apart: (1, 2) gives 4 but (2, 1) gives 3.5.
        var places = nodes.Sum(node => Math.Round(node.X, 3) + 1.5 * Math.Round(node.Y, 3));
        return string.Create(CultureInfo.InvariantCulture, $"{Time.Frame} {WallClock.Now:O} {Stage.ActiveScene} {nodes.Count} {places:0.000}");

        static IEnumerable<Node> AllBelow(Node node) => node.Children.SelectMany(AllBelow).Prepend(node);
    }
}
