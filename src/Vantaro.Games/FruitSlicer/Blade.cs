/*
 * Builds one reusable node with a trail, sparks, a spinning glint and a trigger box, and switches
 * it on and off as a whole. Being active is its only state: Show places and activates it, Hide
 * deactivates it, and the controller moves it after the finger in between.
 */
namespace Vantaro.Games.FruitSlicer;

/// <summary>The trail under the finger. It cuts whatever it crosses for as long as it shows.</summary>
public sealed class Blade(TrailRenderer trail) : Component
{
    private const float Thickness = 0.24f;

    /// <summary>
    /// Widths along the trail, each set ending in a point at zero. Show picks one for each stroke.
    /// </summary>
    private static readonly float[][] SwordCurves = [[0.5f, 1, 0.7f, 0.35f, 0], [0.7f, 1, 0.45f, 0.2f, 0], [0.4f, 0.8f, 1, 0.5f, 0]];

    public bool IsShown => Node.Active;

    public static Blade Create()
    {
        var node = new Node("Blade") { Tag = Tags.Player, Active = false };
        // As deep as all lanes together, the box meets fruit in any of them. Sweeping covers the
        // path between two frames, which a quick finger would otherwise jump.
        node.Add(new BoxCollider3D(Thickness, Thickness, Rounds.Spawner.DepthOfAllLanes) { IsTrigger = true, Swept = true });
        var trail = node.Add(new TrailRenderer
        {
            Order = DrawOrder.Blade,
            Width = 0.3f,
            OutlineWidth = 0.04f,
            Lifetime = 0.22f,
            ColorAlong = [Color.White, Color.White, Palette.Yellow, Palette.Orange],
        });
        node.Add(new ParticleEmitter("fx/spark", "fx/star")
        {
            Order = DrawOrder.Blade,
            Rate = 45,
            Looping = true,
            PlayOnActivation = true,
            WorldSpace = true,
            Speed = (0.4f, 1.6f),
            Spin = (-200, 200),
            Lifetime = (0.25f, 0.45f),
            Size = (0.14f, 0.3f),
            Colors = [Color.White, Palette.Yellow],
        });
        node.AddSprite("fx/spark", order: DrawOrder.Blade, scale: 0.9f).Node.Add(new TransformRot(240));
        return node.Add(new Blade(trail));
    }

    /// <summary>Starts a new stroke, with no trail and no sweep from where the last one ended.</summary>
    public void Show(Vector2 point)
    {
        // The place is set before the node wakes, or the stroke would begin at the old point.
        Node.XY = point;
        trail.WidthAlong = Rand.Pick(SwordCurves);
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;
}
