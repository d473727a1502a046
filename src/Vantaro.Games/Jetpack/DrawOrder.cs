namespace Vantaro.Games.Jetpack;

/// <summary>What is drawn over what, in front of the lands.</summary>
internal static class DrawOrder
{
    public const int Shadows = 0, Hazards = 1, Pickups = 2, Exhaust = 3, Rovo = 4, OverRovo = 5, Effects = 6;
}
