/*
 * Builds particle emitters, each on a new node that the caller must attach. Leaves, Splash and
 * Stars are single bursts for their owner to play, while Glitter and Fireflies loop from the
 * moment they become active. All of them emit in world space, so particles already in the air
 * don't follow an owner that moves.
 */
namespace Vantaro.Games.TailSwing.Elements;

/// <summary>The jungle's particle effects.</summary>
internal static class Bursts
{
    /// <summary>
    /// Drag works against gravity here, so the leaves scatter quickly and then sink slowly.
    /// </summary>
    public static ParticleEmitter Leaves() => new Node("Leaves").Add(new ParticleEmitter("tail-swing/leaf")
    {
        Order = DrawOrder.Effects,
        WorldSpace = true,
        Burst = 9,
        Speed = (1.5f, 3.5f),
        Drag = 3,
        Gravity = 3,
        Angle = (0, 360),
        Spin = (-260, 260),
        Lifetime = (0.6f, 1),
        Size = (0.2f, 0.36f),
        Colors = [Palette.Green, Palette.Teal, Color.Hex(0xC2F79A)],
    });

    /// <summary>
    /// The drops leave within 25 degrees of straight up, which is 90, and the gravity brings them
    /// down again.
    /// </summary>
    public static ParticleEmitter Splash() => new Node("Splash").Add(new ParticleEmitter("fx/drop", "fx/dot")
    {
        Order = DrawOrder.Effects,
        WorldSpace = true,
        Burst = 36,
        Area = new Vector3(0.7f, 0.2f, 0),
        Direction = (65, 115),
        Speed = (3.5f, 7.5f),
        Gravity = 11,
        Lifetime = (0.7f, 1.2f),
        Size = (0.16f, 0.4f),
        Colors = [Color.White, Color.Hex(0x8CE6FF), Palette.Blue],
    });

    /// <summary>
    /// There is no gravity, and the drag soon slows the stars, so they stay around the hit as a
    /// ring. Each caller's colour is mixed with white.
    /// </summary>
    public static ParticleEmitter Stars(Color color) => new Node("Stars").Add(new ParticleEmitter("fx/star", "fx/spark")
    {
        Order = DrawOrder.Effects,
        WorldSpace = true,
        Burst = 12,
        Speed = (3, 5.5f),
        Drag = 4,
        Spin = (-200, 200),
        Lifetime = (0.4f, 0.7f),
        Size = (0.2f, 0.42f),
        Colors = [color, Color.White],
    });

    /// <summary>A trail, whose rate is its owner's to set.</summary>
    public static ParticleEmitter Glitter() => new Node("Glitter").Add(new ParticleEmitter("fx/spark")
    {
        Order = DrawOrder.Coins,
        WorldSpace = true,
        Looping = true,
        PlayOnActivation = true,
        Radius = (0, 0.4f),
        Lifetime = (0.5f, 0.8f),
        Size = (0.14f, 0.3f),
        SizeOverLife = [1, 0.3f],
        Colors = [Color.Hex(0xC4FFF6), Color.Hex(0xFFF2A8)],
    });

    /// <summary>
    /// At 22 a second, living 2 to 3.5 seconds, between 44 and 77 are in the air, and Prewarm has
    /// them there from the start. The alpha begins and ends at 0 with a dip between, so they
    /// glimmer and never pop in or out.
    /// </summary>
    public static ParticleEmitter Fireflies() => new Node("Fireflies") { LocalX = 4 }.Add(new ParticleEmitter("fx/glow", "fx/spark")
    {
        Order = DrawOrder.Plants,
        WorldSpace = true,
        Looping = true,
        PlayOnActivation = true,
        Prewarm = true,
        Rate = 22,
        Area = new Vector3(24, 5.5f, 0),
        Speed = (0.1f, 0.5f),
        Lifetime = (2, 3.5f),
        Size = (0.12f, 0.28f),
        AlphaOverLife = [0, 1, 0.5f, 1, 0],
        Colors = [Color.Hex(0xF4FFB0), Color.Hex(0xC4FFF6)],
    });
}
