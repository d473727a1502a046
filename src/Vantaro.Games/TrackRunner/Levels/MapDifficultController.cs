namespace Vantaro.Games.TrackRunner.Levels;

/// <summary>The ladder of eight difficulties, with the patterns of its rounds.</summary>
public sealed class MapDifficultController(TrackTable table, NewLevelText newLevel)
{
    /// <summary>Columns in a chunk.</summary>
    public const int MaxCols = 120;

    private readonly DifficultLadder<LevelParameters> _ladder = new(table.Levels, newLevel);

    public DifficultLevel CurrentDifficultLevel => _ladder.CurrentDifficultLevel;

    /// <summary>The level last announced, from 1. The ladder itself runs ahead of it under a speed card.</summary>
    public int ShownLevel { get; private set; } = 1;

    public LevelParameters GetParameters() => _ladder.GetLevel();

    public MapGenerator NewGenerator() => new(GetParameters(), table.Patterns[GetParameters().Conditions], MaxCols);

    public void NextLevel(bool isSpeedCard)
    {
        var before = CurrentDifficultLevel;
        _ladder.NextLevel(isSpeedCard);
        if (CurrentDifficultLevel != before && !isSpeedCard && !_ladder.DontRepeat)
        {
            ShownLevel = (int)CurrentDifficultLevel + 1;
        }
    }

    public void ForceDifficultLevel(DifficultLevel difficultMode, int index = 0)
    {
        _ladder.ForceLevel(difficultMode, index);
        ShownLevel = (int)difficultMode + 1;
    }
}
