namespace Vantaro.Games.TrackRunner.Levels;

/// <summary>What stands on a cell of the track. The patterns compare these by value.</summary>
public enum Cell
{
    Nothing,

    /// <summary>A low obstacle. A cell that has been given to a pickup also holds this.</summary>
    Jump,

    Under,
    Impossible,
}
