namespace Vantaro.Games.FruitSlicer;

/// <summary>What is drawn over what, in front of the fair.</summary>
internal static class DrawOrder
{
    public const int Splashes = 0, Borrik = 1, Debris = 2, Fruit = 3, Bombs = 4, Effects = 5, Blade = 6;
    public const int Booth = 7, Juggler = 8, Counter = 9;
}
