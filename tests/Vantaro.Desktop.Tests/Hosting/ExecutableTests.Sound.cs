using System.Numerics;
using System.Runtime.InteropServices;
using NVorbis;
using Vantaro.Core.App;
using Vantaro.Core.App.Saves;
using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Hosting;

// What comes out of the speakers, recorded by SDL's disk driver and searched for the tunes that should be in it.
public sealed partial class ExecutableTests
{
    private const int Rate = 32000;

    /// <summary>The recording is searched at this fraction of its rate, which keeps the melody and takes a second.</summary>
    private const int Decimation = 8;

    /// <summary>
    /// A clip counts as heard where one second of it matches the recording at least this well. Alone, a clip matches by
    /// 1; the title's music, under the logo's jingle, by about 0.55; a tune that was not played, by about 0.25.
    /// </summary>
    private const float Heard = 0.45f;

    private const float Unheard = 0.3f;

    private const int RecordedSeconds = 15;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSplashsJingleIsHeardAndAMutedPlayerHearsNoMusic(bool muted)
    {
        Sandbox.Run(() =>
        {
            using var game = App.Start(new Run(), new BootOptions { DataFolder = Data });
            (ManagerUser.UserInfo.PrivacyPolicyAccepted, ManagerUser.UserInfo.Muted) = (true, muted);
            Main.Instance.TutorialEnd();
            game.Quit();
        });
        var recording = Path.Combine(_folder.Path, "sound.raw");

        // The splash lasts 4.5 s, and the title's music plays from its fade until the hub's, 4 s later. A busy machine
        // can start the game seconds late while the sound card already records, so the recording leaves room for that.
        var game = StartGame(("SDL_AUDIODRIVER", "disk"), ("SDL_DISKAUDIOFILE", recording));
        Tool.WaitUntil(() => ReadSoFar(recording).Length >= RecordedSeconds * Rate * 2 * sizeof(float));
        Tool.Signal(game, Tool.Terminate);
        Tool.Finish(game);
        var heard = Mono(MemoryMarshal.Cast<byte, float>(ReadSoFar(recording)).ToArray());

        var jingle = BestMatch(heard, "music/splash");
        Assert.True(jingle >= Heard, $"The splash's jingle matches the recording by {jingle}.");
        var title = BestMatch(heard, "music/title");
        Assert.True(muted ? title < Unheard : title >= Heard, $"The title's music matches the recording by {title}.");
    }

    private static float[] Mono(float[] stereo) => [.. Enumerable.Range(0, stereo.Length / 2).Select(i => stereo[2 * i] + stereo[(2 * i) + 1])];

    /// <summary>The best normalised correlation of the clip's second second with any stretch of the recording.</summary>
    private static float BestMatch(float[] recording, string clip)
    {
        using var reader = new VorbisReader(Path.Combine(Repository.Content, "audio", clip + ".ogg"));
        Assert.Equal(Rate, reader.SampleRate);
        var decoded = new float[2 * Rate * reader.Channels];
        reader.ReadSamples(decoded);
        var window = Shrink(reader.Channels == 2 ? Mono(decoded)[Rate..] : decoded[Rate..], phase: 0);
        var windowLength = MathF.Sqrt(window.Sum(sample => sample * sample));

        var best = 0f;
        for (var phase = 0; phase < Decimation; phase++)
        {
            var shrunk = Shrink(recording, phase);
            var energy = new double[shrunk.Length + 1];
            for (var i = 0; i < shrunk.Length; i++)
            {
                energy[i + 1] = energy[i] + (shrunk[i] * shrunk[i]);
            }

            for (var at = 0; at + window.Length <= shrunk.Length; at++)
            {
                var length = Math.Sqrt(energy[at + window.Length] - energy[at]);
                if (length > 1e-3)
                {
                    var dot = Dot(window, shrunk.AsSpan(at, window.Length));
                    best = Math.Max(best, (float)(dot / (windowLength * length)));
                }
            }
        }

        return best;
    }

    private static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var wide = MemoryMarshal.Cast<float, Vector<float>>(a);
        var narrow = MemoryMarshal.Cast<float, Vector<float>>(b);
        var sums = Vector<float>.Zero;
        for (var i = 0; i < wide.Length; i++)
        {
            sums += wide[i] * narrow[i];
        }

        var sum = Vector.Sum(sums);
        for (var i = wide.Length * Vector<float>.Count; i < a.Length; i++)
        {
            sum += a[i] * b[i];
        }

        return sum;
    }

    /// <summary>Averages each run of samples, starting a phase in.</summary>
    private static float[] Shrink(float[] samples, int phase) =>
        [.. Enumerable.Range(0, (samples.Length - phase) / Decimation).Select(i => samples.AsSpan(phase + (i * Decimation), Decimation).ToArray().Average())];
}
