namespace Vantaro.Engine;

/// <summary>The game's one source of chance, seeded by the host.</summary>
public static class Rand
{
    private static Random _source = new(0);

    /// <summary>0 to 1.</summary>
    public static float Value => _source.NextSingle();

    /// <summary>A whole number that is never <paramref name="end"/>; an empty range gives its start.</summary>
    public static int Range(int start, int end) => end > start ? _source.Next(start, end) : start;

    public static float Range(float from, float to) => from + (to - from) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    internal static void Seed(int seed) => _source = new Random(seed);
}
