namespace Vantaro.Games.LaneCrossing;

/// <summary>Each lane is one sorting group, drawn behind the lane below it.</summary>
public static class DrawOrder
{
    public const int FirstLane = 30000;

    /// <summary>What the order drops by from lane to lane, and what lifts the player over the lane that he is on.</summary>
    public const int LaneStep = 3;

    public const int OverLanes = 30000, Flying = 31000, Air = 32000;

    /// <summary>The orders within a lane.</summary>
    public const int Surface = 0, OnSurface = 1, Trees = 2, Patterns = 3, Coins = 4;

    /// <summary>The order of the lane in a row of the map.</summary>
    public static int OfRow(int row) => FirstLane - LaneStep * (row - Controller.MIN_Y_VAL);
}
