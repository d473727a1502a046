using System.Collections.Concurrent;

namespace Vantaro.Desktop.Sound;

/// <summary>Turns the engine's voices into one stereo signal. One thread may <see cref="Follow"/> while another mixes.</summary>
internal sealed class SoundMixer : IDisposable
{
    /// <summary>That of the music and effects, so that they pass through untouched; SDL converts to the card's own.</summary>
    public const int Rate = 32000;

    /// <summary>Above this the sum is bent towards full scale instead of being cut off there.</summary>
    private const float Knee = 0.8f;

    private readonly List<(Voice Voice, Channel Channel)> _followed = [];
    private readonly ConcurrentQueue<Channel> _started = new();
    private readonly ConcurrentQueue<ContentException> _failures = new();
    private readonly List<Channel> _mixing = [];
    private readonly SoundLibrary _library = new();

    /// <summary>Starts, steers and stops channels to match the voices. One that has finished by the game's clock rings out.</summary>
    public void Follow(IReadOnlyList<Voice> voices)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i] is { HostData: null, State: not VoiceState.Stopped } voice)
            {
                var channel = new Channel(voice.Clip);
                voice.HostData = channel;
                Steer(channel, voice);
                _followed.Add((voice, channel));
                _started.Enqueue(channel);
            }
        }

        _followed.RemoveAll(static followed => followed.Channel.HasEnded);
        foreach (var (voice, channel) in _followed)
        {
            Steer(channel, voice);
        }

        while (_failures.TryDequeue(out var failure))
        {
            Log.Exception(failure, "Sound");
        }
    }

    public void Mix(Span<Vector2> block)
    {
        while (_started.TryDequeue(out var channel))
        {
            _mixing.Add(channel);
        }

        block.Clear();
        for (var i = _mixing.Count - 1; i >= 0; i--)
        {
            if (!TryMix(_mixing[i], block) || _mixing[i].HasEnded)
            {
                _mixing[i].Dispose();
                _mixing.RemoveAt(i);
            }
        }

        foreach (ref var frame in block)
        {
            frame = new Vector2(Soften(frame.X), Soften(frame.Y));
        }
    }

    public void Dispose() => _mixing.ForEach(channel => channel.Dispose());

    private static void Steer(Channel channel, Voice voice)
    {
        (channel.Volume, channel.Pitch, channel.IsPaused) = (voice.Volume, voice.Pitch, voice.IsPaused);
        channel.Loops = voice.Loops && voice.State == VoiceState.Playing;
        channel.IsStopped = voice.State == VoiceState.Stopped;
    }

    private static float Soften(float sample) => MathF.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);

    private bool TryMix(Channel channel, Span<Vector2> block)
    {
        try
        {
            channel.MixInto(block, _library);
            return true;
        }
        catch (Exception failure)
        {
            // The decoder throws all sorts at a damaged file.
            _failures.Enqueue(SoundLibrary.Blame(channel.Clip, failure));
            return false;
        }
    }
}
