using Vantaro.Engine.Storage;

namespace Vantaro.Engine.Tests.Storage;

/// <summary>
/// A disk that can fill up, or lose its power in the middle of any step, with links that lead to its files and folders
/// elsewhere that may be full, read-only or failing.
/// </summary>
internal sealed class MemoryDisk : IDisk
{
    private readonly HashSet<string> _unflushed = [];

    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>
    /// Each link's name, and the name it leads to. Opening follows it; a rename or a delete takes the link itself. One
    /// whose file is missing leads nowhere, and is in the way of a file as the system finds it.
    /// </summary>
    public Dictionary<string, string> Links { get; } = [];

    /// <summary>How many more steps complete before the crash.</summary>
    public int StepsLeft { get; set; } = int.MaxValue;

    /// <summary>How many more steps complete before one fails, once, as a disk's passing error does.</summary>
    public int StepsBeforeAFailure { get; set; } = int.MaxValue;

    /// <summary>The disk of every folder but <see cref="OtherDisk"/> is full.</summary>
    public bool IsFull { get; set; }

    public bool RefusesMoves { get; set; }

    /// <summary>A folder of another user's, which takes no new file nor a rename over one, though its files may be written.</summary>
    public string? OthersFolder { get; set; }

    /// <summary>The files of <see cref="OthersFolder"/> may not be written either, as where they are kept read-only.</summary>
    public bool OthersFilesAreReadOnly { get; set; }

    /// <summary>A folder on a disk of its own, as a stick or a sync folder's disk, that links may lead onto.</summary>
    public string? OtherDisk { get; set; }

    /// <summary>A file on the other disk is made, and cut short by the first byte that finds no room.</summary>
    public bool OtherDiskIsFull { get; set; }

    /// <summary>How many more files the other disk has room for, before it is full.</summary>
    public int OtherDiskHasRoomFor { get; set; } = int.MaxValue;

    /// <summary>The other disk is mounted read-only: nothing there may be made, written, renamed or deleted.</summary>
    public bool OtherDiskIsReadOnly { get; set; }

    /// <summary>Every flush fails, as a disk with a failing sector or a pulled cable answers it, once the bytes are written.</summary>
    public bool RefusesFlushes { get; set; }

    /// <summary>A file whose every read fails, as one on a bad sector does, though it may still be renamed.</summary>
    public string? Unreadable { get; set; }

    public int Flushes { get; private set; }

    public bool Exists(string path) => Files.ContainsKey(path) || Links.ContainsKey(path);

    public bool IsBlocked(string path) => Links.ContainsKey(path) && LeadsTo(path) == path;

    /// <summary>As the system follows it: the path itself where the link leads nowhere.</summary>
    public string LeadsTo(string path) => Followed(path) is var target && Files.ContainsKey(target) ? target : path;

    public bool IsLink(string path) => Links.ContainsKey(path);

    public byte[] Read(string path) =>
        IsBlocked(path) ? throw new IOException($"{path} leads nowhere.")
        : LeadsTo(path) == Unreadable ? throw new IOException("Input/output error")
        : [.. Files[LeadsTo(path)]];

    public void Write(string path, byte[] bytes, bool flush)
    {
        if (IsBlocked(path))
        {
            throw new IOException($"{path} leads nowhere.");
        }

        path = LeadsTo(path);
        if (IsOthers(path) && (OthersFilesAreReadOnly || !Files.ContainsKey(path)))
        {
            throw new UnauthorizedAccessException($"{path} may not be made.");
        }

        RefuseIfReadOnly(path);
        Files[path] = bytes[..(bytes.Length / 2)];
        _unflushed.Add(path);
        Step(refused: IsIn(OtherDisk, path) ? OtherDiskIsFull || OtherDiskHasRoomFor-- <= 0 : IsFull, "No space left on device");
        Files[path] = bytes;
        if (flush)
        {
            if (RefusesFlushes)
            {
                throw new IOException("Input/output error");
            }

            _unflushed.Remove(path);
            Flushes++;
        }
    }

    public void Move(string from, string to)
    {
        Step(RefusesMoves, "The disk refuses.");
        if (IsOthers(to))
        {
            throw new UnauthorizedAccessException($"{to} may not be replaced.");
        }

        RefuseIfReadOnly(from);
        RefuseIfReadOnly(to);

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
        Step(refused: false, "");
        RefuseIfReadOnly(path);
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

    /// <summary>Moves a file away to a folder elsewhere, and lays a link in its place that leads to it.</summary>
    public void LinkAway(string path, string folder)
    {
        var target = folder + path;
        Move(path, target);
        Links[path] = target;
    }

    private string Followed(string path)
    {
        for (var hops = 0; hops < 40 && Links.TryGetValue(path, out var target); hops++)
        {
            path = target;
        }

        return path;
    }

    private bool IsOthers(string path) => IsIn(OthersFolder, path);

    private void RefuseIfReadOnly(string path)
    {
        if (OtherDiskIsReadOnly && IsIn(OtherDisk, path))
        {
            throw new IOException("Read-only file system");
        }
    }

    private static bool IsIn(string? folder, string path) => folder is not null && path.StartsWith(folder, StringComparison.Ordinal);

    private void Step(bool refused, string reason)
    {
        if (StepsLeft-- <= 0)
        {
            throw new Crash();
        }

        if (StepsBeforeAFailure-- == 0)
        {
            throw new IOException("Input/output error");
        }

        if (refused)
        {
            throw new IOException(reason);
        }
    }

    public sealed class Crash : Exception;
}
