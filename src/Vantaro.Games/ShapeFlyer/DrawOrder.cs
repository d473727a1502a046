/*
 * Numbers the scene's layers from back to front, with negative orders for the scenery.
 */
namespace Vantaro.Games.ShapeFlyer;

/// <summary>What is drawn over what.</summary>
internal static class DrawOrder
{
    public const int Horizon = -6, Stars = -5, Sights = -4, Hills = -3, Treetops = -2, Fireflies = -1;
    public const int Guides = 0, Shapes = 1, Coins = 2, Wake = 3, Zorrin = 4, OverZorrin = 5;
}
