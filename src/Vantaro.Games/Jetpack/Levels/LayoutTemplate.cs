/*
 * Turns a named plan into a node tree: a root that carries the MovingLayout, and below it an
 * Offset node that holds the elements. Create and Samples both go through AddRow, which has
 * Element build one node for each place in a row. A plan with a companion gets a factory that
 * calls Create again for the other name, so nothing of the companion is built until that factory
 * runs.
 */
using Vantaro.Games.Jetpack.Elements;

namespace Vantaro.Games.Jetpack.Levels;

/// <summary>Builds a layout from its plan, with the obstacles of one land.</summary>
public static class LayoutTemplate
{
    public static MovingLayout Create(string name, JetpackTable table, string land)
    {
        var plan = table.Layouts[name];
        var node = new Node(name);
        var offset = node.AddChild("Offset");
        foreach (var row in plan.Elements)
        {
            AddRow(offset, row, land);
        }

        return node.Add(new MovingLayout
        {
            Offset = offset,
            Bob = plan.Bob,
            MustDuplicateLevel = plan.Companion is { } companion ? () => Companion(Create(companion, table, land)) : null,
        });
    }

    /// <summary>One of everything, on an inactive node, so that the host has the pictures ready when a layout first needs them.</summary>
    public static Node Samples(IEnumerable<string> lands)
    {
        var node = new Node("Samples") { Active = false };
        foreach (var (land, kind) in lands.SelectMany(land => Enum.GetValues<ElementKind>().Select(kind => (land, kind))))
        {
            AddRow(node, new ElementRow(kind, Vector2.Zero), land);
        }

        // The rocket has no ElementKind, so the loop above cannot reach it.
        node.AddChild(HazardTemplates.Rocket());
        return node;
    }

    private static DuplicateAndDisable Companion(MovingLayout layout) =>
        layout.Node.Add(new DuplicateAndDisable([.. layout.Offset.Children.Where(element => element.Layer != Course.Obstacles)]));

    private static void AddRow(Node offset, ElementRow row, string land)
    {
        // The list is needed because a lazy query would build new elements each time it was
        // enumerated.
        var elements = row.Places.Select(_ => Element(row.Kind, land)).ToList();
        if (row.Kind == ElementKind.Ring)
        {
            // Element gives stars for a ring row, so a row of four places starts as four stars:
            // the first gives way to the ring, which is handed the other three. The row needs at
            // least one place.
            elements[0] = PickupTemplates.Ring(hidden: elements[1..]);
        }

        foreach (var (element, place) in elements.Zip(row.Places))
        {
            offset.AddChild(element).LocalXY = place;
        }
    }

    private static Node Element(ElementKind kind, string land) => kind switch
    {
        ElementKind.Star or ElementKind.Ring => PickupTemplates.Star(),
        ElementKind.Coin => PickupTemplates.CoinPoint(),
        ElementKind.PowerUp => PickupTemplates.PowerUpPoint(),
        ElementKind.Boulder => HazardTemplates.Boulder(land),
        ElementKind.Tower => HazardTemplates.Tower(land),
        ElementKind.Pendant => HazardTemplates.Pendant(),
        ElementKind.Mine => HazardTemplates.Mine(),
        ElementKind.Drone => HazardTemplates.Drone(),
        ElementKind.Crane => HazardTemplates.Crane(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
