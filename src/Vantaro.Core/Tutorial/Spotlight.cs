/*
 * Create builds an inactive node with the mask and the ring; ShowOn lends that mask to the overlay
 * and starts the closing-in, and LateTick keeps the node over its target. A step's two spotlights
 * share one overlay, so ShowOn takes the hole from the other without telling it.
 */
namespace Vantaro.Core.Tutorial;

/// <summary>A ringed hole in a step's overlay that closes in on its target and stays on it. The latest one shown has the hole.</summary>
public sealed class Spotlight(SpriteRenderer overlay, SpriteMask hole, SpriteRenderer ring) : Component
{
    private const float OpeningScale = 1.6f;
    private const float FocusTime = 0.35f;

    private Node? _target;
    private Vector2 _shift;

    public static Spotlight Create(SpriteRenderer overlay, Vector2 size)
    {
        var node = new Node("Spotlight") { Active = false };
        var hole = node.Add(new SpriteMask("hub/spotlight-hole") { Size = size });
        return node.Add(new Spotlight(overlay, hole, node.AddSprite("hub/spotlight", size: size)));
    }

    public void ShowOn(Node target, Vector2 shift = default)
    {
        (_target, _shift) = (target, shift);
        overlay.Masking = hole.Outside;
        Node.Active = true;
        Node.Scale = OpeningScale;
        CodeAnimation.Animate(Node, FocusTime, CurveType.OUT_QUAD, scale: 1);
    }

    public void Hide() => Node.Active = false;

    protected override void LateTick()
    {
        // The other spotlight may have taken the overlay since, or the target may be gone. The
        // ring then disappears although this node stays active.
        ring.Enabled = overlay.Masking.Mask == hole && _target.IsAlive();
        if (_target.OrNone() is { } target)
        {
            Node.XY = UiCamera.PointOver(target) + _shift;
        }
    }
}
