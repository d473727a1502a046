/*
 * Ranks the scene's drawings from back to front, a higher number covering a lower.
 */
namespace Vantaro.Games.TailSwing;

/// <summary>What is drawn over what.</summary>
internal static class DrawOrder
{
    public const int Backdrop = -1, Plants = 0, Grounds = 1, Shadow = 2, Props = 3, Roof = 4, Coins = 5, Vine = 6, Tuska = 7;
    public const int River = 8, Effects = 9;
}
