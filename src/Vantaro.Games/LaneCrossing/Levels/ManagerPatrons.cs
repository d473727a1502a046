namespace Vantaro.Games.LaneCrossing.Levels;

/// <summary>The plans of one kind of pattern, for blocks of every size.</summary>
public sealed class ManagerPatrons(string[][] allPatrons)
{
    /// <summary>One at random of those that span so many rows.</summary>
    public string[] GetPatron(int rows) => Rand.Pick(Array.FindAll(allPatrons, plan => plan.Length == rows));
}
