namespace Vantaro.Games.LaneCrossing.Levels;

/// <summary>One look of the meadows.</summary>
/// <param name="Name">The folder of its art.</param>
/// <param name="Air">The colours of what drifts on the wind.</param>
public sealed record Season(string Name, Color[] Air)
{
    internal Sprite Grass => field ??= Picture("grass");

    internal Sprite Bank => field ??= Picture("bank");

    internal Sprite[] Trees => field ??= [Picture("tree-1"), Picture("tree-2"), Picture("tree-3")];

    internal Sprite[] Plants => field ??= [Picture("plant-1"), Picture("plant-2"), Picture("plant-3")];

    public Sprite[] AllPictures() => [Grass, Bank, .. Trees, .. Plants];

    private Sprite Picture(string name) => $"lane-crossing/{Name}/{name}";
}
