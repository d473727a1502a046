namespace Vantaro.Games.LaneCrossing.Levels;

/// <summary>The crossing's ladder. A round holds for the blocks that are built during it, well ahead of the player.</summary>
public sealed class DifficultController(CrossingTable table, NewLevelText banner) : DifficultLadder<LevelData>(table.Ladder.Levels, banner)
{
    public Season Season => table.Seasons.First(season => season.Name == GetLevel().Season);
}
