namespace Vantaro.Engine.Text;

public static class LabelNodes
{
    /// <summary>Makes a child that shows a text. Follow it with <see cref="Label.OnPaper"/> on a light ground.</summary>
    public static Label AddLabel(
        this Node parent,
        string text,
        float x = 0,
        float y = 0,
        int order = 0,
        float size = Label.DefaultSize,
        Vector2? box = null,
        TextAlign align = TextAlign.Center,
        Color? color = null)
    {
        var label = new Label(text) { Order = order, Size = size, Box = box, Align = align, Color = color ?? Color.White };
        return parent.AddChild(new Node("Label") { LocalXY = new Vector2(x, y) }.Add(label));
    }
}
