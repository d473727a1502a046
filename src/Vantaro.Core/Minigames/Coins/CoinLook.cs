using Vantaro.Core.Minigames.Scenery;

namespace Vantaro.Core.Minigames.Coins;

/// <summary>The coin that all games show: it turns, bobs, and bursts into sparks.</summary>
public static class CoinLook
{
    /// <summary>A template for a flat game: <c>CoinLook.Flat(new MyCoin())</c>.</summary>
    /// <param name="reach">The radius of its trigger.</param>
    public static T Flat<T>(T coin, int order = 0, float scale = 1, float reach = 0.45f)
        where T : Coin => Build(coin, new CircleCollider2D(reach) { IsTrigger = true }, order, scale);

    /// <summary>The same, for a game with 3D physics.</summary>
    public static T InDepth<T>(T coin, int order = 0, float scale = 1, float reach = 0.45f)
        where T : Coin => Build(coin, new SphereCollider3D(reach) { IsTrigger = true }, order, scale);

    private static T Build<T>(T coin, Collider trigger, int order, float scale)
        where T : Coin
    {
        var node = new Node("Coin") { Scale = scale };
        var body = node.AddChild("Body");
        body.AddSprite("fx/glow", order: order, scale: 0.9f, color: Palette.Yellow.WithAlpha(0.55f));
        body.AddSprite("icons/coin", order: order).Node.Add(new Bobbing { Turns = true });
        node.AddChild("Sparkle").Add(new ParticleEmitter("fx/spark", "fx/star")
        {
            Order = order,
            Burst = 10,
            Speed = (1.5f, 3.2f),
            Drag = 4,
            Spin = (-200, 200),
            Lifetime = (0.3f, 0.5f),
            Size = (0.18f, 0.36f),
            Colors = [Palette.Yellow, Color.White],
        });
        node.Add(trigger);
        return node.Add(coin);
    }
}
