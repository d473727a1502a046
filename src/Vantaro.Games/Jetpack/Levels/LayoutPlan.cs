using System.Text.Json.Serialization;

namespace Vantaro.Games.Jetpack.Levels;

/// <summary>One chunk of a level, as it is written down.</summary>
/// <param name="Companion">A layout whose hazards travel beside this one, with a bob of their own.</param>
public sealed record LayoutPlan(ElementRow[] Elements, Bob? Bob = null, string? Companion = null);

/// <summary>A layout's rise and fall between two heights. It starts at <paramref name="Bottom"/>.</summary>
/// <param name="Time">Seconds each way; the longest, when it is random.</param>
/// <param name="Random">Draws two heights within the range, and a time.</param>
public sealed record Bob(float Bottom, float Top, float Time, bool Random = false);

/// <summary>One element, or a row of the same kind.</summary>
public sealed record ElementRow(ElementKind Kind, Vector2 At, Vector2? To = null, int Count = 1, float Arch = 0)
    : LayoutRow(At, To, Count, Arch);

[JsonConverter(typeof(JsonStringEnumConverter<ElementKind>))]
public enum ElementKind
{
    Star,
    Coin,
    PowerUp,

    /// <summary>The first of its row is the ring, and the rest are the stars that it hides.</summary>
    Ring,

    Boulder,
    Tower,
    Pendant,
    Mine,
    Drone,
    Crane,
}
