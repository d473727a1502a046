namespace Vantaro.Engine.Audio;

/// <summary>A channel with one main clip and any number of overlapping one-shots. It falls silent when it stops running.</summary>
public sealed class AudioSource : Component
{
    private Voice? _main;

    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    public bool Mute { get; set; }

    /// <inheritdoc cref="Voice.Pitch"/>
    public float Pitch { get; set; } = 1;

    /// <summary>Plays on through <see cref="Mixer.Paused"/>.</summary>
    public bool IgnoresPause { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => _main is { State: VoiceState.Playing } && !IsPaused;

    /// <summary>Carries on after <see cref="Pause"/> if the clip is still the same; otherwise starts it from the top.</summary>
    public void Play()
    {
        var resumes = IsPaused && _main is { State: VoiceState.Playing } && _main.Clip == Clip;
        IsPaused = false;
        if (!resumes)
        {
            _main?.State = VoiceState.Stopped;
            _main = Clip is not null && Node.IsLive ? Mixer.Start(new Voice(this, Clip, gain: 1, isOneShot: false)) : null;
        }
    }

    public void PlayOneShot(AudioClip clip, float gain = 1)
    {
        if (Node.IsLive)
        {
            Mixer.Start(new Voice(this, clip, gain, isOneShot: true));
        }
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Ends the main clip and the one-shots.</summary>
    public void Stop()
    {
        IsPaused = false;
        Mixer.Stop(this);
    }

    protected override void OnDeactivated() => Stop();
}
