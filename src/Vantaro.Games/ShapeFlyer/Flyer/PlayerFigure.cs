/*
 * Turns Player's moves into animations, particles and sounds. The body, the fire and the wind run
 * on three tracks of one skeleton, so SetOff starts all three and Brake has to end each of them.
 * Player calls the leaving move before the entering one, which is why Hover can find a braking
 * still under way. Celebrate and PlayWrongAnimation stand outside that cycle.
 */
namespace Vantaro.Games.ShapeFlyer.Flyer;

/// <summary>How Zorrin and his pet look in each of his moves. It decides nothing.</summary>
public sealed class PlayerFigure(Skeleton skeleton, Pet pet, PlayerSounds sounds) : Component
{
    private const int MAIN_TRACK = 0, FIRE_TRACK = 1, VFX_TRACK = 2;
    private const float SparksASecond = 26;

    private readonly SerializedAnimation _normalIdle = "hover", _winAnim = "hover_cheer", _wrongAnim = "shake_head";
    private readonly SerializedAnimation _forwardInAnim = "forward_in", _forwardLoopAnim = "forward_loop";
    private readonly SerializedAnimation _forwardStopAnim = "forward_stop";
    private readonly SerializedAnimation _fireInAnim = "fire_in", _fireLoopAnim = "fire_loop", _fireOutAnim = "fire_out";
    private readonly SerializedAnimation _hitAnim = "bump", _idleHitAnim = "hover_dizzy", _vfxSpeed = "wind";
    private readonly SerializedAnimation[] _specialIdles = ["hover_peer", "hover_roll", "hover_doze"];

    /// <summary>The stardust that he leaves behind.</summary>
    public required ParticleEmitter Wake { get; init; }

    public required ParticleEmitter Feathers { get; init; }
    public required ParticleEmitter Confetti { get; init; }

    /// <summary>Lets a braking finish first.</summary>
    public void Hover()
    {
        // After a release Brake has just run, so the idle waits its turn. After a hit the dizzy
        // loop is playing instead, and Play replaces it.
        if (skeleton.IsPlaying(_forwardStopAnim))
        {
            skeleton.Queue(_normalIdle, loop: true);
        }
        else
        {
            skeleton.Play(_normalIdle, loop: true);
        }
    }

    public void PlaySpecialIdle() => skeleton.PlayThenLoop(Rand.Pick(_specialIdles), _normalIdle);

    public void SetOff()
    {
        skeleton.PlayThenLoop(_forwardInAnim, _forwardLoopAnim, MAIN_TRACK);
        skeleton.PlayThenLoop(_fireInAnim, _fireLoopAnim, FIRE_TRACK);
        skeleton.Play(_vfxSpeed, loop: true, VFX_TRACK);
        Wake.Rate = SparksASecond;
        sounds.StartMoving();
    }

    public void Brake()
    {
        skeleton.Play(_forwardStopAnim);
        skeleton.Play(_fireOutAnim, track: FIRE_TRACK);
        skeleton.PlayEmpty(VFX_TRACK);
        Wake.Rate = 0;
        sounds.StopMoving();
    }

    public void Bump()
    {
        skeleton.PlayThenLoop(_hitAnim, _idleHitAnim);
        Feathers.Play();
        pet.SetDizzy(true);
        sounds.Bump();
    }

    public void Recover()
    {
        // Only the pet and the sound are put right here; the body stays dizzy until the Hover that
        // follows.
        pet.SetDizzy(false);
        sounds.StopStars();
    }

    /// <summary>An obstacle lies behind him.</summary>
    public void Celebrate()
    {
        Confetti.Play();
        pet.Cheer();
        sounds.Chime();
        // In full flight the body keeps its forward loop, and confetti, pet and chime alone show
        // the success. The cheer is for a moment when he is braking, and takes the place of the
        // rest of that move.
        if (skeleton.IsPlaying(_forwardStopAnim))
        {
            skeleton.PlayThenLoop(_winAnim, _normalIdle);
        }
    }

    public IEnumerator<Wait> PlayWrongAnimation()
    {
        var playback = skeleton.Play(_wrongAnim);
        yield return Wait.Until(() => playback.IsComplete);
        skeleton.Queue(_normalIdle);
    }

    /// <summary>
    /// Lists each animation named above. One that is added there has to be added here too, or it is
    /// not resolved against the skeleton.
    /// </summary>
    protected override void OnCreated() => SerializedAnimation.Resolve(
        skeleton,
        [
            _normalIdle, _winAnim, _wrongAnim, _forwardInAnim, _forwardLoopAnim, _forwardStopAnim,
            _fireInAnim, _fireLoopAnim, _fireOutAnim, _hitAnim, _idleHitAnim, _vfxSpeed, .. _specialIdles,
        ]);
}
