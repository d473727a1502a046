/*
 * Turns the bone and picture names of a clip into indices of one rig, so that Apply can write into
 * a pose without looking anything up. AllOf fits a file's clips together at the first request for
 * a rig and returns the same array afterwards. A name that the rig lacks therefore fails there,
 * before anything plays, unless the file lists the bone as optional.
 */
using System.Text.Json;

namespace Vantaro.Engine.Animation;

/// <summary>A clip whose names have been looked up in one rig.</summary>
internal sealed class FittedClip
{
    private static readonly Dictionary<(Rig, ClipFile), FittedClip[]> Fitted = [];

    private readonly List<(int Bone, Channel Channel, Curve Curve)> _timelines = [];
    private readonly List<(int Bone, float Progress, int Piece)> _swaps = [];

    private FittedClip(Clip clip, ClipFile file, Rig rig)
    {
        Clip = clip;
        foreach (var (name, channel, curve) in clip.Timelines)
        {
            // The channel goes into the error message spelt as in the file, "scaleX" for ScaleX.
            if (BoneOf(name, JsonNamingPolicy.CamelCase.ConvertName(channel.ToString())) is { } bone)
            {
                _timelines.Add((bone, channel, curve));
            }
        }

        foreach (var (name, pictures) in clip.Swaps)
        {
            if (BoneOf(name, "show") is { } bone)
            {
                _swaps.AddRange(pictures.Select(picture => (bone, picture.Progress, PieceOf(bone, picture.Name))));
            }
        }

        // Null tells the loops above to skip an optional bone's keys.
        int? BoneOf(string name, string channel) => rig.FindBone(name) switch
        {
            Rig.NoBone when file.IsOptional(name) => null,
            Rig.NoBone => throw file.Misfit(clip, $"{name}.{channel}", $"{rig} has no bone \"{name}\""),
            var bone => bone,
        };

        int PieceOf(int bone, string picture) =>
            rig.FindPiece(bone, picture) ?? throw file.Misfit(clip, $"{rig.Bones[bone].Name}.show", $"{rig} has no picture \"{picture}\"");
    }

    public Clip Clip { get; }

    public static FittedClip[] AllOf(ClipFile file, Rig rig)
    {
        if (!Fitted.TryGetValue((rig, file), out var clips))
        {
            // The array is built before it is added, so a misfit leaves no entry and the next call
            // tries again.
            Fitted.Add((rig, file), clips = [.. file.Clips.Values.Select(clip => new FittedClip(clip, file, rig))]);
        }

        return clips;
    }

    /// <summary>Overwrites what the clip keys and leaves the rest of the pose alone.</summary>
    public void Apply(float progress, Span<BonePose> pose)
    {
        foreach (var (bone, channel, curve) in _timelines)
        {
            pose[bone][channel] = curve.At(progress);
        }

        // Swaps of a bone lie in order of time, so the last one passed stands: with pictures at
        // 0.2 and 0.5, progress 0.7 shows the second, and 0.1 keeps the piece that the pose came
        // with.
        foreach (var swap in _swaps)
        {
            if (swap.Progress <= progress)
            {
                pose[swap.Bone].Piece = swap.Piece;
            }
        }
    }
}
