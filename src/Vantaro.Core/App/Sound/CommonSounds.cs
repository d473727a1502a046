/*
 * Holds one set of effect clips for the minigames, reached through ManagerSound.CommonSounds,
 * which creates it at the first read. The initialisers run once, at construction, so later reads
 * return the same clips. The effects are given by path and suit PlaySound, while the narration has
 * to go through PlayNarration.
 */
namespace Vantaro.Core.App.Sound;

/// <summary>The clips that all minigames share.</summary>
public sealed class CommonSounds
{
    public AudioClip PickCoin { get; } = "effects/common/pick-coin";
    public AudioClip PickPowerUp { get; } = "effects/common/pick-power-up";
    public AudioClip ShieldOn { get; } = "effects/common/shield-on";
    public AudioClip ShieldDuring { get; } = "effects/common/shield-during";
    public AudioClip ShieldOff { get; } = "effects/common/shield-off";
    public AudioClip Blinks { get; } = "effects/common/blinks";
    public AudioClip StartRocket { get; } = "effects/common/start-rocket";
    public AudioClip LoopRocket { get; } = "effects/common/loop-rocket";
    public AudioClip StartCoin { get; } = "effects/common/start-coin";
    public AudioClip LoopCoin { get; } = "effects/common/loop-coin";
    public AudioClip HighFall { get; } = "effects/common/high-fall";
    public AudioClip DizzySound { get; } = "effects/common/dizzy-sound";
    public AudioClip PowerUpInit { get; } = "effects/common/power-up-init";
    public AudioClip LoseFanfare { get; } = "effects/common/lose-fanfare";
    /// <summary>
    /// Loaded in the reference language, so leave translate on in PlayNarration, which uses the
    /// clip's Name to find the player's language.
    /// </summary>
    public AudioClip GameOverNarration { get; } = Narration.Clip("game-over");
}
