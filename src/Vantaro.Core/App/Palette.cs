/*
 * Holds the shared colours as constants in all but name: each is built once from a hexadecimal
 * number and can't be reassigned. Code that needs another opacity derives its own colour, as
 * Transition does when it takes Night with alpha 0 for a veil that starts invisible.
 */
namespace Vantaro.Core.App;

/// <summary>The colours of the art, for whatever is tinted or written in code.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x2B1B52);
    public static readonly Color Paper = Color.Hex(0xF7F8FF);
    public static readonly Color Red = Color.Hex(0xF0435A);
    public static readonly Color Orange = Color.Hex(0xFF8A3D);
    public static readonly Color Yellow = Color.Hex(0xFFD23F);
    public static readonly Color Lime = Color.Hex(0xB5E33D);
    public static readonly Color Green = Color.Hex(0x5BD75B);
    public static readonly Color Teal = Color.Hex(0x35D0C5);
    public static readonly Color Blue = Color.Hex(0x3FA9F5);
    public static readonly Color Violet = Color.Hex(0xB76BFF);
    public static readonly Color Pink = Color.Hex(0xFF7FB8);
    public static readonly Color Night = Color.Hex(0x1B1464);
    public static readonly Color DeepNight = Color.Hex(0x0F0A33);
}
