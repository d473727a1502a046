/*
 * Assembles the nodes of what Rovo flies after: coins, stars, rings, and bare points that carry
 * only a layout component for a coin or a power-up. In the star and the ring, picture and trigger
 * sit on different nodes, so a picture can bob while the collider that Rovo must touch stays
 * still. Picking up is left to the attached components, which get their sparks, sounds and
 * callbacks here.
 */
namespace Vantaro.Games.Jetpack.Elements;

/// <summary>The things that Rovo wants to touch.</summary>
public static class PickupTemplates
{
    public static Coin Coin() => CoinLook.Flat(new JetpackCoin(), DrawOrder.Pickups, scale: 1.15f, reach: 0.55f);

    public static Node CoinPoint() => new Node("Coin point").Add(new LayoutCoin()).Node;

    public static Node PowerUpPoint() => new Node("Power-up point").Add(new LayoutPowerUp()).Node;

    public static Node Star()
    {
        var node = new Node("Star");
        node.AddSprite("jetpack/star", order: DrawOrder.Pickups).Node.Add(new Bobbing());
        node.Add(new CircleCollider2D(0.55f) { IsTrigger = true });
        // StarSparks goes in as a method, not as a result: an emitter destroys itself when done,
        // so it cannot serve twice.
        node.Add(new JetpackStar { Particles = StarSparks, PickClip = "effects/jetpack/star" });
        return node;
    }

    /// <summary>Drawn in two halves, so that Rovo passes through it.</summary>
    public static Node Ring(IReadOnlyList<Node> hidden)
    {
        var node = new Node("Ring");
        var hoop = node.AddChild("Hoop");
        hoop.Add(new Bobbing());
        hoop.AddSprite("jetpack/ring-back", order: DrawOrder.Pickups);
        hoop.AddSprite("jetpack/ring-front", order: DrawOrder.OverRovo);
        node.Add(new BoxCollider2D(0.4f, 1.7f) { IsTrigger = true });
        node.Add(new JetpackRing(hidden) { TimeBetweenAppear = 0.08f, OnEntered = () => Celebrate(hoop) });
        return node;
    }

    private static void Celebrate(Node hoop)
    {
        ManagerSound.PlaySound("effects/jetpack/ring");
        // Only the hoop swells; the trigger box is on its parent and keeps its size.
        CodeAnimation.Animate(hoop, 0.4f, CurveType.SOFT_LOOP, scale: 1.3f);
        Stage.Spawn(Sparkles.StarBurst(), hoop.Position).Order = DrawOrder.Effects;
    }

    private static ParticleEmitter StarSparks() => new Node("Star sparks").Add(new ParticleEmitter("fx/spark")
    {
        Order = DrawOrder.Effects,
        Burst = 6,
        PlayOnActivation = true,
        DestroyWhenDone = true,
        Speed = (2, 3.5f),
        Drag = 5,
        Lifetime = (0.25f, 0.4f),
        Size = (0.2f, 0.36f),
        Colors = [Palette.Yellow, Color.White],
    });
}
