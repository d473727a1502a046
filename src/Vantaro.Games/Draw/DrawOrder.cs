/*
 * Ranks run from back to front: the larger number covers the smaller, so Goo hides Tractor.
 */
namespace Vantaro.Games.Draw;

/// <summary>What is drawn over what.</summary>
internal static class DrawOrder
{
    public const int Scenery = -1, Ornaments = 0, Pillars = 1, Decks = 2, Obstacles = 3, Guide = 4, Lines = 5, Pickups = 6;
    public const int Exhaust = 7, Glomm = 8, Tractor = 9, Shield = 10, Goo = 11, Effects = 12, Pencil = 13;
}
