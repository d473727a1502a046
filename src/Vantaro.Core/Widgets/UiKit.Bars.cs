namespace Vantaro.Core.Widgets;

public static partial class UiKit
{
    /// <summary>A bar 0.44 thick, centred on its node, that fills to the right or upwards. Scale the node for another thickness.</summary>
    public static ProgressBar AddProgressBar(this Node parent, float length, Color color, float x = 0, float y = 0, bool upright = false)
    {
        var node = new Node("Progress bar") { LocalXY = new Vector2(x, y) };
        return parent.AddChild(node.Add(new ProgressBar(CapsuleBar.AddTo(node, length, color, upright).Pieces)));
    }
}
