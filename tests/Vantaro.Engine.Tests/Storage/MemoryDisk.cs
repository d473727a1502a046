using Vantaro.Engine.Storage;

namespace Vantaro.Engine.Tests.Storage;

/// <summary>A disk that can fill up, or lose its power in the middle of any step.</summary>
internal sealed class MemoryDisk : IDisk
{
    private readonly HashSet<string> _unflushed = [];

    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>How many more steps complete before the crash.</summary>
    public int StepsLeft { get; set; } = int.MaxValue;

    public bool IsFull { get; set; }

    public bool RefusesMoves { get; set; }

    public int Flushes { get; private set; }

    public bool Exists(string path) => Files.ContainsKey(path);

    public bool IsBlocked(string path) => false;

    public byte[] Read(string path) => [.. Files[path]];

    public void Write(string path, byte[] bytes, bool flush)
    {
        Files[path] = bytes[..(bytes.Length / 2)];
        _unflushed.Add(path);
        Step(refused: IsFull);
        Files[path] = bytes;
        if (flush)
        {
            _unflushed.Remove(path);
            Flushes++;
        }
    }

    public void Move(string from, string to)
    {
        Step(RefusesMoves);
        Files.Remove(from, out var bytes);
        Files[to] = bytes!;
        _unflushed.Remove(to);
        if (_unflushed.Remove(from))
        {
            _unflushed.Add(to);
        }
    }

    public void Delete(string path)
    {
        Step(refused: false);
        Files.Remove(path);
        _unflushed.Remove(path);
    }

    /// <summary>The worst that a power cut does: names have reached the disk, and unflushed contents have not.</summary>
    public void LoseUnflushed()
    {
        foreach (var path in _unflushed)
        {
            Files[path] = [];
        }
    }

    private void Step(bool refused)
    {
        if (StepsLeft-- <= 0)
        {
            throw new Crash();
        }

        if (refused)
        {
            throw new IOException("The disk refuses.");
        }
    }

    public sealed class Crash : Exception;
}
