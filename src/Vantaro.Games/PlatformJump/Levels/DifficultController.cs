namespace Vantaro.Games.PlatformJump.Levels;

/// <summary>The ladder that hands out the rounds.</summary>
public sealed class DifficultController(JumpLevelData[][] allLevels, NewLevelText newLevel)
    : DifficultLadder<JumpLevelData>(allLevels, newLevel)
{
    /// <summary>Leaves the banners to the controller.</summary>
    public bool BlockTextLevel { get; init; }

    public int GetLevelIndex() => (int)CurrentDifficultLevel;

    public void NextLevel() => NextLevel(BlockTextLevel);
}
