/*
 * Turns the controller's moves into skeleton clips, sounds and the pet's moods. The body plays on
 * the main track, while flames, effects and eyelids have tracks of their own.
 * RovoController.ChangeState calls ResetTracks before the method of the new move, so that flames
 * and jet noise of the old one do not linger. Enter and StandUp are routines to be waited for; the
 * other moves start their clips and return. Footsteps and the landing sound are set off by events
 * that the skeleton raises.
 */
namespace Vantaro.Games.Jetpack.Flyer;

/// <summary>How Rovo and his pet look and sound in each of his moves. It decides nothing.</summary>
public sealed class RovoFigure(Skeleton skeleton, Pet pet) : Component
{
    private const int MAIN_TRACK = 0, FIRE_TRACK = 1, VFX_TRACK_1 = 2, VFX_TRACK_2 = 3, EYELID_TRACK = 4;
    private const float FadeTime = 0.2f;
    private const float JetFadeInTime = 0.5f;

    private static readonly AudioClip InAudio = "effects/jetpack/land";
    private static readonly AudioClip StartFlying = "effects/jetpack/ignite";
    private static readonly AudioClip FlyingAudio = "effects/jetpack/jet";
    private static readonly AudioClip[] RunningSteps = ["effects/jetpack/step-1", "effects/jetpack/step-2"];
    private static readonly AudioClip[] HitAudios = ["effects/jetpack/bonk", "effects/ui/bump"];
    private static readonly AudioClip[] ImpactExpressions = ["effects/ui/oops", "effects/ui/aww"];

    private AudioSource? _flyAudioSource;
    /// <summary>
    /// Kept so that ResetTracks can cancel it: after a flight shorter than the ignition sound, the
    /// jet loop would otherwise start when he is already down.
    /// </summary>
    private Routine? _flySoundRoutine;

    public IEnumerator<Wait> Enter()
    {
        ManagerSound.PlaySound("effects/jetpack/fly-in");
        yield return PlayOnce("enter_game");
        Blink();
    }

    public void Run(bool landing)
    {
        if (landing)
        {
            skeleton.PlayThenLoop("touch_down", "running");
        }
        else
        {
            skeleton.Play("running", loop: true);
        }
    }

    public void Fly()
    {
        skeleton.Play("flying", loop: true);
        skeleton.Play("fire", loop: true, FIRE_TRACK);
        _flySoundRoutine = StartRoutine(FlySound());
    }

    public void FlyAsPlane()
    {
        skeleton.Play("plane_mode", loop: true);
        skeleton.Play("fire2", loop: true, FIRE_TRACK);
        skeleton.Play("speed_vfx", loop: true, VFX_TRACK_1);
    }

    public void Cheer() => pet.Cheer();

    public void CryOut()
    {
        PlayImpact();
        // Stops the blinking, which Blink starts again at the end of StandUp.
        skeleton.PlayEmpty(EYELID_TRACK);
        pet.SetDizzy(true);
    }

    /// <summary>A hit on the ground.</summary>
    public void Stumble() => skeleton.PlayThenLoop("hit_run", "idle_sit");

    /// <summary>A hit in the air.</summary>
    public void Bump() => skeleton.Play("hit_fly");

    public void Fall() => skeleton.Play("falling", loop: true);

    public void SitDown()
    {
        skeleton.PlayThenLoop("fall_ground", "idle_sit");
        PlayImpact();
    }

    public void SeeStars(bool onGround)
    {
        // Loops until the ResetTracks of the next state change. Revive makes that change only
        // after StandUp, so the stars still show while he gets up.
        skeleton.Play(onGround ? "stars_ground_vfx" : "stars_vfx", loop: true, VFX_TRACK_1);
        ManagerSound.PlaySound(ManagerSound.CommonSounds.DizzySound, randomize: true);
    }

    public IEnumerator<Wait> StandUp(bool onGround)
    {
        yield return PlayOnce(onGround ? "stand_up_run" : "stand_up_fly");
        Blink();
    }

    /// <summary>Fades out whatever the last move played over the main track, and silences the jet.</summary>
    public void ResetTracks()
    {
        // Covers tracks 1 to 3. Track 0 is left for the next move's clip to replace, and the
        // eyelids on 4 go on blinking through a change of state.
        for (var track = MAIN_TRACK + 1; track <= VFX_TRACK_2; track++)
        {
            skeleton.PlayEmpty(track, FadeTime);
        }

        _flySoundRoutine?.Stop();
        _flyAudioSource?.Stop();
    }

    protected override void OnActivated() => skeleton.EventRaised += OnSkeletonEvent;

    protected override void OnDeactivated() => skeleton.EventRaised -= OnSkeletonEvent;

    private static void PlayImpact()
    {
        ManagerSound.PlaySound(Rand.Pick(HitAudios), randomize: true);
        ManagerSound.PlaySound(Rand.Pick(ImpactExpressions));
    }

    private static void OnSkeletonEvent(string name)
    {
        if (name == "steps")
        {
            ManagerSound.PlaySound(Rand.Pick(RunningSteps), randomize: true);
        }
        else if (name == "land")
        {
            ManagerSound.PlaySound(InAudio);
        }
    }

    private Wait PlayOnce(string clip)
    {
        // The clip starts here, at the call, and the wait then watches this one playback.
        var playback = skeleton.Play(clip);
        return Wait.Until(() => playback.IsComplete);
    }

    private void Blink() => skeleton.Play("eyelid", loop: true, EYELID_TRACK);

    private IEnumerator<Wait> FlySound()
    {
        ManagerSound.PlaySound(StartFlying);
        yield return Wait.Seconds(StartFlying.Length);
        // Made on the first flight and reused on later ones; Play is needed then, because
        // ResetTracks has stopped it.
        _flyAudioSource ??= ManagerSound.PlaySoundCustom(FlyingAudio, loop: true, setParent: Node);
        _flyAudioSource.Play();
        ManagerSound.FadeSound(_flyAudioSource, JetFadeInTime, 0, 1);
    }
}
