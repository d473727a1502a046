namespace Vantaro.Engine.Animation;

/// <summary>
/// Names one clip of a skeleton that a component will meet later. It converts from and to its name:
/// <c>SerializedAnimation hop = "hop"; skeleton.Play(hop)</c>.
/// </summary>
public sealed class SerializedAnimation(string name)
{
    private Clip? _clip;

    public string Name { get; } = name;

    /// <summary>Seconds; known once it has been resolved.</summary>
    public float Duration => _clip?.Length ?? throw new InvalidOperationException($"\"{Name}\" has not been resolved against a skeleton.");

    public static implicit operator SerializedAnimation(string name) => new(name);

    public static implicit operator string(SerializedAnimation animation) => animation.Name;

    /// <summary>Looks the clips up, so that a wrong name fails at the start rather than on the day that it is played.</summary>
    public static void Resolve(Skeleton skeleton, params IEnumerable<SerializedAnimation> animations)
    {
        foreach (var animation in animations)
        {
            animation.Resolve(skeleton);
        }
    }

    public void Resolve(Skeleton skeleton) => _clip = skeleton.GetClip(Name);

    public override string ToString() => Name;
}
