/*
 * Assembles the node, drawing, collider and behaviour of each kind of element, for PieceTemplate
 * to place. Ground makes what she can stand on, and Arm turns a node into a hazard. Solid things
 * are put on Course.Solids, which a speed card lets her pass, whereas the trampoline is a trigger
 * and its component has to check for the card itself.
 */
namespace Vantaro.Games.TailSwing.Elements;

/// <summary>The things that pieces are made of. A hazard's collider is well inside its drawing, so near misses miss.</summary>
public static class ElementTemplates
{
    private const float BankDepth = 1.6f;
    private const float PlantSpacing = 2;

    private static readonly Sprite[] Plants = ["tail-swing/plant-1", "tail-swing/plant-2", "tail-swing/plant-3"];

    /// <summary>A mossy island, whose node is in the middle of its top.</summary>
    public static Node Bank(Sprite picture, float width)
    {
        var node = Ground("Bank", picture, width, BankDepth);
        // Plants stand 2 apart, centred on the bank: a width of 4 gives x = -1 and 1, a width of 8
        // gives -3, -1, 1 and 3. The random shift of up to 0.4 keeps their middles on the bank.
        for (var x = (PlantSpacing - width) / 2; x < width / 2; x += PlantSpacing)
        {
            var plant = node.AddSprite(Rand.Pick(Plants), x + Rand.Range(-0.4f, 0.4f), 0, DrawOrder.Plants, Rand.Range(0.7f, 1.05f));
            plant.FlipX = Rand.Value < 0.5f;
        }

        return node;
    }

    public static Node Raft() => Ground("Raft", "tail-swing/raft", width: 3.1f, depth: 0.45f);

    public static Node Trampoline()
    {
        var node = new Node("Trampoline");
        var skeleton = node.Add(new Skeleton("tail-swing/trampoline") { Order = DrawOrder.Plants });
        skeleton.Play("idle", loop: true);
        node.Add(new BoxCollider2D(2.1f, 0.5f) { IsTrigger = true, Offset = new Vector2(0, -0.2f) });
        node.Add(new Trampolin(skeleton) { Force = 10.5f, Sfx = "effects/tail-swing/spring" });
        return node;
    }

    public static Node Bouncer()
    {
        var node = new Node("Bouncer") { Layer = Course.Solids };
        // Bobbing sits on the sprite's own node, apart from the root, which holds the collider and
        // which BouncerHit scales.
        node.AddSprite("tail-swing/bouncer", order: DrawOrder.Props).Node.Add(new Bobbing());
        node.Add(new CircleCollider2D(0.52f) { Friction = 0 });
        node.Add(new BouncerHit { Sfx = "effects/tail-swing/bounce", Particles = node.AddChild(Bursts.Stars(Palette.Pink)) });
        return node;
    }

    /// <param name="angle">0 for thorns that stand on a bank, 180 for those that hang from the roof.</param>
    public static Node Thorns(float angle)
    {
        var node = new Node("Thorns") { LocalAngle = angle };
        // Drawn in the order of the coins, which is above Roof, so the bough doesn't cover hanging
        // thorns. Turning the node by 180 also turns the collider's offset, from 0.5 above the
        // node to 0.5 below it.
        node.AddSprite("tail-swing/thorns", order: DrawOrder.Coins);
        return Arm(node, new CapsuleCollider2D(1.1f, 0.8f) { Offset = new Vector2(0, 0.5f) }, "effects/tail-swing/prickle");
    }

    public static Node Burr()
    {
        var node = new Node("Burr");
        var spikes = node.AddSprite("tail-swing/burr-spikes", order: DrawOrder.Props).Node;
        node.AddSprite("tail-swing/burr", order: DrawOrder.Props);
        // Only the spikes spin; the round collider stays on the root.
        return Arm(node, new CircleCollider2D(0.4f), "effects/tail-swing/prickle", spikes);
    }

    public static Node Snapper()
    {
        var node = new Node("Snapper");
        node.Add(new Skeleton("tail-swing/snapper") { Order = DrawOrder.Props }).Play("snap", loop: true);
        // The collider does not follow the animation, so the snapper hurts at any moment of its
        // snap.
        return Arm(node, new CircleCollider2D(0.42f), "effects/tail-swing/snap");
    }

    private static Node Ground(string name, Sprite picture, float width, float depth)
    {
        var node = new Node(name) { Tag = Course.GroundTag, Layer = Course.Solids };
        node.AddSprite(picture, order: DrawOrder.Grounds);
        // Shifting the box down by half its depth puts its top at the node's height. A bank of
        // depth 1.6 reaches from 0 to -1.6, so one placed at GroundY has its surface exactly
        // there.
        node.Add(new BoxCollider2D(width, depth) { Offset = new Vector2(0, -depth / 2), Friction = 2.5f });
        return node;
    }

    private static Node Arm(Node node, Collider2D shape, AudioClip sound, Node? spinning = null)
    {
        node.Layer = Course.Solids;
        node.Add(shape);
        var stars = node.AddChild(Bursts.Stars(Palette.Yellow));
        // The component must be on the root, where PieceTemplate looks for it to list the hazards
        // that a card disarms. A speed of 120 is one turn in 3 seconds, and has no effect without
        // a spinning part.
        node.Add(new DamageObstacle { Rot = spinning, SpeedRot = 120, Sfx = sound, Particles = stars });
        return node;
    }
}
