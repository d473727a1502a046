namespace Vantaro.Engine.Physics3D;

/// <summary>A box around the offset. It stays along the world's axes: on a turned node it grows to hold the turned box.</summary>
public sealed class BoxCollider3D(float width = 1, float height = 1, float depth = 1) : Collider3D
{
    public Vector3 Size { get; set; } = new(width, height, depth);

    public override Box Bounds
    {
        get
        {
            ref readonly var world = ref Node.World;
            var size = Vector4.Abs(world.X * Size.X) + Vector4.Abs(world.Y * Size.Y) + Vector4.Abs(world.Z * Size.Z);
            return Box.Around(Node.ToWorld(Offset), size.AsVector3());
        }
    }
}
