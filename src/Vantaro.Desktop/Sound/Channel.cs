namespace Vantaro.Desktop.Sound;

/// <summary>The sound of one voice. The game's thread sets the controls, and the mixing thread does the rest.</summary>
internal sealed class Channel(AudioClip clip) : IDisposable
{
    private const int BufferFrames = 256;
    private const float HighestPitch = 8;

    private readonly Vector2[] _buffer = new Vector2[BufferFrames];
    private ISamples? _samples;
    private int _buffered;
    private int _read;
    private Vector2 _previous;
    private Vector2 _next;

    /// <summary>How far playing has got from <see cref="_previous"/> to <see cref="_next"/>; at first both are yet to be read.</summary>
    private float _between = 2;

    /// <summary>The volume that the last block ended on.</summary>
    private float? _level;

    public AudioClip Clip => clip;

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public bool Loops { get; set; }

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    public bool HasEnded { get; private set; }

    /// <summary>Adds the next block. A change of volume, a pause and a stop are spread over it, so that none clicks.</summary>
    public void MixInto(Span<Vector2> block, SoundLibrary library)
    {
        var stopped = IsStopped;
        var held = stopped || IsPaused || !(Pitch > 0);
        var target = held ? 0 : Volume;
        var level = _level ?? target;
        if (!held || level > 0)
        {
            _samples ??= library.Open(clip);
            Resample(_samples, block, level, (target - level) / block.Length);
        }

        _level = target;
        HasEnded |= stopped;
    }

    public void Dispose()
    {
        HasEnded = true;
        _samples?.Dispose();
    }

    private void Resample(ISamples samples, Span<Vector2> block, float level, float levelStep)
    {
        var step = (Pitch > 0 ? MathF.Min(Pitch, HighestPitch) : 1) * samples.Rate / SoundMixer.Rate;
        foreach (ref var frame in block)
        {
            for (; _between >= 1; _between--)
            {
                if (_read == _buffered && !Refill(samples))
                {
                    HasEnded = true;
                    return;
                }

                (_previous, _next) = (_next, _buffer[_read++]);
            }

            frame += Vector2.Lerp(_previous, _next, _between) * level;
            level += levelStep;
            _between += step;
        }
    }

    private bool Refill(ISamples samples)
    {
        (_read, _buffered) = (0, samples.Read(_buffer));
        if (_buffered == 0 && Loops)
        {
            samples.Rewind();
            _buffered = samples.Read(_buffer);
        }

        return _buffered > 0;
    }
}
