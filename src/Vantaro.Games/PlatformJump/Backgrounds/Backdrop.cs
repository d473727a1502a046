/*
 * Builds the scenery behind the climb and hands its layers to the components that move or colour
 * them. Create makes the sky, clouds and stalks first, because Sky needs their renderers to tint
 * them, and then the ground and the distant sights. Clouds and stalks sink and wrap round through
 * CloudVerticalParallax, while Landmark places the sun, hills, trees and sights by altitude. The
 * pond and the dragonflies get neither, so they stay behind where the climb begins.
 */
using Vantaro.Games.PlatformJump.Jumper;

namespace Vantaro.Games.PlatformJump.Backgrounds;

/// <summary>All the scenery, from the pond between two giant stalks up to the planets.</summary>
public static class Backdrop
{
    private const string Art = "platform-jump/scenery/";
    private const float FarRate = 0.3f;

    /// <summary>The sights from this altitude up come round for ever.</summary>
    private const float SpaceAltitude = 150;

    /// <summary>
    /// Longer than the 85 units from the first repeating sight at 158 to the last at 243, so the
    /// first returns at 258, after the last, and the order holds.
    /// </summary>
    private const float SpacePeriod = 100;

    private static readonly (string Name, float X, float Altitude, float Scale)[] Sights =
    [
        ("birds", -3.4f, 7, 0.7f), ("balloon-1", -4, 22, 1), ("rainbow", -0.6f, 36, 1), ("balloon-2", -3.6f, 52, 0.8f),
        ("island", 3, 62, 1), ("birds", -2.8f, 72, 0.9f), ("balloon-1", -3.7f, 84, 0.6f), ("balloon-2", 3.9f, 90, 1.1f),
        ("island", -3.2f, 102, 0.7f), ("moon", 3.2f, 120, 1), ("aurora", 0, 138, 1), ("planet-1", -2.8f, 158, 1.1f),
        ("comet", 2.6f, 174, 1), ("planet-2", 3, 192, 1), ("aurora", 0, 210, 1), ("planet-1", 3.4f, 224, 0.5f),
        ("comet", -2.8f, 232, 0.7f), ("planet-2", -3.4f, 243, 0.55f),
    ];

    public static Node Create(Camera camera, JumpCameraFollow follow)
    {
        var node = new Node("Backdrop");
        var sky = node.AddChild("Sky");
        var stars = sky.AddChild(Sparkles.Twinkling("fx/spark", count: 110, size: (0.08f, 0.26f)));
        stars.Order = DrawOrder.Stars;
        sky.Add(new Sky(camera)
        {
            Haze = sky.AddSprite(Art + "haze", order: DrawOrder.Sky),
            Stars = stars,
            Clouds = [.. AddClouds(node, follow, speed: 0.12f, scale: 0.6f, side: 1), .. AddClouds(node, follow, 0.28f, 1.1f, side: -1)],
            Plants = [.. AddStalks(node, follow)],
        });

        AddGround(node, camera.Node);
        foreach (var (name, x, altitude, scale) in Sights)
        {
            var sight = node.AddChild(name, x);
            // A period of 0 leaves a lower sight at its altitude, so once passed it does not come
            // again.
            sight.Add(new Landmark(camera.Node, altitude, FarRate) { Period = altitude >= SpaceAltitude ? SpacePeriod : 0 });
            sight.AddSprite(Art + name, order: DrawOrder.Landmarks, scale: scale);
        }

        return node;
    }

    private static void AddGround(Node parent, Node camera)
    {
        Layer("sun", x: 4.5f, y: 1.5f, rate: 0.12f, DrawOrder.Stars);
        Layer("hills", x: 0, y: 1.3f, rate: FarRate, DrawOrder.Trees);
        Layer("trees", x: 0, y: 0.9f, rate: 0.55f, DrawOrder.Trees);
        parent.AddSprite(Art + "pond", y: -0.2f, order: DrawOrder.Pond);
        foreach (var (x, y, flip) in new[] { (-4.5f, -1.1f, false), (4.7f, -0.5f, true) })
        {
            // The heights double as starting times, 1.1 and 0.5, so that the pair do not hover in
            // step.
            parent.AddChild("Dragonfly", x, y).Add(new Skeleton(Art + "dragonfly") { Order = DrawOrder.Pond, FlipX = flip })
                .Play("hover", loop: true).Time = MathF.Abs(y);
        }

        // Landmark multiplies the altitude by the rate, so dividing here puts the layer at y while
        // the camera is at 0: the sun gets 1.5 / 0.12 = 12.5.
        void Layer(string name, float x, float y, float rate, int order) =>
            parent.AddSprite(Art + name, x, order: order).Node.Add(new Landmark(camera, y / rate, rate));
    }

    /// <summary>Faint, so that they are not taken for the clouds that can be stood on.</summary>
    private static List<SpriteRenderer> AddClouds(Node parent, JumpCameraFollow follow, float speed, float scale, int side)
    {
        var layer = parent.AddChild("Clouds");
        layer.Add(new CloudVerticalParallax(follow, speed) { TopY = 11, BotY = -6 });
        Vector2[] places = [new(-1.2f, 2.2f), new(4.4f, 5.4f), new(-4.2f, 8.8f), new(2.4f, -4.6f), new(-6.4f, -1.2f)];
        return [.. places.Select((place, i) => layer.AddSprite(
            $"{Art}cloud-{i % 2 + 1}", side * place.X, place.Y + scale, DrawOrder.Clouds, scale, color: Color.White.WithAlpha(0.5f)))];
    }

    /// <summary>
    /// The stalks come into being as Create spreads this iterator into Plants, and a second pass
    /// over it would add another set.
    /// </summary>
    private static IEnumerable<SpriteRenderer> AddStalks(Node parent, JumpCameraFollow follow)
    {
        const float TileHeight = 6, X = 5.9f;
        const int Tiles = 3;
        var layer = parent.AddChild("Stalks");
        // The range of 18 is exactly three tiles, so a tile that wraps at the bottom lands one
        // tile height above the top one.
        layer.Add(new CloudVerticalParallax(follow, 0.5f) { TopY = Tiles * TileHeight / 2, BotY = -Tiles * TileHeight / 2 });
        for (var i = 0; i < Tiles; i++)
        {
            var y = (i - 1) * TileHeight;
            yield return layer.AddSprite($"{Art}stalk-{i % 2 + 1}", -X, y, DrawOrder.Stalks);
            var right = layer.AddSprite($"{Art}stalk-{2 - i % 2}", X, y + 2, DrawOrder.Stalks);
            right.FlipX = true;
            yield return right;
        }
    }
}
