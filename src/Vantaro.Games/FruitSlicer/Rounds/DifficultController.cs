namespace Vantaro.Games.FruitSlicer.Rounds;

/// <summary>The game's place on its ladder of levels and rounds.</summary>
public sealed class DifficultController(IReadOnlyList<IReadOnlyList<Levels>> allLevels, NewLevelText newLevel) : Component
{
    private readonly DifficultLadder<Levels> _ladder = new(allLevels, newLevel);

    public delegate void DelegateNewLevel();

    /// <summary>A level's rounds are used up, whether or not the next is announced.</summary>
    public static event DelegateNewLevel? OnNewLevel;

    public DifficultLevel CurrentDifficultLevel => _ladder.CurrentDifficultLevel;

    /// <summary>The round in force.</summary>
    public Levels GetLevel() => _ladder.GetLevel();

    /// <summary>Moves on by one round.</summary>
    public void NextLevel(bool isSpeedCard) => Controller.Instance.CurrentLevel = _ladder.NextLevel(isSpeedCard);

    public void ForceLevel(DifficultLevel df)
    {
        Log.Info($"Level forced to {df}");
        _ladder.ForceLevel(df);
    }

    protected override void OnCreated() => _ladder.OnNewLevel += static () => OnNewLevel?.Invoke();
}
