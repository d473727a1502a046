using Vantaro.Games.PlatformJump.Levels;

namespace Vantaro.Games.PlatformJump;

// Rounds are laid out well ahead of Pirro, so a level is announced only when he leaves the one before it behind.
public sealed partial class Controller
{
    /// <summary>The level of the next banner, from 0.</summary>
    private int _levelIndex;

    public required MapGenerator Generator { get; init; }
    public required DifficultController DifficultController { get; init; }

    /// <summary>The endless round that the speed cards fly through.</summary>
    public required JumpLevelData SpeedCardLevel { get; init; }

    /// <summary>Moves the ladder on, and lays its round out a frame later.</summary>
    public IEnumerator<Wait> LoadLevel(bool showInfo)
    {
        DifficultController.NextLevel();
        yield return Wait.For(GenerateLevel(showInfo));
    }

    public void LoadSpecificLevel(JumpLevelData level) => Generator.LoadLevel(level);

    /// <param name="previous">Names the level of the last banner again.</param>
    public void LevelShowInfo(bool previous)
    {
        if (_levelIndex <= (int)DifficultLevel.LVL_8)
        {
            Set.Banner.Announce(previous ? _levelIndex - 1 : _levelIndex);
            _levelIndex++;
            CurrentLevel = _levelIndex + 1;
        }
    }

    private IEnumerator<Wait> ForceLevel(int level, bool showInfo)
    {
        DifficultController.ForceLevel((DifficultLevel)level, announce: false);
        _levelIndex = DifficultController.GetLevelIndex();
        yield return Wait.For(GenerateLevel(showInfo));
    }

    private IEnumerator<Wait> GenerateLevel(bool showInfo)
    {
        yield return Wait.Frame;
        var level = DifficultController.GetLevel();
        LoadNextLevel(showInfo, level);
        Generator.SpawnLevel(DifficultController.IsLastRound(level));
    }

    private void LoadNextLevel(bool showInfo, JumpLevelData level)
    {
        Generator.LoadLevel(level);
        if (showInfo)
        {
            LevelShowInfo(previous: false);
        }
    }
}
