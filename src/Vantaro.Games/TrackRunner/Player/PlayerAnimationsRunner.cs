/*
 * Turns a state and a direction into a clip, and keeps the figure, stars, camera and step sound in
 * line with it. Changes go through ChangeAnimation, which looks the clip up in ClipFor and may
 * schedule a callback for its end. A hit or a fall locks the state until a call with force. The
 * step sound is made at the first "step" event of the skeleton, and from then on ChangeAnimation
 * stops and restarts it.
 */
namespace Vantaro.Games.TrackRunner.Player;

/// <summary>Chooses the player's clip for what she is doing and where. A hit swaps her for a figure that faces the camera.</summary>
public sealed class PlayerAnimationsRunner(Skeleton skeleton, Skeleton specialHit, Node cameraRig) : Component
{
    private const int StarsTrack = 1;
    private const float CameraReturnTime = 0.25f;

    private State _state;
    private AudioSource? _source;
    private Routine? _routine;

    public enum State
    {
        MOVE,
        JUMP,
        ROLL,
        RUN,
        HIT,
        FALL,
        TURBO,
    }

    /// <summary>The first three are the lanes, by their numbers.</summary>
    public enum MovementDirection
    {
        /// <summary>
        /// PlayerMoves.Animate casts a lane index to this type, so the first three must keep the
        /// values 0, 1 and 2.
        /// </summary>
        LEFT,
        MID,
        RIGHT,
        MID_TO_LEFT,
        MID_TO_RIGHT,
        RIGHT_TO_MID,
        LEFT_TO_MID,
    }

    /// <summary>The usual figure, seen from behind.</summary>
    public Skeleton Skeleton => skeleton;

    /// <param name="onAnimationEnds">Runs after <paramref name="time"/> seconds.</param>
    /// <param name="force">Also replaces a hit or a fall.</param>
    public void ChangeAnimation(State mode, MovementDirection dir, Action? onAnimationEnds = null, float time = 1, bool force = false)
    {
        // The pattern "HIT or FALL" is tested as a whole, so force lifts the lock for both states.
        if (!force && _state is State.HIT or State.FALL)
        {
            return;
        }

        _state = mode;
        var (clip, loop) = ClipFor(mode, dir);
        skeleton.Play(clip, loop);
        (specialHit.Node.Active, skeleton.Node.Active) = (mode == State.HIT, mode != State.HIT);
        if (mode == State.HIT)
        {
            VFXStars(true);
            specialHit.PlayThenLoop("hit", "hit_run");
            CodeAnimation.Animate(cameraRig, CameraReturnTime, CurveType.IN_OUT_QUAD, z: Course.CameraZ);
        }

        if (onAnimationEnds is not null)
        {
            // A change without a callback leaves an earlier one pending. A side step during a roll
            // relies on this: the roll still ends on time. Whoever breaks a clip off must call
            // ResetVars.
            _routine = StartRoutine(Routines.Do(time, onAnimationEnds));
        }

        // Stopped at each change and started again only for RUN, so that no steps sound in a jump
        // or a roll.
        _source?.Stop();
        if (mode == State.RUN)
        {
            _source?.Play();
        }
    }

    public void VFXStars(bool enable)
    {
        if (enable)
        {
            // The stars have a track of their own, so the clips of ChangeAnimation, played without
            // a track number, do not replace them.
            skeleton.Play("vfx_stars", track: StarsTrack);
        }
        else
        {
            skeleton.Queue("vfx_starsoff", track: StarsTrack);
        }
    }

    /// <summary>Cancels what was to follow the current clip.</summary>
    public void ResetVars() => _routine?.Stop();

    protected override void OnCreated()
    {
        foreach (var move in (ReadOnlySpan<string>)["move_left", "move_right"])
        {
            // No blending, so a side step cuts straight from the run and back to it.
            skeleton.SetMix("mid_run", move, 0);
            skeleton.SetMix(move, "mid_run", 0);
        }

        skeleton.SetMix("move_left", "move_right", 0);
        skeleton.SetMix("move_right", "move_left", 0);
        skeleton.SetMix("mid_run", "mid_roll", 0.1f);
        skeleton.SetMix("mid_run", "mid_slide", 0.1f);

        // A fade out of a roll would unwind its two turns.
        skeleton.SetMix("mid_roll", "mid_run", 0);
        skeleton.SetMix("mid_roll", "right_run", 0);
        skeleton.SetMix("left_roll", "left_run", 0);
    }

    protected override void OnActivated() => skeleton.EventRaised += OnEvent;

    protected override void OnDeactivated() => skeleton.EventRaised -= OnEvent;

    /// <summary>
    /// The order of the arms matters, as the discards catch what the arms above them leave.
    /// LEFT_TO_MID falls through to "move_right", a roll in the right lane to "mid_roll", and TURBO
    /// to the last arm.
    /// </summary>
    private static (string Clip, bool Loop) ClipFor(State mode, MovementDirection dir) => (mode, dir) switch
    {
        (State.MOVE, MovementDirection.MID_TO_LEFT or MovementDirection.RIGHT_TO_MID) => ("move_left", true),
        (State.MOVE, _) => ("move_right", true),
        (State.JUMP, _) => ("leap", false),
        (State.ROLL, MovementDirection.LEFT) => ("left_roll", false),
        (State.ROLL, MovementDirection.MID) => ("mid_slide", false),
        (State.ROLL, _) => ("mid_roll", false),
        (State.RUN, MovementDirection.LEFT) => ("left_run", true),
        (State.RUN, MovementDirection.RIGHT) => ("right_run", true),
        (State.RUN, _) => ("mid_run", true),
        (State.HIT, _) => ("hit", false),
        (State.FALL, _) => ("tumble", true),
        _ => ("rocket", true),
    };

    private void OnEvent(string name)
    {
        if (name == "step")
        {
            // Made once; later step events find the source and start no second loop.
            _source ??= ManagerSound.PlaySoundCustom("effects/track-runner/step", loop: true, setParent: Node);
        }
    }
}
