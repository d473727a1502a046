/*
 * Gives the crossing's clips by content path, each made once, when the class is initialised, and
 * then shared by all callers.
 */
namespace Vantaro.Games.LaneCrossing;

/// <summary>The game's effects.</summary>
public static class Sounds
{
    /// <summary>
    /// The strings become clips through an implicit conversion, so a mistyped path still compiles.
    /// </summary>
    public static readonly AudioClip Hop = "effects/lane-crossing/hop";
    public static readonly AudioClip Step = "effects/lane-crossing/step";
    public static readonly AudioClip TableStep = "effects/lane-crossing/log-step";
    public static readonly AudioClip Rustle = "effects/lane-crossing/rustle";
    public static readonly AudioClip PlayerIntro = "effects/lane-crossing/intro";
    public static readonly AudioClip HitCar = "effects/lane-crossing/honk";
    public static readonly AudioClip HitCarFall = "effects/lane-crossing/tumble";
    public static readonly AudioClip FallGround = "effects/lane-crossing/thud";
    public static readonly AudioClip WaterFall = "effects/lane-crossing/splash";
    public static readonly AudioClip Gluglu = "effects/lane-crossing/bubbles";

    /// <summary>
    /// Variants of one effect, kept as a list so that a caller can choose among them by index.
    /// </summary>
    public static readonly IReadOnlyList<AudioClip> CharacterImpact =
        ["effects/lane-crossing/ouch-1", "effects/lane-crossing/ouch-2", "effects/lane-crossing/ouch-3"];
}
