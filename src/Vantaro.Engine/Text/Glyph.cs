namespace Vantaro.Engine.Text;

/// <summary>One shape of the font in a text. Lengths are in ems of the label's size.</summary>
/// <param name="Character">The first of the characters that it stands for.</param>
internal readonly record struct Glyph(uint Id, char Character, float Advance, Vector2 Offset, TextStyle Style)
{
    public bool IsSpace => Character == ' ';

    public bool IsLineBreak => Character == '\n';
}

/// <param name="Color">None for the label's own.</param>
internal readonly record struct TextStyle(Color? Color, float Scale)
{
    public static readonly TextStyle Plain = new(null, 1);
}
