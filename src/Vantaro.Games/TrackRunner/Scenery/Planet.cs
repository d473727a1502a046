/*
 * Builds a planet from sprites, with an optional ring, and sets its endless motions going in
 * Begin. The globe is turned by itself, so the shade laid over it stays still.
 */
namespace Vantaro.Games.TrackRunner.Scenery;

/// <summary>A far-off world that turns, and swings its ring if it has one.</summary>
public sealed class Planet(Node globe, Node? ring, bool right) : Component
{
    private const float Timer = 10;
    private const float RingRotation = 10;

    public static Node Create(string look, Vector3 position, float scale, bool hasRing = false)
    {
        var node = new Node("Planet") { LocalPosition = position, Scale = scale };
        node.Add(new SortingGroup { Order = DrawOrder.Planets });
        var globe = node.AddSprite($"track-runner/planet-{look}").Node;
        node.AddSprite("track-runner/planet-shade");
        var ring = hasRing ? node.AddSprite("track-runner/planet-ring").Node : null;
        // The side is fixed by the starting x; exactly 0 counts as left.
        return node.Add(new Planet(globe, ring, right: position.X > 0)).Node;
    }

    protected override void Begin()
    {
        // Comes to -36 on the right and 36 on the left, so the two sides turn opposite ways.
        globe.Add(new TransformRot((right ? -360 : 360) / Timer));
        if (ring is not null)
        {
            CodeAnimation.Animate(ring, Timer, CurveType.BOOMERANG_LOOP, rotation: RingRotation, loop: true);
        }
    }
}
