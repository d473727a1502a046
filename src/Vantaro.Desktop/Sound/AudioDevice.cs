using System.Runtime.InteropServices;
using Vantaro.Desktop.Native;

namespace Vantaro.Desktop.Sound;

/// <summary>The sound card, fed from a thread of its own so that a slow frame does not break the music. Silent without one.</summary>
internal sealed class AudioDevice : IDisposable
{
    private const int BlockFrames = 256;
    private const int BlockBytes = BlockFrames * 2 * sizeof(float);

    /// <summary>About 50 ms: short enough to answer a touch, long enough to open a clip or sit out a collection.</summary>
    private const int BlocksAhead = 6;

    private static readonly TimeSpan Nap = TimeSpan.FromMilliseconds(4);

    private readonly SoundMixer _mixer = new();
    private readonly ManualResetEventSlim _closing = new(initialState: false, spinCount: 0);
    private readonly uint _device;
    private readonly Thread? _feeder;

    public AudioDevice()
    {
        // Where there is no card, only a sound server can help, and ALSA would fill the console with its complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            Sdl.SetHint("SDL_AUDIODRIVER", "pulseaudio");
        }

        var format = new SdlAudioFormat
        {
            Rate = SoundMixer.Rate,
            Encoding = SdlAudioFormat.Float32,
            Channels = 2,
            BufferFrames = BlockFrames,
        };
        if (Sdl.InitSubSystem(Sdl.InitAudio) == 0)
        {
            _device = Sdl.OpenAudioDevice(name: 0, capture: 0, format, obtained: 0, allowedChanges: 0);
        }

        if (_device == 0)
        {
            Log.Info($"There is no sound card, so the game is silent. {Sdl.Error}");
            return;
        }

        _feeder = new Thread(Feed) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        _feeder.Start();
        Sdl.PauseAudioDevice(_device, paused: 0);
    }

    public void Play(IReadOnlyList<Voice> voices)
    {
        if (_feeder is not null)
        {
            _mixer.Follow(voices);
        }
    }

    public void Dispose()
    {
        if (_feeder is not null)
        {
            _closing.Set();
            _feeder.Join();
            Sdl.CloseAudioDevice(_device);
            Sdl.QuitSubSystem(Sdl.InitAudio);
        }

        _mixer.Dispose();
        _closing.Dispose();
    }

    private void Feed()
    {
        var block = new Vector2[BlockFrames];
        while (!_closing.Wait(Nap))
        {
            for (var queued = Sdl.GetQueuedAudioSize(_device) / BlockBytes; queued < BlocksAhead; queued++)
            {
                _mixer.Mix(block);
                Sdl.QueueAudio(_device, MemoryMarshal.Cast<Vector2, float>(block), BlockBytes);
            }
        }
    }
}
