namespace Vantaro.Games.FruitSlicer.Thrown;

/// <summary>The layers of a fruit's burst, which take its colour. Each plays at once and then removes itself.</summary>
public static class JuiceTemplates
{
    /// <summary>A jet along the node's x axis.</summary>
    public static ParticleEmitter Spray() => new Node("Spray").Add(new ParticleEmitter("fx/streak")
    {
        Order = DrawOrder.Effects,
        PlayOnActivation = true,
        DestroyWhenDone = true,
        Burst = 9,
        Direction = (-22, 22),
        Speed = (7, 14),
        Drag = 5,
        Lifetime = (0.2f, 0.38f),
        Size = (0.7f, 1.3f),
        AlignToMotion = true,
    });

    public static ParticleEmitter Drops() => new Node("Drops").Add(new ParticleEmitter("fruit-slicer/droplet")
    {
        Order = DrawOrder.Effects,
        PlayOnActivation = true,
        DestroyWhenDone = true,
        Burst = 20,
        Radius = (0.1f, 0.5f),
        Speed = (2.5f, 7.5f),
        Drag = 2,
        Gravity = 9,
        Lifetime = (0.45f, 0.85f),
        Size = (0.22f, 0.5f),
        SizeOverLife = [1, 1, 0.4f],
        AlignToMotion = true,
    });

    /// <summary>A blot that hangs behind the pieces for a moment.</summary>
    public static ParticleEmitter Splash() => new Node("Splash").Add(new ParticleEmitter("fruit-slicer/splash")
    {
        Order = DrawOrder.Splashes,
        PlayOnActivation = true,
        DestroyWhenDone = true,
        Burst = 1,
        Angle = (0, 360),
        Gravity = 0.5f,
        Lifetime = 0.9f,
        Size = (2.5f, 2.9f),
        SizeOverLife = [0.4f, 1, 1.03f, 1.05f, 1.06f, 1.07f, 1.08f, 1.08f, 1.08f, 1.08f],
        AlphaOverLife = [0.9f, 0.8f, 0.5f, 0],
    });
}
