namespace Vantaro.Engine.Text;

/// <summary>Which side of each line lies at the label's node.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Which side of the whole text lies at the label's node.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
