namespace Vantaro.Core.Widgets;

/// <summary>Templates of the interface's particle effects.</summary>
public static class Sparkles
{
    private static readonly Color[] Party = [Palette.Yellow, Palette.Pink, Palette.Teal, Palette.Orange, Palette.Green, Palette.Paper];

    /// <summary>The little stars that answer a tap. It waits to be played.</summary>
    public static ParticleEmitter Touch() => new Node("Touch sparkles").Add(new ParticleEmitter("fx/star", "fx/spark")
    {
        Burst = 8,
        UnscaledTime = true,
        Radius = 0.35f,
        Speed = (2, 3.6f),
        Drag = 5,
        Lifetime = (0.3f, 0.5f),
        Size = (0.16f, 0.3f),
        Spin = (-240, 240),
        Colors = [Palette.Yellow, Palette.Paper],
        SizeOverLife = [1, 1, 0.2f],
        Order = 1,
    });

    /// <summary>A burst of coloured stars that plays at once and then removes itself.</summary>
    public static ParticleEmitter StarBurst() => new Node("Star burst").Add(new ParticleEmitter("fx/star", "fx/spark")
    {
        Burst = 22,
        PlayOnActivation = true,
        DestroyWhenDone = true,
        Speed = (2.5f, 6.5f),
        Drag = 3,
        Gravity = 2.5f,
        Lifetime = (0.55f, 0.95f),
        Size = (0.22f, 0.46f),
        Spin = (-260, 260),
        Colors = Party,
        SizeOverLife = [0.5f, 1, 0.9f, 0.3f],
    });

    /// <summary>A fountain of confetti. It waits to be played.</summary>
    public static ParticleEmitter Confetti(int count = 60) =>
        new Node("Confetti").Add(new ParticleEmitter("fx/confetti-strip", "fx/confetti-curl", "fx/confetti-triangle", "fx/star")
        {
            Burst = count,
            Direction = (50, 130),
            Speed = (5, 13),
            Drag = 1.8f,
            Gravity = 4,
            Lifetime = (1.6f, 2.6f),
            Size = (0.16f, 0.32f),
            Angle = (0, 360),
            Spin = (-320, 320),
            Colors = Party,
        });

    /// <summary>A skyful of stars that slowly come and go.</summary>
    public static ParticleEmitter Twinkling(Sprite sprite, int count, Between size) => new Node("Stars").Add(new ParticleEmitter(sprite)
    {
        Rate = count / 5f,
        Lifetime = (3, 7),
        Looping = true,
        Prewarm = true,
        PlayOnActivation = true,
        UnscaledTime = true,
        Area = new Vector3(18, 9.6f, 0),
        Size = size,
        Colors = [Palette.Paper, Color.Hex(0xFFF3C4), Color.Hex(0xC9D4FF)],
        SizeOverLife = [0.3f, 1, 0.7f, 1, 0.3f],
        AlphaOverLife = [0, 1, 0.7f, 1, 0],
    });
}
