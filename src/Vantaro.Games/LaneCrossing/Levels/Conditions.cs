namespace Vantaro.Games.LaneCrossing.Levels;

/// <summary>Which types of lane may lie directly below which.</summary>
public sealed class Conditions(IReadOnlyList<Conditions.ConditionSettings> allConditions)
{
    /// <summary>A type without an entry goes with nothing.</summary>
    public bool IsCompatible(TypeTile current, TypeTile previous) =>
        allConditions.FirstOrDefault(entry => entry.Type == current)?.PreviousCompatible.Contains(previous) ?? false;

    public static bool LevelPossibleType(TypeTile toCheck, LevelData level) => level.GetPossiblePatrons().Contains(toCheck);

    public sealed record ConditionSettings(TypeTile Type, TypeTile[] PreviousCompatible);
}
