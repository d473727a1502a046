namespace Vantaro.Engine.Physics3D;

/// <summary>A ball around the offset, which grows with its node's longest axis.</summary>
public sealed class SphereCollider3D(float radius = 0.5f) : Collider3D
{
    public float Radius { get; set; } = radius;

    public override Box Bounds => Box.Around(Node.ToWorld(Offset), new Vector3(2 * Rounding));

    private protected override float Rounding
    {
        get
        {
            ref readonly var world = ref Node.World;
            return Radius * MathF.Max(world.X.Length(), MathF.Max(world.Y.Length(), world.Z.Length()));
        }
    }

    internal override float? Cast(Vector3 from, Vector3 way)
    {
        var away = from - Node.ToWorld(Offset);
        var (outside, along, squared) = (away.LengthSquared() - Rounding * Rounding, Vector3.Dot(away, way), way.LengthSquared());
        var fraction = outside <= 0 ? 0 : (-along - MathF.Sqrt(along * along - squared * outside)) / squared;

        // A miss is NaN, which fails the comparison.
        return fraction is >= 0 and <= 1 ? fraction : null;
    }
}
