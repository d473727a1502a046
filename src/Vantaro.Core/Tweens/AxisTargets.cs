namespace Vantaro.Core.Tweens;

/// <summary>The targets of a position or a scale; an axis without one is left alone.</summary>
internal readonly record struct AxisTargets(float? X, float? Y, float? Z)
{
    public bool Any => X.HasValue || Y.HasValue || Z.HasValue;

    public Vector3 Blend(Vector3 from, Vector3 current, float factor) => new(
        X is { } x ? float.Lerp(from.X, x, factor) : current.X,
        Y is { } y ? float.Lerp(from.Y, y, factor) : current.Y,
        Z is { } z ? float.Lerp(from.Z, z, factor) : current.Z);

    public AxisTargets Retargeted(Vector3 to) => new(X is null ? null : to.X, Y is null ? null : to.Y, Z is null ? null : to.Z);

    public AxisTargets Shifted(Vector3 by) => new(X + by.X, Y + by.Y, Z + by.Z);
}
