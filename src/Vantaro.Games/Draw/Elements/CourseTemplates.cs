/*
 * Builds platforms and obstacles as nodes with sprites and a collider each. Platform turns the
 * measures of its plan into offsets from its node, which marks the landing point and not the
 * middle, and AddPillar hangs the pillars. Obstacle picks sprite and collider by kind. The
 * component added last to each is what the landing code searches for.
 */
using Vantaro.Games.Draw.Levels;

namespace Vantaro.Games.Draw.Elements;

/// <summary>The solid things of the course.</summary>
public static class CourseTemplates
{
    private const float DeckThickness = 0.54f;
    private const float PillarPitch = 2.2f;
    private const float PillarInset = 0.85f;

    public static IReadOnlyList<Sprite> Pillars { get; } = ["draw/pillar-1", "draw/pillar-2", "draw/pillar-3"];

    public static IReadOnlyList<Sprite> Ornaments { get; } = ["draw/lamp", "draw/flowers", "draw/bunting"];

    /// <summary>A deck on pillars. Its node is where a landing aims, and its ends are round, for a tractor that comes in low.</summary>
    public static Node Platform(PlatformPlan plan)
    {
        var node = new Node("Platform") { LocalXY = new Vector2(plan.LandingX, plan.Y + Course.RideHeight - Course.LandingHeight) };
        // From the node to the middle of the deck's surface. For a deck from 2 to 8 at height 0
        // with LandingX 4, the node is at (4, -0.45) and this is (1, 0.45).
        var top = new Vector2((plan.From + plan.To) / 2, plan.Y) - node.LocalXY;
        // Lowered by half the thickness, so the collider's upper edge lies at the plan's Y.
        node.Add(new CapsuleCollider2D(plan.Width, DeckThickness) { Offset = top - new Vector2(0, DeckThickness / 2) });
        node.AddSprite("draw/deck", top.X, top.Y, order: DrawOrder.Decks, size: new Vector2(plan.Width + 0.06f, 0.6f));
        node.AddSprite(Rand.Pick(Ornaments), top.X, top.Y, order: DrawOrder.Ornaments);

        var (pillar, reach) = (Rand.Pick(Pillars), new Vector2(plan.Width / 2 - PillarInset, 0));
        // At least two: a width of 3 gives 1.36, rounded to 1 and raised to 2, while 6.6 gives 3.
        foreach (var place in new LayoutRow(top - reach, top + reach, Count: Math.Max(2, Maths.Round(plan.Width / PillarPitch))).Places)
        {
            AddPillar(node, pillar, place);
        }

        return node.Add(new LayoutPlatform()).Node;
    }

    /// <summary>Sheer at the sides, so that only a drawn ramp leads over it.</summary>
    public static Node Obstacle(ObstacleKind kind)
    {
        // The barrel and the television stand on their node, while the tower reaches 2.85 down
        // from it.
        var (sprite, box) = kind switch
        {
            ObstacleKind.Barrel => ("draw/barrel", new Rect(-0.48f, 0, 0.48f, 0.95f)),
            ObstacleKind.Television => ("draw/television", new Rect(-0.55f, 0, 0.55f, 0.9f)),
            ObstacleKind.Tower => ("draw/tower", new Rect(-0.48f, -2.85f, 0.48f, 0)),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        var node = new Node($"{kind}") { Tag = Tags.Obstacle, Layer = Course.Obstacles };
        node.AddSprite(sprite, order: DrawOrder.Obstacles);
        node.Add(new BoxCollider2D(box.Width, box.Height) { Offset = box.Center });
        return node.Add(new Obstacle()).Node;
    }

    private static void AddPillar(Node platform, Sprite pillar, Vector2 deckTop) =>
        platform.AddSprite(pillar, deckTop.X, deckTop.Y - DeckThickness + 0.1f, order: DrawOrder.Pillars);
}
