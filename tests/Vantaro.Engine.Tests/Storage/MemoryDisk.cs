using Vantaro.Engine.Storage;

namespace Vantaro.Engine.Tests.Storage;

/// <summary>A disk that can fill up, or lose its power in the middle of any step, with links that lead to its files.</summary>
internal sealed class MemoryDisk : IDisk
{
    private readonly HashSet<string> _unflushed = [];

    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Each link's name, and the name it leads to. Opening follows it; a rename or a delete takes the link itself.</summary>
    public Dictionary<string, string> Links { get; } = [];

    /// <summary>How many more steps complete before the crash.</summary>
    public int StepsLeft { get; set; } = int.MaxValue;

    public bool IsFull { get; set; }

    public bool RefusesMoves { get; set; }

    /// <summary>A folder of another user's, which takes no new file nor a rename over one, though its files may be written.</summary>
    public string? OthersFolder { get; set; }

    /// <summary>The files of <see cref="OthersFolder"/> may not be written either, as where they are kept read-only.</summary>
    public bool OthersFilesAreReadOnly { get; set; }

    public int Flushes { get; private set; }

    public bool Exists(string path) => Files.ContainsKey(LeadsTo(path));

    public bool IsBlocked(string path) => false;

    public string LeadsTo(string path) => Links.TryGetValue(path, out var target) ? LeadsTo(target) : path;

    public byte[] Read(string path) => [.. Files[LeadsTo(path)]];

    public void Write(string path, byte[] bytes, bool flush)
    {
        path = LeadsTo(path);
        if (IsOthers(path) && (OthersFilesAreReadOnly || !Files.ContainsKey(path)))
        {
            throw new UnauthorizedAccessException($"{path} may not be made.");
        }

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
        if (IsOthers(to))
        {
            throw new UnauthorizedAccessException($"{to} may not be replaced.");
        }

        Links.Remove(to);
        if (Links.Remove(from, out var link))
        {
            Files.Remove(to);
            Links[to] = link;
            return;
        }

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
        if (Links.Remove(path))
        {
            return;
        }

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

    private bool IsOthers(string path) => OthersFolder is { } folder && path.StartsWith(folder, StringComparison.Ordinal);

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
