namespace Vantaro.Core.Minigames.Layouts;

/// <summary>One level of a side-scroller, as a row of its table. A game extends it with settings of its own.</summary>
public record MinigameLevelConfig
{
    public const int Endless = -1;

    private const int EndlessChainLength = 5;

    /// <summary>How many chunks the level has, or <see cref="Endless"/>.</summary>
    public required int RequiredLayouts { get; init; }

    /// <summary>The names of the layouts that its chunks are drawn from.</summary>
    public required IReadOnlyList<string> Layouts { get; init; }

    public bool CanRepeatLayouts { get; init; }

    public bool Powerups { get; init; }

    /// <summary>For a level with an end.</summary>
    public int PowerupQuantity { get; init; }

    /// <summary>For an endless level.</summary>
    public float PowerupProbabilityPerLayout { get; init; }

    /// <summary>The names for one batch. Without repeats, a level that asks for more layouts than it lists gets each once.</summary>
    public IEnumerable<string> DrawLayouts()
    {
        var endless = RequiredLayouts == Endless;
        if (endless || CanRepeatLayouts)
        {
            return Enumerable.Range(0, endless ? EndlessChainLength : RequiredLayouts).Select(_ => Rand.Pick(Layouts));
        }

        var names = Layouts.Distinct().ToArray();
        Utils.ShuffleArray(names);
        return names.Take(RequiredLayouts);
    }
}
