/*
 * Turns moves decided elsewhere into animations, sounds and a lean. JumpPlayer reports bounces,
 * falls, spins and its direction, and JumpModifier asks for a cheer. Pirro's skeleton has two
 * tracks, so a helicopter clip can play along with a jump or fade out on its own. Begin sets the
 * blending and starts the idle helicopter, and LateTick eases the lean and places the helicopter
 * in each frame.
 */
using Vantaro.Games.PlatformJump.Elements;

namespace Vantaro.Games.PlatformJump.Jumper;

/// <summary>How Pirro, his pet and the helicopter look and sound in each of his moves. It decides nothing.</summary>
public sealed class PirroFigure(Skeleton skeleton, Skeleton helicopter, Pet pet) : Component
{
    private const int MAIN_TRACK = 0, EXTRA_TRACK = 1;
    private const float FadeTime = 0.2f;
    private const float RotorFadeInTime = 0.5f;
    private const float LeanAngle = 9;
    private const float LeanSpeed = 90;

    private const string PlatformUpAnim = "dj_platform_up_up";
    private const string TornadoAnim = "dj_tornado";
    private const string Helicopter = "helicopter";
    private const string HelicopterIdleAnim = "helicopter_idle";
    private const string HelicopterHideAnim = "helicopter_hide";

    private static readonly string[] JumpUpAnimations = ["dj_jump_up", "dj_jump_up2"];
    private static readonly string[] JumpDownAnimations = ["dj_jump_down", "dj_jump_down2"];
    private static readonly AudioClip SoundHelicopter = "effects/platform-jump/rotor";
    private static readonly AudioClip SoundPlayerFall = "effects/platform-jump/fall";
    private static readonly AudioClip[] CharacterFallSFX = ["effects/platform-jump/croak", "effects/ui/oops", "effects/ui/aww"];

    private AudioSource? _helicopterAudioSource;
    /// <summary>
    /// Follows "pack" while the helicopter's current clip loops. With a clip that plays once, or
    /// none, it keeps its last value.
    /// </summary>
    private Vector3 _ropeEnd;
    private float _lean;

    public void Bounce() => skeleton.PlayThenLoop(PlatformUpAnim, Rand.Pick(JumpUpAnimations));

    public void Fall()
    {
        // Spin made the pet dizzy, and it recovers when a fall takes over from the spinning clip.
        if (skeleton.IsPlaying(TornadoAnim))
        {
            pet.SetDizzy(false);
        }

        skeleton.Play(Rand.Pick(JumpDownAnimations), loop: true);
    }

    public void Spin()
    {
        skeleton.Play(TornadoAnim, loop: true);
        pet.SetDizzy(true);
    }

    public void Cheer() => pet.Cheer();

    /// <summary>He has dropped out of view, and all that shows of it is a splash over the edge.</summary>
    public void Tumble()
    {
        ManagerSound.PlaySound(SoundPlayerFall, randomize: true);
        ManagerSound.PlaySound(Rand.Pick(CharacterFallSFX));
        Stage.Spawn(EffectTemplates.Splash(), new Vector3(Node.X, Controller.Instance.GameCamera.View.Bottom, 0));
        _lean = 0;
    }

    /// <summary>Turns and leans the way that he is going. Going nowhere, he keeps his side.</summary>
    public void Face(float speedX)
    {
        // Only a target, which LateTick approaches at 90 degrees a second. Going right it is -9,
        // going left 9 and standing still 0, so leaning over from upright takes a tenth of a
        // second.
        _lean = -MathF.Sign(speedX) * LeanAngle;
        // A sign of 0 would flatten him to no width.
        if (speedX != 0)
        {
            Node.LocalScale = Node.LocalScale with { X = MathF.Sign(speedX) };
        }
    }

    public void SpeedCard()
    {
        skeleton.Play(Rand.Pick(JumpUpAnimations), loop: true);
        // On the extra track, so that the looping jump on the main track carries on beneath it.
        PlayOnBoth(Helicopter, loop: true, EXTRA_TRACK);
    }

    public void SpeedCardDone()
    {
        skeleton.PlayEmpty(MAIN_TRACK);
        skeleton.PlayEmpty(EXTRA_TRACK);
    }

    public void HelicopterTravel()
    {
        // The sound loops, so a source left from an earlier trip would play on beside the new one.
        _helicopterAudioSource?.Node.Destroy();
        _helicopterAudioSource = ManagerSound.PlaySoundCustom(SoundHelicopter, loop: true, fadeIn: new(0, 1, RotorFadeInTime));
        PlayOnBoth(Helicopter, loop: true, MAIN_TRACK);
    }

    public void HelicopterIdle() => PlayOnBoth(HelicopterIdleAnim, loop: true, MAIN_TRACK);

    /// <summary>
    /// The hiding clip goes on the extra track while the main track empties over 0.2 seconds, which
    /// leaves the main track free for the next jump or fall. The queued empty clears the extra
    /// track after the clip. As this clip does not loop, LateTick stops moving the helicopter along
    /// with him.
    /// </summary>
    public void HelicopterHide()
    {
        PlayOnBoth(HelicopterHideAnim, loop: false, EXTRA_TRACK);
        skeleton.QueueEmpty(EXTRA_TRACK, FadeTime);
        skeleton.PlayEmpty(MAIN_TRACK, FadeTime);
        _helicopterAudioSource?.Stop();
    }

    protected override void Begin()
    {
        // With no mix time, the push off a platform cuts straight in on a fall, and the rise
        // straight in on the push.
        foreach (var down in JumpDownAnimations)
        {
            skeleton.SetMix(down, PlatformUpAnim, 0);
        }

        foreach (var up in JumpUpAnimations)
        {
            skeleton.SetMix(PlatformUpAnim, up, 0);
        }

        HelicopterIdle();
    }

    protected override void LateTick()
    {
        // Moves by a limited step, so a change of direction swings him over instead of snapping.
        Node.LocalAngle = Maths.MoveTowards(Node.LocalAngle, _lean, LeanSpeed * Time.Delta);

        // Once it has let go, the helicopter flies off from where it was.
        _ropeEnd = helicopter.Current() is { Loop: true } ? skeleton.PositionOf("pack") : _ropeEnd;
        helicopter.Node.Position = _ropeEnd;
    }

    /// <summary>
    /// Both skeletons need a clip of this name. The track applies to Pirro only, as the helicopter
    /// plays on its default one.
    /// </summary>
    private void PlayOnBoth(string clip, bool loop, int track)
    {
        skeleton.Play(clip, loop, track);
        helicopter.Play(clip, loop);
    }
}
