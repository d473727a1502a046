using System.Runtime.InteropServices;
using NVorbis;

namespace Vantaro.Desktop.Sound;

/// <summary>Decodes an Ogg Vorbis file as it is played.</summary>
internal sealed class StreamedSamples(string path) : ISamples
{
    private VorbisReader _reader = Open(path);

    public int Rate => _reader.SampleRate;

    public int Read(Span<Vector2> frames)
    {
        var samples = MemoryMarshal.Cast<Vector2, float>(frames);
        if (_reader.Channels == 2)
        {
            return _reader.ReadSamples(samples) / 2;
        }

        // Spread in place, from the end, so that no sample is overwritten before it is read.
        var count = _reader.ReadSamples(samples[..frames.Length]);
        for (var i = count - 1; i >= 0; i--)
        {
            frames[i] = new Vector2(samples[i]);
        }

        return count;
    }

    // Opened afresh, since the decoder's seeking is not exact to the sample and a loop would click.
    public void Rewind()
    {
        _reader.Dispose();
        _reader = Open(path);
    }

    public void Dispose() => _reader.Dispose();

    private static VorbisReader Open(string path)
    {
        var reader = new VorbisReader(path);
        if (reader.Channels > 2)
        {
            reader.Dispose();
            throw new FormatException("only mono and stereo can be played");
        }

        return reader;
    }
}
