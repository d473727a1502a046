/*
 * Turns a written plan into a node tree that PieceChain can spawn. Create places the elements,
 * adds a node for each coin place, and stretches an entry trigger over the piece, which reports
 * her arrival to the controller and so makes the course grow. Place and Element do the work for a
 * single element, and Samples uses Element too.
 */
using Vantaro.Games.TailSwing.Elements;

namespace Vantaro.Games.TailSwing.Levels;

/// <summary>Builds a piece from its plan.</summary>
public static class PieceTemplate
{
    private const float EntryHeight = 12;

    public static PlantillaData Create(string name, PiecePlan plan)
    {
        var node = new Node(name);
        // ToList builds the elements once, here; the bare query would build and attach new ones
        // each time it was read.
        var elements = plan.Elements.Select(element => node.AddChild(Place(element))).ToList();
        var piece = node.Add(new PlantillaData
        {
            Width = plan.Width,
            CoinPoses = [.. plan.Coins.Select(place => node.AddChild("Coin pose", place.X, place.Y))],
            DamageObjects = elements.FindAll(element => element.Get<DamageObstacle>() is not null),
        });

        var entry = node.AddChild("Entry");
        // The trigger is as wide as the piece and reaches from -6 to 6, past both roof and river.
        // As pieces lie edge to edge, she can't get by without entering one after the other.
        entry.Add(new BoxCollider2D(plan.Width, EntryHeight) { IsTrigger = true });
        entry.Add(new CheckPlayerIn(piece));
        return piece;
    }

    /// <summary>One of everything, on an inactive node, so that the host has the pictures ready when a piece first needs them.</summary>
    public static Node Samples()
    {
        var node = new Node("Samples") { Active = false };
        foreach (var kind in Enum.GetValues<ElementKind>())
        {
            // Goes through the whole enum, so a kind that Element doesn't know throws here.
            node.AddChild(Element(kind).Node);
        }

        return node;
    }

    private static Node Place(ElementPlan plan)
    {
        var (node, usualY) = Element(plan.Kind);
        // Only a missing Y falls back to the usual height; a written 0 is kept.
        node.LocalXY = new Vector2(plan.X, plan.Y ?? usualY);
        // Rise wins if both are given, and Slide is then ignored. Negative values move the element
        // down or left.
        if (plan.Rise != 0)
        {
            node.Add(new VerticalLoopMove(VerticalLoopMove.Action.VERTICAL, plan.Rise, plan.Time));
        }
        else if (plan.Slide != 0)
        {
            node.Add(new VerticalLoopMove(VerticalLoopMove.Action.HORIZONTAL, plan.Slide, plan.Time));
        }

        return node;
    }

    /// <summary>
    /// Heights are for the node, not the lower edge. A bouncer sits at -2.65 + 0.9 = -1.75, and
    /// with a radius of 0.52 it clears the bank by 0.38.
    /// </summary>
    private static (Node Node, float UsualY) Element(ElementKind kind) => kind switch
    {
        ElementKind.Bank => (ElementTemplates.Bank("tail-swing/bank", width: 4), Course.GroundY),
        ElementKind.LongBank => (ElementTemplates.Bank("tail-swing/bank-long", width: 8), Course.GroundY),
        ElementKind.Raft => (ElementTemplates.Raft(), Course.GroundY),
        ElementKind.Trampoline => (ElementTemplates.Trampoline(), Course.GroundY + 0.3f),
        ElementKind.Bouncer => (ElementTemplates.Bouncer(), Course.GroundY + 0.9f),
        ElementKind.Thorns => (ElementTemplates.Thorns(angle: 0), Course.GroundY),
        ElementKind.RoofThorns => (ElementTemplates.Thorns(angle: 180), Course.RoofY),
        ElementKind.Burr => (ElementTemplates.Burr(), Course.GroundY + 0.6f),
        ElementKind.Snapper => (ElementTemplates.Snapper(), Course.RiverY + 0.45f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
