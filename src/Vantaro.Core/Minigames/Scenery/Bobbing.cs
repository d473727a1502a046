namespace Vantaro.Core.Minigames.Scenery;

/// <summary>The gentle rise and fall by which a pickup is known. It owns its node's local height.</summary>
public sealed class Bobbing : Component
{
    private const float RadiansASecond = 3.5f;
    private const float Narrowest = 0.3f;

    public float Height { get; init; } = 0.06f;

    /// <summary>Also turns about the upright axis, as a coin does, without ever going edge-on.</summary>
    public bool Turns { get; init; }

    protected override void Tick()
    {
        var (sin, cos) = MathF.SinCos(Time.Now * RadiansASecond);
        Node.LocalY = Height * sin;
        if (Turns)
        {
            Node.LocalScale = Node.LocalScale with { X = Node.Scale * float.Lerp(Narrowest, 1, MathF.Sqrt(MathF.Abs(cos))) };
        }
    }
}
