/*
 * Plays clips through an AudioSource and compares what SoundMixer puts out with the samples that
 * NVorbis decodes from the same file. Hear drives it: each round steps the game one frame, hands
 * the current voices to the mixer and mixes one block. Playback thus moves on only inside Hear,
 * and positions can be counted in samples.
 */
using Vantaro.Desktop.Sound;

namespace Vantaro.Desktop.Tests.Sound;

public sealed class SoundMixerTests : IDisposable
{
    private const int FrameSamples = SoundMixer.Rate / Time.FramesPerSecond;
    private const string Music = "music/win";
    private const string Effect = "effects/ui/sparkle";

    private readonly Driver _driver = new();
    private readonly SoundMixer _mixer = new();
    private readonly AudioSource _source = Stage.Spawn(new Node("Speaker").Add(new AudioSource()));

    public void Dispose()
    {
        _mixer.Dispose();
        _driver.Dispose();
    }

    [Theory]
    [InlineData(Music)]
    [InlineData(Effect)]
    public void ALoopRepeatsItsFileToTheSample(string path)
    {
        var file = Decode(path);
        (_source.Clip, _source.Loop, _source.Volume) = (path, true, 0.5f);
        _source.Play();

        // Two and a half lengths cross the seam of the loop twice.
        var heard = Hear(_source.Clip.Length * 2.5f);

        Assert.InRange(file.Count, _source.Clip.Length * SoundMixer.Rate - 1, _source.Clip.Length * SoundMixer.Rate + 1);
        // The index wraps at the file's length, so a gap or an extra sample at the seam would
        // shift all that follows. Halving matches the volume of 0.5.
        Assert.DoesNotContain(heard.Index(), sample => Vector2.Distance(sample.Item, file[sample.Index % file.Count] / 2) > 1e-6f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void PitchSetsTheSpeedAndAOneShotEndsByItself(float pitch)
    {
        AudioClip clip = Effect;
        _source.Pitch = pitch;
        _source.PlayOneShot(clip);

        // At pitch 0.5 the clip lasts twice its length, at 3 a third of it. The extra half second
        // leaves silence in which to find the end.
        var heard = Hear(clip.Length / pitch + 0.5f);

        Assert.Equal(clip.Length / pitch, (float)heard.FindLastIndex(sample => sample != default) / SoundMixer.Rate, tolerance: 0.02f);
    }

    [Fact]
    public void APauseHoldsItsPlaceAndAStopIsSilent()
    {
        var file = Decode(Music);
        (_source.Clip, _source.Volume) = (Music, 0.5f);
        _source.Play();
        var played = Hear(0.5f).Count;

        // Going quiet and coming back each take one block.
        Mixer.Paused = true;
        Assert.DoesNotContain(Hear(1).Skip(FrameSamples), sample => sample != default);
        Mixer.Paused = false;
        // The file has moved on by what was played, one block while going quiet and one while
        // coming back; the pause between adds nothing. That second block is skipped in what is
        // heard as well.
        Assert.Equal(file.Skip(played + 2 * FrameSamples).Take(99).Select(sample => sample / 2), Hear(0.1f).Skip(FrameSamples).Take(99));

        _source.Stop();
        Assert.DoesNotContain(Hear(0.5f).Skip(FrameSamples), sample => sample != default);
    }

    [Fact]
    public void APileOfSoundsStaysWithinFullScale()
    {
        for (var i = 0; i < 30; i++)
        {
            _source.PlayOneShot(Effect);
        }

        // The lower bound shows that the pile is really loud, so that silence or a few faint
        // sounds cannot pass.
        Assert.InRange(Hear(0.5f).Max(sample => MathF.Abs(sample.X)), 0.9f, 1);
    }

    private static List<Vector2> Decode(AudioClip clip)
    {
        using var reader = new NVorbis.VorbisReader(clip.FilePath);
        var samples = new float[(reader.TotalSamples + 1) * reader.Channels];
        var count = reader.ReadSamples(samples, 0, samples.Length);
        Assert.Equal(SoundMixer.Rate, reader.SampleRate);
        // The last channel of a mono frame is also its first, so mono lands on both sides.
        return [.. samples[..count].Chunk(reader.Channels).Select(frame => new Vector2(frame[0], frame[^1]))];
    }

    private List<Vector2> Hear(float seconds)
    {
        List<Vector2> heard = [];
        var block = new Vector2[FrameSamples];
        // Whole blocks are added until the time is reached, so the result may run a little over;
        // callers that need the position use its count.
        while (heard.Count < seconds * SoundMixer.Rate)
        {
            _driver.Step();
            _mixer.Follow(Mixer.Voices);
            _mixer.Mix(block);
            heard.AddRange(block);
        }

        return heard;
    }
}
