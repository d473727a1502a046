using System.Buffers.Binary;

namespace Vantaro.Engine.Audio;

/// <summary>A sound in content/audio. Its path converts to it: <c>AudioClip pop = "effects/ui/pop"</c>.</summary>
public sealed class AudioClip
{
    private static readonly Dictionary<string, AudioClip> Loaded = [];

    private AudioClip(string path, float length) => (Path, Length) = (path, length);

    /// <summary>Below content/audio, without the extension.</summary>
    public string Path { get; }

    public string Name => System.IO.Path.GetFileName(Path);

    public string FilePath => ContentFiles.PathOf(FileOf(Path));

    /// <summary>Seconds, at a pitch of 1.</summary>
    public float Length { get; }

    public static implicit operator AudioClip(string path) => Load(path);

    public static AudioClip Load(string path)
    {
        if (!Loaded.TryGetValue(path, out var clip))
        {
            Loaded.Add(path, clip = new AudioClip(path, ContentFiles.Read(FileOf(path), ReadLength)));
        }

        return clip;
    }

    public static AudioClip? Find(string path) => Loaded.ContainsKey(path) || ContentFiles.Exists(FileOf(path)) ? Load(path) : null;

    public override string ToString() => Path;

    private static string FileOf(string path) => $"audio/{path}.ogg";

    // The first page of an Ogg Vorbis file gives the sample rate and the last one the sample count, so nothing is decoded.
    private static float ReadLength(Stream stream)
    {
        const int RateOffset = 40, SampleCountOffset = 6, LargestPage = 65307;
        Span<byte> head = stackalloc byte[RateOffset + sizeof(int)];
        stream.ReadExactly(head);
        var tail = new byte[Math.Min(stream.Length, LargestPage)];
        stream.Seek(-tail.Length, SeekOrigin.End);
        stream.ReadExactly(tail);

        var rate = BinaryPrimitives.ReadInt32LittleEndian(head[RateOffset..]);
        var lastPage = tail.AsSpan(..^(SampleCountOffset + sizeof(long))).LastIndexOf("OggS\0"u8);
        ContentFiles.Expect(head.StartsWith("OggS"u8) && rate > 0 && lastPage >= 0, "not an Ogg Vorbis file");
        return (float)BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(lastPage + SampleCountOffset)) / rate;
    }
}
