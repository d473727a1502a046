/*
 * Puts together the backdrop: three scrolling layers, the pieces around them, and the Sky and
 * PlayerDrivenParallax components that work on them. AddTo builds the layers first, since Sky
 * takes the renderers of the hills and treetops, and the parallax takes the layers themselves. The
 * obstacle and coin movers read their acceleration, braking and top speed from the returned
 * parallax, so tuning it here changes the flight as well as the view.
 */
namespace Vantaro.Games.ShapeFlyer.World;

/// <summary>Builds the scenery, and tunes the pace at which it goes by.</summary>
public static class NightTemplate
{
    private const string Art = "shape-flyer/sky/";
    private const float PieceWidth = 20;

    /// <summary>Just under the lower edge of the tallest screen.</summary>
    private const float Bottom = -4.55f;

    public static (PlayerDrivenParallax Parallax, Sky Sky) AddTo(Node root, Camera camera, SkyPlan[] skies)
    {
        var node = root.AddChild("Night");
        // A smaller multiplier makes a layer seem farther off: at the top speed of 3.6, stars
        // drift at 0.216 units a second, hills at 0.792 and treetops at 2.16.
        var stars = AddLayer(node, "stars", y: 2, DrawOrder.Stars, speedMultiplier: 0.06f);
        var hills = AddLayer(node, "hills", Bottom - 0.05f, DrawOrder.Hills, speedMultiplier: 0.22f);
        var treetops = AddLayer(node, "treetops", Bottom - 0.05f, DrawOrder.Treetops, speedMultiplier: 0.6f);
        // The glimmers are not among the parallax's layers, so they do not scroll with the flight.
        node.AddChild("Twinkles", y: 2.4f).Add(Glimmers("fx/spark", Palette.Paper, height: 5, size: 0.26f, DrawOrder.Stars));
        node.AddChild("Fireflies", y: -2.9f).Add(Glimmers("fx/glow", Palette.Lime, height: 1.8f, size: 0.3f, DrawOrder.Fireflies));
        AddShootingStars(node, camera);

        var sky = node.Add(new Sky(camera, skies)
        {
            Horizon = node.AddSprite(Art + "horizon", y: 0.55f, order: DrawOrder.Horizon, size: new Vector2(PieceWidth, 5.6f)),
            Land = [.. hills.Parent.GetAllInChildren<SpriteRenderer>(true), .. treetops.Parent.GetAllInChildren<SpriteRenderer>(true)],
            Sights = [.. skies.Select(plan => plan.Sight).Distinct().Select(sight => AddSight(node, sight))],
        });
        // Top speed is reached from rest in about 3.6 / 16 = 0.225 seconds, and lost again in 3.6
        // / 18 = 0.2.
        return (node.Add(new PlayerDrivenParallax([stars, hills, treetops], acceleration: 16, deceleration: 18, maxSpeed: 3.6f)), sky);
    }

    private static PlayerDrivenParallax.Layer AddLayer(Node night, string picture, float y, int order, float speedMultiplier)
    {
        var parent = night.AddChild(picture, y: y);
        // Two copies 20 apart make the loop: at an offset of -12 they stand at -12 and 8, and at
        // -20 the offset wraps to 0, just as the second reaches the first one's place. Layer
        // measures its pieces when constructed, so both must exist before it.
        parent.AddSprite(Art + picture, order: order);
        parent.AddSprite(Art + picture, PieceWidth, order: order);
        return new PlayerDrivenParallax.Layer(parent, speedMultiplier);
    }

    private static SpriteRenderer AddSight(Node night, string picture) =>
        night.AddSprite(Art + picture, 4.3f, 1.9f, DrawOrder.Sights, scale: 0.8f);

    private static void AddShootingStars(Node night, Camera camera)
    {
        var node = night.AddChild("Shooting stars");
        var star = node.AddChild(new Node("Star") { Active = false });
        var trail = star.Add(new TrailRenderer
        {
            Order = DrawOrder.Sights,
            Lifetime = 0.45f,
            Width = 0.1f,
            ColorAlong = [Palette.Paper.WithAlpha(0.8f), Palette.Blue.WithAlpha(0)],
        });
        star.AddSprite("fx/star", order: DrawOrder.Sights, scale: 0.42f, color: Palette.Paper).Node.Add(new TransformRot(240));
        node.Add(new ShootingStars(
            trail,
            camera,
            [new(new(1.1f, 0.98f), new(-0.2f, 0.55f)), new(new(-0.1f, 1), new(1.2f, 0.6f)), new(new(0.85f, 1.1f), new(-0.2f, 0.42f))]));
    }

    /// <summary>
    /// Each particle swells from nothing and shrinks back to nothing, so none appears or vanishes
    /// abruptly. The area is as wide as one piece of a layer.
    /// </summary>
    private static ParticleEmitter Glimmers(Sprite sprite, Color color, float height, float size, int order) => new(sprite)
    {
        Order = order,
        Looping = true,
        PlayOnActivation = true,
        Prewarm = true,
        Rate = 6,
        Area = new Vector3(PieceWidth, height, 0),
        Speed = (0, 0.15f),
        Lifetime = (1.6f, 2.8f),
        Size = (size / 2, size),
        SizeOverLife = [0, 1, 0],
        Colors = [color],
    };
}
