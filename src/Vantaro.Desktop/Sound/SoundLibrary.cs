/*
 * Gives each playing channel its own reader over a clip. Open streams a long clip from its file,
 * and serves a short one from decoded blocks that its readers share. The cache has no lock, so
 * calls to Open must not overlap; the mixer makes them while mixing a block. PeakOf leaves the
 * cache alone.
 */
namespace Vantaro.Desktop.Sound;

/// <summary>Opens clips for playing. Effects are decoded once and kept; music and speech are streamed.</summary>
public sealed class SoundLibrary
{
    private const float LongestKeptSeconds = 2;

    /// <summary>About 16 MB.</summary>
    private const int MostKeptFrames = 2 << 20;

    /// <summary>Small enough to stay out of the large object heap, whose growth brings on full collections.</summary>
    private const int BlockFrames = 4096;

    private readonly Dictionary<AudioClip, Decoded> _kept = [];
    private int _keptFrames;

    /// <summary>Decodes a whole clip and gives its loudest sample, 0 to 1.</summary>
    /// <exception cref="ContentException">It does not decode.</exception>
    public static float PeakOf(AudioClip clip)
    {
        try
        {
            // Max throws on an empty sequence, so a clip without frames is blamed as well.
            return Decode(clip).Blocks.SelectMany(block => block).Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        }
        catch (Exception failure)
        {
            throw Blame(clip, failure);
        }
    }

    internal static ContentException Blame(AudioClip clip, Exception failure) => new($"audio/{clip.Path}.ogg", failure);

    internal ISamples Open(AudioClip clip)
    {
        if (clip.Length > LongestKeptSeconds)
        {
            return new StreamedSamples(clip.FilePath);
        }

        if (!_kept.TryGetValue(clip, out var sound))
        {
            // Checked before decoding, so the total may pass the limit by the last clip added.
            if (_keptFrames > MostKeptFrames)
            {
                // Readers already playing hold their own reference to the blocks, and play on.
                _kept.Clear();
                _keptFrames = 0;
            }

            _kept[clip] = sound = Decode(clip);
            // Counts each block as full, so a short one weighs more than it holds.
            _keptFrames += sound.Blocks.Count * BlockFrames;
        }

        return new KeptSamples(sound);
    }

    private static Decoded Decode(AudioClip clip)
    {
        using var stream = new StreamedSamples(clip.FilePath);
        List<Vector2[]> blocks = [];
        var buffer = new Vector2[BlockFrames];
        while (stream.Read(buffer) is > 0 and var count)
        {
            // The range copies the array, so the buffer can be filled again.
            blocks.Add(buffer[..count]);
        }

        return new Decoded(stream.Rate, blocks);
    }

    private sealed record Decoded(int Rate, List<Vector2[]> Blocks);

    /// <summary>
    /// Holds only a position, so one sound can play several times at once.
    /// </summary>
    private sealed class KeptSamples(Decoded sound) : ISamples
    {
        private int _block;
        private int _offset;

        public int Rate => sound.Rate;

        public int Read(Span<Vector2> frames)
        {
            if (_block == sound.Blocks.Count)
            {
                return 0;
            }

            // A read stops at the block's end and may give fewer frames than asked. Blocks are
            // never empty, so 0 means the end alone.
            var rest = sound.Blocks[_block].AsSpan(_offset);
            var count = Math.Min(rest.Length, frames.Length);
            rest[..count].CopyTo(frames);
            (_block, _offset) = count == rest.Length ? (_block + 1, 0) : (_block, _offset + count);
            return count;
        }

        public void Rewind() => (_block, _offset) = (0, 0);

        public void Dispose()
        {
        }
    }
}
