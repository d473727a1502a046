/*
 * Builds the truss with two mirrored pairs of spotlights and two mirror balls, and returns the
 * Focos that controls the lights. The scaffold is left above the screen, and BackgroundController
 * later animates its local y down to ScaffoldY.
 */
namespace Vantaro.Games.SuperDancer.Show;

/// <summary>The truss along the top of the screen, with its spotlights and mirror balls. It starts out of sight above.</summary>
internal static class ScaffoldTemplate
{
    private const float Drop = 3;

    /// <returns>The spotlights, on the scaffold's own node.</returns>
    public static Focos AddTo(Node root)
    {
        // The anchor sits 9.55 below the top edge and the scaffold 12.55 above the anchor, so it
        // starts 3 units above the edge. At local y 9.55 the two cancel out and it rests on the
        // edge.
        var scaffold = root.AddAnchor("Rigging", AnchorX.Center, AnchorY.Top, y: -BackgroundController.ScaffoldY)
            .AddChild("Scaffold", y: BackgroundController.ScaffoldY + Drop);
        Skeleton[] spotlights =
        [
            AddSpotlight(scaffold, -5.7f, "sweep_wide", Palette.Pink),
            AddSpotlight(scaffold, 5.7f, "sweep_wide", Palette.Teal),
            AddSpotlight(scaffold, -3, "sweep", Palette.Yellow),
            AddSpotlight(scaffold, 3, "sweep", Palette.Paper),
        ];
        AddMirrorBall(scaffold, -4.3f, y: 0, scale: 1);
        AddMirrorBall(scaffold, 4.3f, y: -0.1f, scale: 0.8f);
        scaffold.AddSprite("super-dancer/truss", order: DrawOrder.Scaffold);
        // Focos must sit on this node, because the scene passes its Node on as the scaffold to
        // lower.
        return scaffold.Add(new Focos(spotlights));
    }

    private static Skeleton AddSpotlight(Node scaffold, float x, string clip, Color color)
    {
        var node = scaffold.AddChild("Spotlight", x, -1.25f);
        var spotlight = node.Add(new Skeleton("super-dancer/spotlight") { Order = DrawOrder.Scaffold, FlipX = x > 0 });
        spotlight.Play(clip, loop: true);
        // ColorLight looks for the Skeleton on its own node, so the two must share one.
        node.Add(new ColorLight(color));
        return spotlight;
    }

    private static void AddMirrorBall(Node scaffold, float x, float y, float scale)
    {
        var node = scaffold.AddChild("Mirror ball", x, y);
        node.Scale = scale;
        node.Add(new Skeleton("super-dancer/mirror-ball", "super-dancer/scenery") { Order = DrawOrder.Scaffold }).Play("idle", loop: true);
    }
}
