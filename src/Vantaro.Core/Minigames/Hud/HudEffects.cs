/*
 * Builds a new emitter on each call, which bursts on activation and destroys itself when done, so
 * ArcadeHubController spawns it and keeps no reference.
 */
namespace Vantaro.Core.Minigames.Hud;

/// <summary>The bursts of the HUD's hearts.</summary>
internal static class HudEffects
{
    public static ParticleEmitter HeartGained() => new Node("Heart gained").Add(new ParticleEmitter("fx/heart", "fx/spark")
    {
        Burst = 12,
        Speed = (1.2f, 3),
        Drag = 3,
        Gravity = -1,
        Lifetime = (0.5f, 0.9f),
        Size = (0.16f, 0.32f),
        Colors = [Palette.Pink, Palette.Red, Color.White],
        PlayOnActivation = true,
        DestroyWhenDone = true,
    });

    /// <summary>
    /// Gravity has the opposite sign to HeartGained, and LostLife spawns this half a second into
    /// the heart's pulse.
    /// </summary>
    public static ParticleEmitter HeartLost() => new Node("Heart lost").Add(new ParticleEmitter("fx/shard")
    {
        Burst = 9,
        Speed = (0.8f, 2.2f),
        Gravity = 7,
        Spin = (-360, 360),
        Lifetime = (0.6f, 0.9f),
        Size = (0.16f, 0.28f),
        Colors = [Palette.Red, Palette.Pink],
        PlayOnActivation = true,
        DestroyWhenDone = true,
    });
}
