/*
 * Draws a battery from a back, a fill bar, a frame and a bolt. UpDateBar takes a level from 0 to 1
 * and derives the tint, the bar's width and the bolt from it alone, so calls may come in any
 * order.
 */
namespace Vantaro.Core.Economy;

/// <summary>One battery of the starship, which changes colour as it fills.</summary>
public sealed class StarShipBattery : Component
{
    private const float BarDarkening = 0.2f;
    private const float BarWidth = 0.54f;
    private const float WindowX = -0.04f;

    private static readonly Color[] BatteryGradientColor =
        [Color.Hex(0x8E82E8), Color.Hex(0xFFA98A), Color.Hex(0xFFD873), Color.Hex(0xFFFF80), Color.Hex(0xB8FF9A), Color.Hex(0x7DFFF5)];

    private readonly SpriteRenderer _background;
    private readonly Node _barParent;
    private readonly SpriteRenderer _bar;
    private readonly SpriteRenderer _foreground;
    private readonly SpriteRenderer _bolt;

    private StarShipBattery(Node node)
    {
        _background = node.AddSprite("economy/battery-back");
        // The parent sits on the bar's left edge, -0.04 - 0.27 = -0.31, and the bar is set half
        // its width to the right. Scaling the parent therefore grows the bar rightwards instead of
        // from its middle.
        _barParent = node.AddChild("Bar", x: WindowX - BarWidth / 2);
        _bar = _barParent.AddSprite("icons/battery-fill", x: BarWidth / 2);
        _foreground = node.AddSprite("economy/battery-frame");
        _bolt = node.AddSprite("economy/bolt", x: WindowX, scale: 0.55f);
        UpDateBar(0);
    }

    public static StarShipBattery Create()
    {
        var node = new Node("Battery");
        return node.Add(new StarShipBattery(node));
    }

    public void UpDateBar(float value)
    {
        value = Maths.Clamp01(value);
        var color = Ramp.At(BatteryGradientColor, value);
        _barParent.LocalScale = new Vector3(value, 1, 1);
        _background.Color = _foreground.Color = color;
        // The lowest channel in the gradient is 0x73, about 0.45, so taking off 0.2 stays above
        // zero.
        _bar.Color = new Color(color.R - BarDarkening, color.G - BarDarkening, color.B - BarDarkening);

        // The bolt tells a battery that can be spent from one that is nearly there.
        _bolt.Enabled = value >= 1;
    }
}
