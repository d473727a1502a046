namespace Vantaro.Games.Jetpack.Elements;

/// <summary>The things that Rovo must keep away from. Every collider is smaller than its picture, so a graze is forgiven.</summary>
public static class HazardTemplates
{
    private const float CaptiveScale = 0.5f;

    /// <summary>A low thing on the floor, in the look of a land. Its pivot is at its foot.</summary>
    public static Node Boulder(string land) => Standing($"jetpack/{land}/boulder", width: 1.05f, height: 1.25f);

    /// <summary>A tall one.</summary>
    public static Node Tower(string land) => Standing($"jetpack/{land}/tower", width: 0.8f, height: 2.35f);

    /// <summary>A spiked weight on a chain from the sky. Its pivot is at its lower tip.</summary>
    public static Node Pendant()
    {
        const float Length = 5;
        var node = Solid("Pendant", new CapsuleCollider2D(0.7f, Length) { Offset = new Vector2(0, Length / 2 + 0.15f) });
        node.AddSprite("jetpack/pendant", order: DrawOrder.Hazards).Node.Add(new Bobbing { Height = 0.04f });
        node.Add(new JetpackObstacle { HitParticles = Bonk });
        return node;
    }

    /// <summary>A spiked ball that spins in the air, around a face that stays upright.</summary>
    public static Node Mine()
    {
        var node = Solid("Mine", new CircleCollider2D(0.45f));
        var spikes = node.AddSprite("jetpack/mine-spikes", order: DrawOrder.Hazards).Node;
        node.AddSprite("jetpack/mine-face", order: DrawOrder.Hazards);
        node.Add(new NodeAnimator("jetpack/mine", "spin"));
        node.Add(new JetpackObstacle { HitParticles = Bonk, Rotation = true, RotationTarget = spikes });
        return node;
    }

    /// <summary>A striped robot bee, for the layouts that bob.</summary>
    public static Node Drone()
    {
        var node = Solid("Drone", new CircleCollider2D(0.42f));
        node.AddChild("Figure").Add(new Skeleton("jetpack/drone") { Order = DrawOrder.Hazards }).Play("hover", loop: true);
        node.Add(new JetpackObstacle { HitParticles = Bonk });
        return node;
    }

    /// <summary>Its pivot is between its claws.</summary>
    public static Node Crane()
    {
        const float Length = 5;
        var node = new Node("Crane") { Layer = Course.Obstacles };
        var skeleton = node.AddChild("Figure").Add(new Skeleton("jetpack/crane") { Order = DrawOrder.OverRovo });
        var captive = skeleton.Follow("grip").AddChild("Captive", y: -1.15f);
        captive.Scale = CaptiveScale;
        captive.Add(new Skeleton("cast/rovo", "cast/cub") { Order = DrawOrder.Rovo }).Play("fall", loop: true);
        node.Add(new CapsuleCollider2D(0.9f, Length) { Offset = new Vector2(0, Length / 2 - 0.35f), IsTrigger = true });
        node.Add(new Crane(skeleton, captive) { TrapSound = "effects/jetpack/crane" });
        return node;
    }

    /// <summary>Drawn flying left.</summary>
    public static JetpackProjectile Rocket()
    {
        var node = Solid("Rocket", new CapsuleCollider2D(1.1f, 0.4f) { IsTrigger = true });
        node.AddChild("Figure").Add(new Skeleton("jetpack/rocket") { Order = DrawOrder.OverRovo }).Play("fly", loop: true);
        node.AddChild("Smoke", 1.1f).Add(new ParticleEmitter("fx/puff")
        {
            Order = DrawOrder.Exhaust,
            Rate = 18,
            Looping = true,
            PlayOnActivation = true,
            WorldSpace = true,
            Speed = 0.3f,
            Lifetime = 0.45f,
            Size = (0.3f, 0.45f),
        });
        return node.Add(new JetpackProjectile
        {
            Speed = 6.5f,
            TimeToReady = 2.5f,
            WarningSound = "effects/jetpack/warning",
            TravelSound = "effects/jetpack/rocket",
        });
    }

    private static Node Standing(Sprite picture, float width, float height)
    {
        // Sunk into the floor, so that only its top is round.
        var node = Solid("Obstacle", new CapsuleCollider2D(width, height + width) { Offset = new Vector2(0, (height - width) / 2) });
        node.AddSprite("ui/shadow", y: -0.05f, order: DrawOrder.Shadows, scale: 0.95f);
        node.AddSprite(picture, order: DrawOrder.Hazards);
        node.Add(new JetpackObstacle { HitParticles = Bonk });
        return node;
    }

    private static Node Solid(string name, Collider2D collider) => new Node(name) { Layer = Course.Obstacles }.Add(collider).Node;

    private static ParticleEmitter Bonk()
    {
        var burst = Sparkles.StarBurst();
        burst.Order = DrawOrder.Effects;
        return burst;
    }
}
