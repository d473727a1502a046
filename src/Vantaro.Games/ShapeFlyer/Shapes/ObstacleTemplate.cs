/*
 * Turns the table's plans into node trees with pictures, trigger colliders and the components that
 * move them. Create puts each ring or group on its own direct child of the obstacle, because
 * ShapeObstacle looks for shapes on exactly those children. A ring spins as one node, whereas a
 * group keeps a joint for each part under a Parts node, so that the parts can move singly or
 * together.
 */
using Vantaro.Games.ShapeFlyer.Levels;
using static Vantaro.Games.ShapeFlyer.Shapes.BaseClassShape;

namespace Vantaro.Games.ShapeFlyer.Shapes;

/// <summary>Builds the obstacles of the table. Each piece is a glow that takes the colour, white stripes over it, and a collider.</summary>
public static class ObstacleTemplate
{
    private const string Art = "shape-flyer/parts/";

    public static ShapeObstacle Create(string name, ShapeFlyerTable table)
    {
        var (node, plan) = (new Node(name), table.Obstacles[name]);
        foreach (var group in plan.Groups ?? [])
        {
            AddGroup(node, group, table.Motions[group.Motion], table.ColorData);
        }

        // Rings follow groups, and ShapeObstacle settles a tie in x by child order: a big ring at
        // a group's x becomes the last shape, a small one does not.
        foreach (var ring in plan.Rings ?? [])
        {
            AddRing(node, ring, table.ColorData);
        }

        return node.Add(new ShapeObstacle());
    }

    /// <summary>One of everything, on an inactive node, so that the host has the pictures ready.</summary>
    public static Node Samples(ShapeFlyerTable table)
    {
        var node = new Node("Samples") { Active = false };
        node.AddChild(ShapeFlyerCoin.Create());
        foreach (var name in table.Obstacles.Keys)
        {
            node.AddChild(Create(name, table));
        }

        return node;
    }

    private static void AddRing(Node obstacle, RingPlan plan, ColorData[] colors)
    {
        var node = obstacle.AddChild("Ring", plan.X);
        var ring = node.Add(new RegularShape(plan)
        {
            Colors = colors,
            FixedColor = plan.Color,
            GlowRenderers = [node.AddChild("Glow").Add(new SpriteRenderer { Order = DrawOrder.Shapes })],
            ShapeRenderer = node.AddChild("Stripes").Add(new SpriteRenderer { Order = DrawOrder.Shapes }),
            ColliderParent = node.AddChild("Colliders"),
        });
        // The renderers have no sprite and ColliderParent is empty until this call, which needs
        // the properties set above.
        ring.SetShape();
    }

    private static void AddGroup(Node obstacle, GroupPlan plan, MotionPlan motion, ColorData[] colors)
    {
        var node = obstacle.AddChild(plan.Motion, plan.X);
        var parts = node.AddChild("Parts", y: motion.PivotY);
        List<SpriteRenderer> glows = [];
        foreach (var part in motion.Parts)
        {
            // The joint stands at the point the part moves by, and the picture hangs off it. With
            // an Offset of (0, 1), turning the joint swings the picture round a circle of radius
            // 1; with none, it turns in place.
            var joint = parts.AddChild("Part", part.At.X, part.At.Y);
            glows.Add(AddPiece(joint, part.Look, part.Offset ?? Vector2.Zero, part.Angle));
            if (part.Hub)
            {
                glows.Add(AddPiece(joint, PartLook.Hub, Vector2.Zero, 0));
            }
        }

        // OtherShape records the rest poses of Parts and its children as it is constructed, so all
        // the joints must be in place by now.
        node.Add(new OtherShape(motion, parts)
        {
            Colors = colors,
            FixedColor = plan.Color,
            GlowRenderers = glows,
            LoopTime = motion.LoopTime,
        });
        // Guides hang on the group node, outside Parts, so they stay put while the parts move.
        // Their random colour is drawn apart from the shape's.
        AddGuides(node, motion, colors);
    }

    private static void AddGuides(Node group, MotionPlan motion, ColorData[] colors)
    {
        List<SpriteRenderer> guides = [.. (motion.Rails ?? []).Select(x => group.AddSprite(Art + "rail", x, order: DrawOrder.Guides))];
        if (motion.Orbit)
        {
            guides.Add(group.AddSprite(Art + "orbit", order: DrawOrder.Guides));
        }

        group.Add(new RandomColor(guides, colors));
    }

    /// <returns>Its glow.</returns>
    private static SpriteRenderer AddPiece(Node joint, PartLook look, Vector2 offset, float angle)
    {
        // The enum name is also the file name: Stick gives parts/stick and parts/stick-glow, so a
        // renamed member needs renamed pictures.
        var picture = Art + look.ToString().ToLowerInvariant();
        var piece = joint.AddChild(new Node(look.ToString()) { LocalXY = offset, LocalAngle = angle, Tag = Tags.Obstacle });
        piece.Add(ColliderOf(look)).IsTrigger = true;
        var glow = piece.AddSprite(picture + "-glow", order: DrawOrder.Shapes);
        piece.AddSprite(picture, order: DrawOrder.Shapes);
        return glow;
    }

    // To the outer edge of each drawing's outline.
    private static Collider2D ColliderOf(PartLook look) => look switch
    {
        PartLook.Stick => new CapsuleCollider2D(0.44f, 1.8f),
        PartLook.Bar => new CapsuleCollider2D(0.44f, 2.6f),
        PartLook.Beam => new CapsuleCollider2D(0.44f, 4.6f),
        PartLook.Pillar => new CapsuleCollider2D(0.9f, 3.2f),
        PartLook.Orb => new CircleCollider2D(0.55f),
        PartLook.Moon => new CircleCollider2D(1.4f),
        _ => new CircleCollider2D(0.34f),
    };
}
