/*
 * Builds particle emitters, each on a new node, for a caller to place, as Bomb does with
 * Stage.Spawn. The fuse is drawn at the bombs' level and loops with no end of its own; the other
 * effects are drawn above fruit and bombs but below the blade. Each call makes a fresh emitter, so
 * one effect can run several times at once.
 */
namespace Vantaro.Games.FruitSlicer.Thrown;

/// <summary>The effects of the bomb and the pinwheel. All but the fuse play at once and then remove themselves.</summary>
public static class BlastTemplates
{
    public static ParticleEmitter Fuse() => new Node("Fuse").Add(new ParticleEmitter("fx/spark")
    {
        Order = DrawOrder.Bombs,
        PlayOnActivation = true,
        Looping = true,
        Rate = 30,
        Speed = (0.6f, 1.8f),
        Spin = (-300, 300),
        Lifetime = (0.15f, 0.3f),
        Size = (0.2f, 0.42f),
        Colors = [Palette.Yellow, Palette.Orange, Color.White],
    });

    /// <summary>Sparks that fly while a cut bomb swells.</summary>
    public static ParticleEmitter Fizz() => new Node("Fizz").Add(new ParticleEmitter("fx/spark")
    {
        Order = DrawOrder.Effects,
        PlayOnActivation = true,
        DestroyWhenDone = true,
        Rate = 40,
        Duration = 1.2f,
        Radius = 0.8f,
        Speed = (2, 5),
        Lifetime = (0.2f, 0.4f),
        Size = (0.25f, 0.5f),
        Colors = [Palette.Yellow, Palette.Red],
    });

    public static ParticleEmitter Explosion()
    {
        var node = new Node("Explosion");
        var puffs = node.Add(new ParticleEmitter("fx/puff")
        {
            Order = DrawOrder.Effects,
            PlayOnActivation = true,
            DestroyWhenDone = true,
            Burst = 16,
            Radius = (0, 1.6f),
            Speed = (2, 6),
            Drag = 4,
            Angle = (0, 360),
            Lifetime = (0.6f, 1),
            Size = (1.5f, 2.4f),
            SizeOverLife = [0.8f, 1.1f, 0.9f, 0.3f],
            Colors = [Palette.Paper, Palette.Yellow, Palette.Orange, Palette.Violet],
        });
        // Sparkles makes the confetti, so its order is set here to bring it level with the puffs.
        node.AddChild(Sparkles.Confetti()).Order = DrawOrder.Effects;
        // The puffs stand for the whole blast: the confetti is a child of their node, so placing
        // one places both.
        return puffs;
    }

    public static ParticleEmitter Shockwave() => new Node("Shockwave").Add(new ParticleEmitter("fx/ring")
    {
        Order = DrawOrder.Effects,
        PlayOnActivation = true,
        DestroyWhenDone = true,
        Burst = 1,
        Lifetime = 0.35f,
        Size = 1.5f,
    });

    /// <summary>
    /// With no drag set, a slash flies from 12 × 0.45 = 5.4 to 20 × 0.45 = 9 units before it dies.
    /// </summary>
    public static ParticleEmitter Blades() => new Node("Blades").Add(new ParticleEmitter("fruit-slicer/slash")
    {
        Order = DrawOrder.Effects,
        PlayOnActivation = true,
        DestroyWhenDone = true,
        Burst = 14,
        Speed = (12, 20),
        Lifetime = 0.45f,
        Size = (1.6f, 2.6f),
        AlignToMotion = true,
    });
}
