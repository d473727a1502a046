namespace Vantaro.Engine.Audio;

/// <summary>One playing of a clip.</summary>
public sealed class Voice
{
    private readonly float _gain;

    internal Voice(AudioSource source, AudioClip clip, float gain, bool isOneShot) =>
        (Source, Clip, _gain, IsOneShot) = (source, clip, gain, isOneShot);

    public AudioClip Clip { get; }

    public float Volume => Source.Mute ? 0 : Maths.Clamp01(Source.Volume * _gain);

    /// <summary>A factor on the speed: 2 is an octave up.</summary>
    public float Pitch => Source.Pitch;

    public bool Loops => !IsOneShot && Source.Loop;

    public bool IsPaused => Source.IsPaused || Mixer.AppPaused || ((Mixer.Paused || Interlude.IsOn) && !Source.IgnoresPause);

    public VoiceState State { get; internal set; }

    /// <summary>The host's own record of the sound that it is making for this voice.</summary>
    public object? HostData { get; set; }

    internal AudioSource Source { get; }

    internal bool IsOneShot { get; }

    /// <summary>Seconds into the clip.</summary>
    internal float Position { get; set; }
}

public enum VoiceState
{
    Playing,

    /// <summary>Played to its end by the game's clock. A sound card lags a little, so a host lets it ring out.</summary>
    Finished,

    Stopped,
}
