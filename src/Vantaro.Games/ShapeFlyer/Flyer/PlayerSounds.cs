/*
 * Plays the sounds of setting off, flying, braking and being hit. Begin makes the two flight
 * sources beforehand, and StartMoving runs them in turn: the take-off once, then the wings in a
 * loop until StopMoving. The stars' source is made at the first bump and kept for later ones.
 * PlayerFigure calls these methods along with the matching animations.
 */
namespace Vantaro.Games.ShapeFlyer.Flyer;

/// <summary>Zorrin's wings and his voice.</summary>
public sealed class PlayerSounds : Component
{
    private const float WingsFadeInTime = 0.5f;
    private const float StarsDelay = 0.5f;

    private static readonly AudioClip StartMovingSound = "effects/shape-flyer/take-off";
    private static readonly AudioClip MovingLoop = "effects/shape-flyer/wings";
    private static readonly AudioClip BrakeSound = "effects/shape-flyer/brake";
    private static readonly AudioClip ChimeSound = "effects/shape-flyer/through";
    private static readonly AudioClip[] HitSounds = ["effects/shape-flyer/hoot-1", "effects/shape-flyer/hoot-2"];
    private static readonly AudioClip[] ImpactSounds = ["effects/shape-flyer/bong", "effects/shape-flyer/ding"];

    private AudioSource? _startMovingAudioSource;
    private AudioSource? _movingAudioSource;
    private AudioSource? _starsAudioSource;
    private Routine? _movingSoundRoutine;

    public void StartMoving() => _movingSoundRoutine = StartRoutine(MovingSound());

    public void StopMoving()
    {
        // On a press shorter than the take-off sound this routine is still waiting, and if left
        // alone it would start the wings after the brake.
        _movingSoundRoutine?.Stop();
        _startMovingAudioSource?.Stop();
        _movingAudioSource?.Stop();
        ManagerSound.PlaySound(BrakeSound);
    }

    public void Chime() => ManagerSound.PlaySound(ChimeSound);

    public void Bump()
    {
        ManagerSound.PlaySound(Rand.Pick(HitSounds), randomize: true);
        ManagerSound.PlaySound(Rand.Pick(ImpactSounds));
        // The stars wait half a second, so that the hoot and the impact are heard first.
        StartRoutine(Routines.Do(StarsDelay, () =>
            (_starsAudioSource ??= AddSource("StarsAudioSource", ManagerSound.CommonSounds.DizzySound, loop: false)).Play()));
    }

    public void StopStars() => _starsAudioSource?.Stop();

    protected override void Begin()
    {
        _movingAudioSource = AddSource("MovingAudioSource", MovingLoop, loop: true);
        _startMovingAudioSource = AddSource("StartMovingAudioSource", StartMovingSound, loop: false);
        ManagerSound.FadeSound(_movingAudioSource, WingsFadeInTime, 0, 1);
    }

    private AudioSource AddSource(string name, AudioClip clip, bool loop)
    {
        var source = ManagerSound.PlaySoundCustom(clip, loop, setParent: Node);
        // The new source is silenced at once, and sounds only when Play is called on it.
        source.Stop();
        source.Node.Name = name;
        return source;
    }

    private IEnumerator<Wait> MovingSound()
    {
        _startMovingAudioSource?.Play();
        yield return Wait.Seconds(StartMovingSound.Length);
        _movingAudioSource?.Play();
    }
}
