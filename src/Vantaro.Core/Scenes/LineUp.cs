using static Vantaro.Core.CharacterId;

namespace Vantaro.Core.Scenes;

/// <summary>The cast as it poses on the front screens.</summary>
internal static class LineUp
{
    /// <summary>Back to front, so that no tail covers a face. Place 0 is the middle.</summary>
    public static IReadOnlyList<(CharacterId Character, int Place)> Places { get; } =
        [(MELKA, -4), (ZORRIN, 4), (GLOMM, -3), (PIRRO, 3), (BORRIK, -2), (TUSKA, 1), (TAVIN, 2), (KESTLE, -1), (ROVO, 0)];

    public static Skeleton CubOf(CharacterId character) => Idling(new Skeleton(RigOf(character), "cast/cub"));

    public static Skeleton PetOf(CharacterId character) => Idling(new Skeleton($"{RigOf(character)}-pet", "cast/pet"));

    private static string RigOf(CharacterId character) => $"cast/{character.ToString().ToLowerInvariant()}";

    // Each starts somewhere else in its lap, or all would breathe and blink as one.
    private static Skeleton Idling(Skeleton figure)
    {
        figure.Play("idle", loop: true);
        figure.Advance(Rand.Range(0f, 3f));
        return figure;
    }
}
