/*
 * Plays clips on sources of their own and ramps volume or pitch over time. PlaySoundCustom builds
 * and places the source, starts the ramps asked for, then plays it. The ramps run as routines on
 * the ManagerSound instance, not on the source's node, so each checks whether its source still
 * exists.
 */
namespace Vantaro.Core.App.Sound;

public sealed partial class ManagerSound
{
    /// <summary>Plays on a new source, which the caller owns. Without a parent it goes with the active scene.</summary>
    public static AudioSource PlaySoundCustom(
        AudioClip clip, bool loop, SoundParams? fadeIn = null, SoundParams? pitchIn = null, Node? setParent = null)
    {
        var node = new Node("CustomAudioSource");
        var source = node.Add(new AudioSource { Clip = clip, Loop = loop, Volume = Instance.VolumeEffects });
        // The source has to be in the tree before it plays. With a parent it shares that node's
        // lifetime.
        _ = setParent is null ? Stage.Spawn(node) : setParent.AddChild(node);
        // The ramp writes plain volumes, so InitialValue and FinalValue replace VolumeEffects
        // rather than scale it.
        if (fadeIn is { } volume)
        {
            FadeSound(source, volume.Time, volume.InitialValue, volume.FinalValue);
        }

        if (pitchIn is { } pitch)
        {
            ChangePitch(source, pitch.Time, pitch.InitialValue, pitch.FinalValue);
        }

        source.Play();
        return source;
    }

    public static void FadeSound(AudioSource audioSource, float time, float initValue, float finalValue) =>
        Instance.StartRoutine(Ramp(audioSource, new SoundParams(initValue, finalValue, time), static (on, value) => on.Volume = value));

    public static void ChangePitch(AudioSource audioSource, float time, float initValue, float finalValue) =>
        Instance.StartRoutine(Ramp(audioSource, new SoundParams(initValue, finalValue, time), static (on, value) => on.Pitch = value));

    /// <summary>
    /// Both ramps share this loop and differ only in the static setter passed in, which gets the
    /// source as an argument and so captures nothing.
    /// </summary>
    private static IEnumerator<Wait> Ramp(AudioSource source, SoundParams ramp, Action<AudioSource, float> apply)
    {
        // The routine can outlive the source, which its owner may destroy in mid-ramp.
        for (var t = 0f; t < 1 && !source.IsDestroyed;)
        {
            t += CodeAnimation.Share(Time.Delta, ramp.Time);
            apply(source, Maths.Lerp(ramp.InitialValue, ramp.FinalValue, t));
            yield return Wait.Frame;
        }
    }

    /// <summary>A ramp of volume or pitch over <paramref name="Time"/> game seconds.</summary>
    public readonly record struct SoundParams(float InitialValue, float FinalValue, float Time);
}
