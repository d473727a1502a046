namespace Vantaro.Games.PlatformJump.Elements;

/// <summary>What stands on the platforms, and whirls between them.</summary>
public static class PropTemplates
{
    /// <summary>Up by three rows.</summary>
    public static JumpModifier Spring() => Modifier("spring", width: 0.6f, height: 0.5f, force: 3);

    /// <summary>Up by six.</summary>
    public static JumpModifier Trampoline() => Modifier("trampoline", width: 1.1f, height: 0.38f, force: 6.5f);

    public static JumpObstacle Tornado()
    {
        var node = new Node("Tornado") { Layer = Course.Obstacles };
        var skeleton = node.AddChild(new Node("Look") { Scale = 0.85f })
            .Add(new Skeleton("platform-jump/tornado") { Order = DrawOrder.Obstacles });

        // Slimmer than it looks, so that the platforms beside it are safe.
        node.Add(new CapsuleCollider2D(0.5f, 0.9f) { IsTrigger = true });
        return node.Add(new JumpObstacle(skeleton) { OnCollisionEvent = tornado => tornado.Tornado() });
    }

    private static JumpModifier Modifier(string name, float width, float height, float force)
    {
        const float Thickness = 0.2f;
        var node = new Node(name);
        var skeleton = node.Add(new Skeleton($"platform-jump/{name}") { Order = DrawOrder.Modifiers });
        node.Add(new BoxCollider2D(width, Thickness) { Offset = new Vector2(0, height - Thickness / 2), OneWay = true });
        return node.Add(new JumpModifier(skeleton) { JumpForceModifier = force, JumpSound = $"effects/platform-jump/{name}" });
    }
}
