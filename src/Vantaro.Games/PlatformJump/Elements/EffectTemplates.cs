/*
 * Builds particle emitters in code, with a new node and emitter on each call, so two effects share
 * no state. The bursts go through Burst, which fills in a full set of emitter settings from a few
 * arguments, while Fuse sets up its own looping emitter. Placing the result is left to the caller,
 * and it plays once its node becomes active.
 */
namespace Vantaro.Games.PlatformJump.Elements;

/// <summary>The particles of landings and endings. All but the fuse play once and remove themselves.</summary>
public static class EffectTemplates
{
    private static readonly Color Water = Color.Hex(0xC9F7FA);
    private static readonly Between Upwards = (25, 155);
    private static readonly Between AllRound = (0, 360);

    public static ParticleEmitter Leaves() =>
        Burst("platform-jump/leaf", 5, Upwards, speed: 3.4f, size: 0.3f, [Palette.Lime, Palette.Green]);

    public static ParticleEmitter Drops() => Burst("fx/dot", 10, Upwards, speed: 4, size: 0.2f, [Water, Color.White]);

    public static ParticleEmitter Sparks() => Burst("fx/spark", 6, Upwards, speed: 3.4f, size: 0.32f, [Color.White, Palette.Yellow]);

    public static ParticleEmitter Splinters() => Burst("fx/shard", 8, AllRound, speed: 3, size: 0.24f, [Color.Hex(0xB98352)]);

    /// <summary>
    /// The negative gravity sends the puffs the opposite way from the default pull of 7.
    /// </summary>
    public static ParticleEmitter CloudPuffs() => Burst("fx/puff", 9, AllRound, speed: 3, size: 0.6f, [Color.White], gravity: -1);

    public static ParticleEmitter Firework() =>
        Burst("fx/star", 26, AllRound, speed: 7, size: 0.42f, [Palette.Yellow, Palette.Pink, Palette.Teal, Palette.Orange], gravity: 3);

    public static ParticleEmitter Splash() =>
        Burst("fx/star", 18, (60, 120), speed: 11, size: 0.5f, [Palette.Yellow, Color.White, Palette.Lime]);

    /// <summary>
    /// Loops without DestroyWhenDone, so it burns until its node is destroyed.
    /// </summary>
    public static ParticleEmitter Fuse() => new Node("Fuse").Add(new ParticleEmitter("fx/spark")
    {
        Order = DrawOrder.Effects,
        Rate = 24,
        Looping = true,
        PlayOnActivation = true,
        Speed = (0.8f, 1.8f),
        Lifetime = (0.2f, 0.35f),
        Size = (0.14f, 0.26f),
        Colors = [Palette.Yellow, Color.White],
    });

    /// <summary>
    /// Speed and size are upper bounds: Leaves, with 3.4 and 0.3, gets speeds from 1.7 to 3.4 and
    /// sizes from 0.18 to 0.3. WorldSpace keeps flying particles from following a parent that
    /// moves, such as a dipping platform.
    /// </summary>
    private static ParticleEmitter Burst(
        Sprite sprite, int count, Between direction, float speed, float size, Color[] colors, float gravity = 7) =>
        new Node("Particles").Add(new ParticleEmitter(sprite)
        {
            Order = DrawOrder.Effects,
            Burst = count,
            MaxParticles = count,
            PlayOnActivation = true,
            DestroyWhenDone = true,
            WorldSpace = true,
            Direction = direction,
            Speed = (speed / 2, speed),
            Gravity = gravity,
            Drag = 2.5f,
            Angle = AllRound,
            Spin = (-240, 240),
            Lifetime = (0.45f, 0.8f),
            Size = (0.6f * size, size),
            Colors = colors,
        });
}
