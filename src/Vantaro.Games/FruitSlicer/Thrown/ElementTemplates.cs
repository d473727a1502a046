/*
 * Builds the nodes for the fruits, the bomb and the power-ups, and the pieces that a fruit bursts
 * into. Each thrown thing gets its pictures first, then a trigger sphere from AddReach and a
 * hidden slash mark from AddMark, and last the Elements component that holds both. That order
 * matters for a fruit, whose picture has to be the first child because Fruit hides that child when
 * it is cut.
 */
namespace Vantaro.Games.FruitSlicer.Thrown;

/// <summary>The things that are thrown. Good ones can be hit a little outside their outline, and a bomb only well inside.</summary>
public static class ElementTemplates
{
    private const float FruitReach = 0.85f;
    /// <summary>
    /// About half of FruitReach: at scale 1, a blade whose edge passes 0.6 from the centre cuts a
    /// fruit but leaves a bomb alone.
    /// </summary>
    private const float BombReach = 0.42f;

    /// <summary>
    /// Holds functions and not fruits, since a cut fruit destroys its node. A kind needs two
    /// pictures, its own and one ending in "-piece".
    /// </summary>
    public static IReadOnlyList<Func<Fruit>> Fruits { get; } =
    [
        () => Fruit("melon", Palette.Pink),
        () => Fruit("apple", Palette.Orange),
        () => Fruit("star", Palette.Yellow),
        () => Fruit("grapes", Palette.Violet),
        () => Fruit("berry", Palette.Red),
        () => Fruit("plum", Palette.Blue),
    ];

    public static Bomb Bomb()
    {
        var node = new Node("Bomb");
        node.AddSprite("fx/glow", order: DrawOrder.Debris, scale: 2.1f, color: Palette.Red);
        node.AddSprite("fruit-slicer/bomb", order: DrawOrder.Bombs);
        node.AddChild(BlastTemplates.Fuse()).Node.LocalXY = new Vector2(0.42f, 0.92f);
        return node.Add(new Bomb
        {
            Col = AddReach(node, BombReach),
            Slice = AddMark(node),
            Particles = [BlastTemplates.Fizz, BlastTemplates.Explosion],
            BepbepBomb = "effects/fruit-slicer/beeps",
            BombSound = "effects/fruit-slicer/blast",
        });
    }

    public static BreakItAllPowerUp Pinwheel()
    {
        var node = Present("Pinwheel");
        // The spin sits on the picture's own node, because Tumble sets the root's angles afresh
        // each frame and would overwrite it.
        node.AddSprite("fruit-slicer/pinwheel", order: DrawOrder.Fruit).Node.Add(new TransformRot(-260));
        return node.Add(new BreakItAllPowerUp
        {
            Col = AddReach(node, FruitReach),
            Slice = AddMark(node),
            Particles = [BlastTemplates.Shockwave, BlastTemplates.Blades],
        });
    }

    public static RalentizarPowerUp Snail()
    {
        var node = Present("Snail");
        node.AddSprite("fruit-slicer/snail", order: DrawOrder.Fruit).Node.Add(new Bobbing());
        return node.Add(new RalentizarPowerUp { Col = AddReach(node, FruitReach), Slice = AddMark(node) });
    }

    /// <summary>One of everything, never shown, so that the host has their pictures ready before the first throw.</summary>
    public static Node Samples()
    {
        var node = new Node("Samples") { Active = false };
        foreach (var template in Fruits)
        {
            // One piece of each kind is enough, as the number changes the angle and not the
            // picture.
            node.AddChild(node.AddChild(template()).Residuo(0));
        }

        Component[] others =
        [
            Bomb(), Pinwheel(), Snail(), JuiceTemplates.Spray(), JuiceTemplates.Drops(), JuiceTemplates.Splash(),
            BlastTemplates.Explosion(), BlastTemplates.Shockwave(),
        ];
        Array.ForEach(others, other => node.AddChild(other));
        return node;
    }

    private static Fruit Fruit(string kind, Color juice)
    {
        var node = new Node("Fruit");
        node.AddSprite($"fruit-slicer/fruit/{kind}", order: DrawOrder.Fruit);
        return node.Add(new Fruit
        {
            Col = AddReach(node, FruitReach),
            Slice = AddMark(node),
            Color = juice,
            Residuo = number => Piece(kind, number),
        });
    }

    /// <summary>The pieces of one fruit face different ways and spring apart, as if it had been cut in three.</summary>
    private static Rotation Piece(string kind, int number)
    {
        const float Spread = 0.95f, SpreadTime = 0.45f;
        var node = new Node("Piece");
        // Numbers 0, 1 and 2 centre on 30, 150 and 270 degrees. With up to 25 either way, piece 0
        // lies within 5 to 55 and piece 1 within 125 to 175, so neighbours stay at least 70 apart.
        var angle = 30 + 120 * number + Rand.Range(-25f, 25f);
        var away = Vector2.FromAngle(angle) * Spread;
        var picture = node.AddSprite($"fruit-slicer/fruit/{kind}-piece", away.X / 3, away.Y / 3, DrawOrder.Debris).Node;
        picture.LocalAngle = angle + 90;
        picture.Add(new TransformRot(Rand.Range(-260f, 260f)));
        CodeAnimation.Animate(picture, SpreadTime, CurveType.OUT_CUBIC, x: away.X, y: away.Y);
        // The body's gravity is off because Rotation applies a pull of its own in FixedTick, and
        // the two would add up.
        return node.Add(new Rotation(node.Add(new Body3D { GravityScale = 0 })));
    }

    private static Node Present(string name)
    {
        var node = new Node(name);
        node.AddSprite("fx/rays", order: DrawOrder.Debris, scale: 0.5f).Node.Add(new TransformRot(50));
        node.AddSprite("fruit-slicer/bubble", order: DrawOrder.Debris);
        return node;
    }

    private static SphereCollider3D AddReach(Node node, float radius) => node.Add(new SphereCollider3D(radius) { IsTrigger = true });

    private static Node AddMark(Node node)
    {
        var mark = node.AddSprite("fruit-slicer/slash", order: DrawOrder.Effects).Node;
        // Elements.ShowMark switches it on shortly after the cut, once it has left its parent.
        mark.Active = false;
        return mark;
    }
}
