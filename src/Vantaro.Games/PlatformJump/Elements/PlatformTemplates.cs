/*
 * Assembles platforms from nodes and components. Build makes the common frame: a node on the
 * Footholds layer with a one-way collider, a child for the picture, and empty parents for a
 * modifier and a coin. Each kind adds its type, picture, landing particles and perhaps an ending,
 * which Platform invokes on the first landing only. The type and the ending must fit together,
 * since Platform bases bouncing, moving and warning on the type alone.
 */
using static Vantaro.Games.PlatformJump.Elements.Platform;

namespace Vantaro.Games.PlatformJump.Elements;

/// <summary>The five kinds of platform, and the floor.</summary>
public static class PlatformTemplates
{
    public const string LitFirework = "platform-jump/firework-lit";

    private const float Width = 1.4f;
    private const float Thickness = 0.3f;

    /// <summary>A raft of lily pads across the widest screen, so that nobody falls before the climb has begun.</summary>
    public static Platform Floor() =>
        Build(PlatformType.NORMAL, new SpriteRenderer("platform-jump/raft"), EffectTemplates.Drops, width: 20);

    public static Platform LilyPad() => Build(PlatformType.NORMAL, new Skeleton("platform-jump/lily-pad"), EffectTemplates.Leaves);

    public static Platform FlyingPad()
    {
        var skeleton = new Skeleton("platform-jump/flying-pad");
        // Flaps on a track of its own, so that the bounce animation, played on the default track,
        // does not replace it.
        skeleton.Play("flap", loop: true, track: 1);
        return Build(PlatformType.MOVABLE, skeleton, EffectTemplates.Sparks);
    }

    public static Platform DryBranch()
    {
        var skeleton = new Skeleton("platform-jump/dry-branch");
        // The landing animation here is "break", and its completion is what destroys the branch.
        var branch = Build(PlatformType.BROKEN, skeleton, EffectTemplates.Leaves, platform => platform.DestroyOnAnimationEnd(), "break");
        // Pirro drops through at the skeleton's event, before the animation has completed. The
        // name of the event is not checked, so any event in the skeleton's clips has this effect.
        skeleton.EventRaised += _ =>
        {
            branch.Collider.Enabled = false;
            Stage.Spawn(EffectTemplates.Splinters(), branch.Node.Position);
        };
        return branch;
    }

    public static Platform Cloud() =>
        Build(PlatformType.FRAGILE, new SpriteRenderer("platform-jump/puff-cloud"), EffectTemplates.Sparks, it => it.FadeAndDestroy());

    public static Platform Firework() =>
        Build(PlatformType.TEMPORAL, new SpriteRenderer("platform-jump/firework"), EffectTemplates.Sparks, Light);

    private static void Light(Platform firework)
    {
        firework.ChangeSpriteAndDestroy(LitFirework);
        // Hung on the platform's node and not on "Look", so the fuse goes when the platform goes
        // but is not switched off by the blinking.
        firework.Node.AddChild(EffectTemplates.Fuse()).Node.LocalXY = new Vector2(0.8f, 0.04f);
        ManagerSound.PlaySound("effects/platform-jump/fuse");
    }

    private static Platform Build(
        PlatformType type,
        Renderer picture,
        Func<ParticleEmitter> jumpParticles,
        Action<Platform>? ending = null,
        string onJumpAnimation = "bounce",
        float width = Width)
    {
        var node = new Node($"{type} platform") { Layer = Course.Footholds };
        // Has to be the first child, because Platform.Warn blinks Children[0].
        var look = node.AddChild("Look");
        look.Add(picture).Order = DrawOrder.Platforms;
        // The offset of half the thickness puts the box between -0.3 and 0, with its top level
        // with the node. Of the two casts one gives null, so a sprite platform skips the landing
        // animation and a skeleton platform has nothing to fade. Only TEMPORAL changes its
        // picture, and so gets a second renderer.
        return node.Add(new Platform
        {
            Type = type,
            Collider = node.Add(new BoxCollider2D(width, Thickness) { Offset = new Vector2(0, -Thickness / 2), OneWay = true }),
            ModifierParent = node.AddChild("Modifier"),
            CoinParent = node.AddChild(new Node("Coin") { LocalY = 0.55f, Layer = Layer.Default }),
            JumpParticlesParent = node,
            JumpParticlesTemplate = jumpParticles,
            OnCollisionEvent = ending,
            Skeleton = picture as Skeleton,
            OnJumpAnimation = onJumpAnimation,
            SpriteRenderer = picture as SpriteRenderer,
            SecondRenderer = type == PlatformType.TEMPORAL ? look.Add(new SpriteRenderer { Order = DrawOrder.Platforms }) : null,
        });
    }
}
