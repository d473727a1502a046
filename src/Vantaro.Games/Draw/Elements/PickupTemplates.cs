/*
 * Builds the coins, litter and fuel that the runner collects by touch. Trash and Fuel share
 * AddBody for collider and picture, while a coin gets its look from CoinLook. Coins and trash also
 * carry a Magnetic, so the magnet draws them in; fuel is given none here.
 */
using Vantaro.Games.Draw.Lines;

namespace Vantaro.Games.Draw.Elements;

/// <summary>The things that Glomm wants to touch.</summary>
public static class PickupTemplates
{
    private const float Reach = 0.4f;

    public static IReadOnlyList<Sprite> TrashSprites { get; } =
        ["draw/trash-can", "draw/trash-bottle", "draw/trash-gear", "draw/trash-boot", "draw/trash-banana"];

    public static Coin Coin()
    {
        var coin = CoinLook.Flat(new DrawCoin(), DrawOrder.Pickups, scale: 1.1f, Reach);
        coin.Node.Add(new Magnetic());
        return coin;
    }

    public static Node Trash()
    {
        var node = new Node("Trash");
        // Particles takes the Glints method itself, not a node, so a burst can be made when it is
        // needed.
        node.Add(new PickableTrash
        {
            SelfRenderer = AddBody(node, TrashSprites[0]),
            PosibleSprites = TrashSprites,
            Particles = Glints,
            PickClip = "effects/draw/trash",
        });
        return node.Add(new Magnetic()).Node;
    }

    /// <param name="quantity">World units of line.</param>
    public static Node Fuel(float quantity)
    {
        var node = new Node("Fuel");
        AddBody(node, "draw/fuel");
        return node.Add(new LineFuel(quantity)).Node;
    }

    private static SpriteRenderer AddBody(Node pickup, Sprite sprite)
    {
        // A trigger reports the touch without blocking the tractor.
        pickup.Add(new CircleCollider2D(Reach) { IsTrigger = true });
        var picture = pickup.AddSprite(sprite, order: DrawOrder.Pickups);
        // Bobs the picture alone, so the collider on the pickup's own node keeps still.
        picture.Node.Add(new Bobbing());
        return picture;
    }

    private static Node Glints() => new Node("Glints").Add(new ParticleEmitter("fx/spark", "draw/bubble")
    {
        Order = DrawOrder.Effects,
        Burst = 9,
        PlayOnActivation = true,
        DestroyWhenDone = true,
        Speed = (1.5f, 3.5f),
        Drag = 5,
        Gravity = -2,
        Lifetime = (0.3f, 0.55f),
        Size = (0.18f, 0.36f),
        Colors = [Palette.Lime, Color.White],
    }).Node;
}
