/*
 * Turns a written plan into the node tree of one course chunk. Create hangs platforms, obstacles,
 * trash, bare points for coins and power-ups, and an end marker under a single Offset node, which
 * it then hands to the MinigameLayout. Scatter does the placing for whatever comes as a list of
 * positions.
 */
using Vantaro.Games.Draw.Elements;

namespace Vantaro.Games.Draw.Levels;

/// <summary>Builds a layout from its plan.</summary>
public static class LayoutTemplate
{
    public static MinigameLayout Create(string name, LayoutPlan plan)
    {
        var node = new Node(name);
        var offset = node.AddChild("Offset");
        foreach (var platform in plan.Platforms)
        {
            offset.AddChild(CourseTemplates.Platform(platform));
        }

        foreach (var obstacle in plan.Obstacles ?? [])
        {
            offset.AddChild(CourseTemplates.Obstacle(obstacle.Kind)).LocalXY = obstacle.At;
        }

        Scatter(offset, plan.Trash.SelectMany(row => row.Places), PickupTemplates.Trash);
        Scatter(offset, plan.Coins.SelectMany(row => row.Places), () => new Node("Coin point").Add(new LayoutCoin()).Node);
        Scatter(offset, plan.PowerUps, () => new Node("Power-up point").Add(new LayoutPowerUp()).Node);
        // Length is the To of the last platform, so platforms from 0 to 8 and 10 to 15 put the
        // marker at x = 15. A plan without platforms would throw here.
        offset.AddChild("End", plan.Length);
        return node.Add(new MinigameLayout { Offset = offset });
    }

    /// <summary>One of everything, on an inactive node, so that the host has the pictures ready when a layout first needs them.</summary>
    public static Node Samples()
    {
        var node = new Node("Samples") { Active = false };
        foreach (var sprite in PickupTemplates.TrashSprites.Concat(CourseTemplates.Pillars).Concat(CourseTemplates.Ornaments))
        {
            node.AddSprite(sprite);
        }

        foreach (var kind in Enum.GetValues<ObstacleKind>())
        {
            node.AddChild(CourseTemplates.Obstacle(kind));
        }

        node.AddChild(PickupTemplates.Coin());
        node.AddChild(IngamePowerUp.Create());
        return node;
    }

    /// <summary>
    /// Calls the template once per place, because each place needs a node of its own.
    /// </summary>
    private static void Scatter(Node offset, IEnumerable<Vector2> places, Func<Node> template)
    {
        foreach (var place in places)
        {
            offset.AddChild(template()).LocalXY = place;
        }
    }
}
