/*
 * Runs the music channel: one current source, swapped for a new one by a crossfade, plus the
 * callers' own sources, which are tracked only for muting. Play and stop calls first cancel a
 * fade-out in progress, then act on whichever source is current. Every volume written here comes
 * from MusicVolume, so the mute also holds during fades.
 */
namespace Vantaro.Core.App.Sound;

public sealed partial class ManagerSound
{
    private const string MusicNodeName = "SourceMusic";
    private const float MusicFadeTime = 1.42f;

    /// <summary>
    /// Sources that callers own and may destroy at will; they are listed so that SetMuted can reach
    /// them.
    /// </summary>
    private readonly List<AudioSource> _customMusic = [];
    /// <summary>
    /// Not readonly, because Crossfade puts a new source here.
    /// </summary>
    private AudioSource _musicSource = new() { Loop = true };
    /// <summary>
    /// Kept so that a later PlayMusic or StopMusic can cancel the fade.
    /// </summary>
    private Routine? _fadeOut;

    public static bool MusicMuted { get; private set; }

    /// <summary>
    /// Fades read this at every step, so muting halfway through one takes effect at its next step.
    /// </summary>
    private float MusicVolume => MusicMuted ? 0 : VolumeMusic;

    public static void PlayMusic(AudioClip clip, bool loop = true, bool crossfade = false)
    {
        var manager = Instance;
        manager.CancelFadeOut();
        manager._musicSource.Loop = loop;
        if (crossfade)
        {
            manager.StartRoutine(manager.Crossfade(clip));
            return;
        }

        manager._musicSource.Clip = clip;
        manager._musicSource.Play();
    }

    /// <summary>A looping tune on a source of the caller's own, as <see cref="PlaySoundCustom"/> gives, that obeys the mute.</summary>
    public static AudioSource PlayMusicCustom(
        AudioClip clip, bool loop = true, SoundParams? fadeIn = null, SoundParams? pitchIn = null, Node? setParent = null)
    {
        var source = PlaySoundCustom(clip, loop, fadeIn, pitchIn, setParent);
        source.Mute = MusicMuted;
        // Nothing reports a destroyed source, so dead entries are dropped whenever a new one is
        // added.
        Instance._customMusic.RemoveAll(static old => old.IsDestroyed);
        Instance._customMusic.Add(source);
        return source;
    }

    public static void StopMusic(bool fadeOut = false)
    {
        var manager = Instance;
        manager.CancelFadeOut();
        if (fadeOut)
        {
            manager._fadeOut = manager.StartRoutine(manager.FadeOut(manager._musicSource));
        }
        else
        {
            manager._musicSource.Stop();
        }
    }

    /// <summary>
    /// Does nothing before the root exists, whereas PlayMusic and StopMusic throw.
    /// </summary>
    public static void PauseMusic() => _instance?._musicSource.Pause();

    /// <summary>Carries on after a pause, or starts the last tune again after a stop.</summary>
    public static void ResumeMusic()
    {
        // The pattern also fails without an instance. A source that is already playing is left
        // alone, so its tune does not restart.
        if (_instance?._musicSource is { IsPlaying: false } source)
        {
            source.Play();
        }
    }

    public static void MuteMusic() => Instance.SetMuted(true);

    public static void UnmuteMusic() => Instance.SetMuted(false);

    private void SetMuted(bool muted)
    {
        MusicMuted = muted;
        _musicSource.Volume = MusicVolume;
        // These sources are muted by flag, not by volume, because a FadeSound ramp may be writing
        // their volume.
        foreach (var source in _customMusic)
        {
            source.Mute = muted;
        }
    }

    // A fade-out left running would silence and stop whichever tune came next.
    private void CancelFadeOut()
    {
        if (_fadeOut is { IsRunning: true })
        {
            _fadeOut.Stop();
            // Stopping the routine skips its own last lines, so the volume it had lowered is
            // restored here.
            _musicSource.Volume = MusicVolume;
        }
    }

    private IEnumerator<Wait> Crossfade(AudioClip clip)
    {
        // The field is switched before the first yield, so that a stop, pause or mute during the
        // fade reaches the incoming tune. The old node is renamed first, as the new one takes its
        // name.
        var outgoing = _musicSource;
        outgoing.Node.Name = $"{MusicNodeName}_old";
        var incoming = _musicSource = Node.AddChild(MusicNodeName).Add(new AudioSource { Clip = clip, Loop = true, Volume = 0 });
        incoming.Play();
        yield return Wait.For(Routines.DoWhile(MusicFadeTime, t =>
        {
            // With VolumeMusic at 1, t = 0.25 gives 0.75 outgoing and 0.25 incoming.
            outgoing.Volume = Maths.Lerp(MusicVolume, 0, t);
            incoming.Volume = Maths.Lerp(0, MusicVolume, t);
        }));
        // The old source has its own node, so destroying that leaves the new tune untouched.
        outgoing.Node.Destroy();
    }

    private IEnumerator<Wait> FadeOut(AudioSource source)
    {
        yield return Wait.For(Routines.DoWhile(MusicFadeTime, t => source.Volume = Maths.Lerp(MusicVolume, 0, t)));
        source.Stop();
        // The same source serves the next tune, which would otherwise start silent.
        source.Volume = MusicVolume;
    }
}
