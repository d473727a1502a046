using System.Text.Json.Serialization;

namespace Vantaro.Games.TailSwing.Levels;

/// <summary>One piece of the course, as it is written down. Places count from its middle.</summary>
/// <param name="Coins">Where coins may sit, in the order in which the places are filled.</param>
public sealed record PiecePlan(float Width, ElementPlan[] Elements, Vector2[] Coins);

/// <param name="Y">Left out, the height at which its kind usually is.</param>
/// <param name="Rise">How far up it travels, and <paramref name="Slide"/> how far right.</param>
/// <param name="Time">Seconds there and back.</param>
public sealed record ElementPlan(ElementKind Kind, float X, float? Y = null, float Rise = 0, float Slide = 0, float Time = 4);

[JsonConverter(typeof(JsonStringEnumConverter<ElementKind>))]
public enum ElementKind
{
    Bank,
    LongBank,
    Raft,
    Trampoline,
    Bouncer,
    Thorns,
    RoofThorns,
    Burr,
    Snapper,
}
