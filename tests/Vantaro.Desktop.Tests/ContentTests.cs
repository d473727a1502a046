/*
 * Each test lists one kind of content file through NamesIn and hands the items to CheckAll, which
 * runs a check on every one. The checks put faults into a shared queue instead of asserting, and
 * CheckAll turns that queue into a single assertion at the end. The game driver lives as long as
 * the test and gives the animation check its stage and its frames.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Vantaro.Core.App;
using Vantaro.Desktop.Drawing;
using Vantaro.Desktop.Sound;

namespace Vantaro.Desktop.Tests;

/// <summary>Goes through everything in content/, so new files are checked without being named here.</summary>
public sealed class ContentTests : IDisposable
{
    private const float QuietestPeak = 0.01f;

    private readonly Driver _game = new();
    /// <summary>
    /// Concurrent because the sound check may add to it from several threads.
    /// </summary>
    private readonly ConcurrentQueue<string> _faults = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EverySpriteAndRigPieceHasPixels()
    {
        using var rasteriser = new Rasteriser();
        var rigs = ClipFile.AllNames().SelectMany(name => ClipFile.Load(name).Rigs).ToHashSet();
        CheckAll(NamesIn("art", ".svg"), name =>
        {
            // A drawing counts as a rig if a clip file names it or its text contains data-parent.
            // Rigs are checked piece by piece, since one empty piece would go unnoticed in a test
            // of the whole drawing.
            var isRig = rigs.Contains(name) || File.ReadAllText(Sprite.Load(name).FilePath).Contains("data-parent");
            foreach (var sprite in isRig ? Rig.Load(name).Pieces.Select(piece => piece.Sprite) : [Sprite.Load(name)])
            {
                Expect(rasteriser.HasPixels(sprite), $"{sprite} has no pixels");
            }
        });
    }

    [Fact]
    public void EveryClipFitsTheRigsThatItIsWrittenFor() => CheckAll(NamesIn("animations", ".json"), name =>
    {
        var file = ClipFile.Load(name);
        // ToList builds a skeleton for each rig right here, even if the file has no optional
        // bones, so a ContentException from building one reaches CheckAll. An optional bone is at
        // fault only if it is missing from all the rigs together.
        var bones = file.Rigs.SelectMany(rig => new Skeleton(rig, name).Rig.Bones).Select(bone => bone.Name).ToList();
        foreach (var bone in file.OwnOptionalBones.Except(bones))
        {
            _faults.Enqueue($"{name}: none of its rigs has the optional bone \"{bone}\"");
        }
    });

    [Fact]
    public void EveryClipMovesItsRig()
    {
        Stage.Spawn(new Node("camera"), -10 * Vector3.UnitZ).Add(new Camera { IsMain = true });
        CheckAll(NamesIn("animations", ".json"), name =>
        {
            var file = ClipFile.Load(name);
            foreach (var (rig, clip) in file.Rigs.SelectMany(rig => file.OwnClips.Select(clip => (rig, clip))))
            {
                // With a TimeScale of 0, the figure is left to the Advance calls below.
                var figure = Stage.Spawn(new Node(name)).Add(new Skeleton(rig, name) { TimeScale = 0 });
                figure.Play(clip.Name);
                HashSet<string> poses = [PoseOf(Runtime.Draw())];
                // Stops at the first pose that differs from the opening one, so only a clip that
                // stands still is followed to its end.
                for (var time = 0f; time < clip.Length && poses.Count == 1; time += Time.RealDelta)
                {
                    figure.Advance(Time.RealDelta);
                    poses.Add(PoseOf(Runtime.Draw()));
                }

                figure.Node.Destroy();
                // Poses are taken from the whole frame, so the old figure has to be gone before
                // the next one is drawn.
                _game.Step();
                Expect(poses.Count > 1, $"{name}: \"{clip.Name}\" stands still on {rig}");
            }
        });

        // Pictures and their corners to a tenth of an SVG unit, with their tints.
        static string PoseOf(DrawList frame) => string.Join(';', frame.Items.Select(item => FormattableString.Invariant(
            $"{item.Picture} {Round(item.Quad.BottomLeft)} {Round(item.Quad.TopRight)} {Round(item.Quad.TopLeft)} {item.Left}")));

        // Depth is dropped, so a move along Z alone does not count as motion.
        static Vector3 Round(Vector3 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3), 0);
    }

    [Fact]
    public void EverySoundDecodesAndIsAudible()
    {
        // Loading happens outside CheckAll, so an exception here ends the test at once. Only the
        // measuring of peaks is spread over the processors.
        List<AudioClip> clips = [.. NamesIn("audio", ".ogg").Select(AudioClip.Load)];
        CheckAll(clips, clip => Expect(SoundLibrary.PeakOf(clip) > QuietestPeak, $"{clip} is silent"), Environment.ProcessorCount);
    }

    [Fact]
    public void EveryTextAndNarrationExistsInEveryLanguage() => CheckAll(NamesIn("text", ".json"), name =>
    {
        var table = ContentFiles.Read($"text/{name}.json", stream =>
            JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(stream, TableOptions.Create()) ?? []);
        var isSpoken = name.StartsWith("narration/", StringComparison.Ordinal);
        foreach (var (key, wordings) in table)
        {
            foreach (var language in Main.Languages)
            {
                Expect(!string.IsNullOrWhiteSpace(wordings.GetValueOrDefault(language)), $"{name}: \"{key}\" has no {language}");
                // The recording is looked up by language and key, so the name of the narration
                // file plays no part.
                Expect(
                    !isSpoken || AudioClip.Find($"Narrations/{language}/{key}") is not null,
                    $"{name}: \"{key}\" has not been rendered in {language}");
            }
        }
    });

    /// <summary>
    /// Turns text/narration/intro.json into narration/intro: the folder and its slash go from the
    /// front, the extension from the back.
    /// </summary>
    private static List<string> NamesIn(string folder, string extension) =>
    [
        .. ContentFiles.List(folder, $"*{extension}", SearchOption.AllDirectories)
            .Select(file => file[(folder.Length + 1)..^extension.Length]),
    ];

    private void Expect(bool condition, string fault)
    {
        if (!condition)
        {
            _faults.Enqueue(fault);
        }
    }

    // Goes on after a fault, so that one run lists them all.
    private void CheckAll<T>(List<T> items, Action<T> check, int threads = 1)
    {
        // An empty list would pass any check, so a wrong folder or extension has to fail here.
        Assert.NotEmpty(items);
        Parallel.ForEach(items, new ParallelOptions { MaxDegreeOfParallelism = threads }, item =>
        {
            try
            {
                check(item);
            }
            catch (ContentException exception)
            {
                // Other kinds of exception are not caught, and they end the loop.
                _faults.Enqueue(exception.Message);
            }
        });
        Assert.True(_faults.IsEmpty, string.Join('\n', _faults));
    }
}
