namespace Vantaro.Engine.Physics;

/// <summary>An overlap or a solid contact in one step, as <paramref name="Own"/> sees it.</summary>
internal readonly record struct Touch(
    Collider Own, Collider Other, Vector3 Point = default, Vector3 Normal = default, Vector3 RelativeVelocity = default)
{
    public bool IsOverlap { get; } = Own.IsTrigger || Other.IsTrigger;

    public Touch Reversed => this with { Own = Other, Other = Own, Normal = -Normal, RelativeVelocity = -RelativeVelocity };
}

/// <summary>Names two colliders in either order, until one of them is switched off or changes its layer.</summary>
internal readonly record struct Pair(long Low, long High, bool IsOverlap)
{
    public static Pair Of(Collider a, Collider b) =>
        new(Math.Min(a.Stamp, b.Stamp), Math.Max(a.Stamp, b.Stamp), a.IsTrigger || b.IsTrigger);
}

internal enum TouchPhase
{
    Begin,
    Stay,
    End,
}
