/*
 * Answers a click on one entry of a scroller with a bounce, sparkles, a sound and the entry's
 * callback. Create builds the node, and the scroller then calls Initialize to hand over itself and
 * the callback. A click is dropped while the entry is disabled, has no callback or its scroller is
 * being dragged.
 */
namespace Vantaro.Core.Widgets.Scrolling;

/// <summary>A clickable entry of a <see cref="ScrollNoCanvas"/>. What it shows hangs under its node's first child.</summary>
public sealed class ScrollNoCanvasItem(ParticleEmitter particles, AudioClip clickSFX) : Component, IPointerListener
{
    private const float ClickScale = 0.7f;
    private const float BounceTime = 0.7f;

    private bool _enabled = true;
    private Action? _callback;
    private ScrollNoCanvas? _parentScroll;
    private Routine? _clickAnimationRoutine;

    public static ScrollNoCanvasItem Create(Vector2 size)
    {
        var node = new Node("Item");
        node.Add(new HitArea(size.X, size.Y));
        node.AddChild("Container");
        return node.Add(new ScrollNoCanvasItem(node.AddChild(Sparkles.Touch()), "effects/ui/pop"));
    }

    public void Initialize(ScrollNoCanvas parentScroll, Action? callback) => (_parentScroll, _callback) = (parentScroll, callback);

    public void SetEnabled(bool value) => _enabled = value;

    public void SetCallback(Action? callback) => _callback = callback;

    /// <summary>
    /// Relies on Create adding the container before the sparkles.
    /// </summary>
    public Node GetContainer() => Node.Children[0];

    public void OnClicked()
    {
        if (!_enabled || _callback is null || _parentScroll?.IsDragging() == true)
        {
            return;
        }

        Node.Scale = ClickScale;
        // Ends the bounce of an earlier click, so that two do not drive the scale at once.
        CodeAnimation.Stop(_clickAnimationRoutine);
        _clickAnimationRoutine = CodeAnimation.Animate(Node, BounceTime, CurveType.OUT_ELASTIC, scale: 1);
        particles.Play();
        ManagerSound.PlaySound(clickSFX);
        _callback();
    }
}
