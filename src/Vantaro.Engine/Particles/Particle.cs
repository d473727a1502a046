namespace Vantaro.Engine.Particles;

/// <summary>One speck of an emitter, in its node's coordinates or the world's.</summary>
internal struct Particle
{
    public Sprite Sprite;
    public Color Color;
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public float Angle;
    public float Spin;
    public float Age;
    public float Lifetime;
}
