namespace Vantaro.Engine.Audio;

/// <summary>
/// The sounds that should be audible now. They run on the game's real time, so a run is the same with or without a
/// sound card; after each frame the host makes its device match <see cref="Voices"/>.
/// </summary>
public static class Mixer
{
    private static readonly List<Voice> Playing = [];

    public static IReadOnlyList<Voice> Voices => Playing;

    /// <summary>Holds every source but those that ignore it.</summary>
    public static bool Paused { get; set; }

    internal static bool AppPaused { get; set; }

    internal static Voice Start(Voice voice)
    {
        Playing.Add(voice);
        return voice;
    }

    internal static void Stop(AudioSource source)
    {
        foreach (var voice in Playing)
        {
            if (voice.Source == source)
            {
                voice.State = VoiceState.Stopped;
            }
        }
    }

    internal static void Advance()
    {
        Playing.RemoveAll(static voice => voice.State != VoiceState.Playing);
        foreach (var voice in Playing)
        {
            voice.Position += voice.IsPaused ? 0 : Time.RealDelta * voice.Pitch;
            if (voice.Position >= voice.Clip.Length)
            {
                voice.Position %= voice.Clip.Length;
                voice.State = voice.Loops ? VoiceState.Playing : VoiceState.Finished;
            }
        }
    }
}
