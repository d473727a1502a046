using static Vantaro.Games.ShapeFlyer.Shapes.BaseClassShape;

namespace Vantaro.Games.ShapeFlyer.Shapes;

/// <summary>Gives a decoration one of the shapes' colours.</summary>
public sealed class RandomColor(IReadOnlyList<SpriteRenderer> renderers, IReadOnlyList<ColorData> colorData) : Component
{
    /// <param name="color">None for one at random. A colour without data is clear.</param>
    public static void Paint(IReadOnlyList<SpriteRenderer> renderers, IReadOnlyList<ColorData> colorData, ShapeColor? color = null)
    {
        color ??= Rand.Pick(Enum.GetValues<ShapeColor>());
        var rgba = colorData.FirstOrDefault(data => data.Color == color)?.Rgba ?? Color.Clear;
        foreach (var renderer in renderers)
        {
            renderer.Color = rgba;
        }
    }

    protected override void Begin() => Paint(renderers, colorData);
}
