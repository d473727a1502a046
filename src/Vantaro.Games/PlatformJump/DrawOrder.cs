/*
 * Gives each kind of picture its Order, with platforms at 0, the backdrop below and moving things
 * above.
 */
namespace Vantaro.Games.PlatformJump;

/// <summary>What is drawn over what.</summary>
internal static class DrawOrder
{
    public const int Sky = -7, Stars = -6, Landmarks = -5, Clouds = -4, Trees = -3, Stalks = -2, Pond = -1;
    public const int Platforms = 0, Shadow = 1, Modifiers = 2, Obstacles = 3, Pickups = 4, Helicopter = 5, Pirro = 6, Effects = 7;
}
