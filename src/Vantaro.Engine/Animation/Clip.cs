namespace Vantaro.Engine.Animation;

/// <summary>One named motion. Its moments are shares of its length, so a copy with another length keeps its shape.</summary>
public sealed class Clip(string name, float length)
{
    public string Name { get; } = name;

    /// <summary>Seconds, at a speed of 1.</summary>
    public float Length { get; } = length;

    internal List<Timeline> Timelines { get; } = [];

    internal List<SwapLine> Swaps { get; } = [];

    /// <summary>In the order in which they happen.</summary>
    internal List<Cue> Events { get; } = [];

    public override string ToString() => Name;

    internal readonly record struct Timeline(string Bone, Channel Channel, Curve Curve);

    /// <summary>The pictures that a bone shows, one after another.</summary>
    internal readonly record struct SwapLine(string Bone, Cue[] Pictures);

    internal readonly record struct Cue(float Progress, string Name);
}
