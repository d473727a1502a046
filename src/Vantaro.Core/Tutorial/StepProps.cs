using Vantaro.Core.Widgets.Pointing;

namespace Vantaro.Core.Tutorial;

/// <summary>What a step shows its target with. All but the presenter, whom a screen's steps share, lie under <see cref="Node"/>.</summary>
public sealed record StepProps(Node Node, Node Overlay, Spotlight Mask, Spotlight Mask2, Hand Hand, WendroController Wendro)
{
    private const float DimAlpha = 0.6f;

    /// <summary>An inactive node for a step, with every prop hidden.</summary>
    /// <param name="mask">The size of the first highlight.</param>
    /// <param name="mask2">The size of the second.</param>
    public static StepProps AddTo(Node manager, WendroController wendro, Vector2 mask = default, Vector2 mask2 = default)
    {
        var node = manager.AddChild("Step");
        var overlay = node.AddVeil(Palette.DeepNight.WithAlpha(DimAlpha));
        var hand = node.AddChild(Hand.Create());
        node.Active = overlay.Node.Active = hand.Node.Active = false;
        var first = node.AddChild(Spotlight.Create(overlay, mask));
        var second = node.AddChild(Spotlight.Create(overlay, mask2));
        return new StepProps(node, overlay.Node, first, second, hand, wendro);
    }
}
