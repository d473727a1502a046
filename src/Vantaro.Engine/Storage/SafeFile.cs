using System.Diagnostics.CodeAnalysis;
using Vantaro.Engine.Storage.Nrbf;

namespace Vantaro.Engine.Storage;

/// <summary>
/// A file of one record that always reads as some whole state, whenever the game or the power was cut. A save replaces
/// the file by a rename, beside the file that a link there leads to, and does not wait for the disk; the last good copy
/// beside it does, at a <see cref="Checkpoint"/>. Trouble with the disk is logged and never thrown.
/// </summary>
public sealed class SafeFile(string path, IDisk disk)
{
    private const string TemporarySuffix = ".tmp";
    private const string LastGoodSuffix = ".good";

    private static readonly Dictionary<string, SafeFile> Known = [];

    private readonly string _lastGoodPath = path + LastGoodSuffix;

    /// <summary>The newest record, if the disk has refused it.</summary>
    private byte[]? _unwritten;

    /// <summary>The newest record, if the last good copy is older.</summary>
    private byte[]? _unflushed;

    private bool _hasBeenRead;

    /// <summary>The file should have been set aside and could not be, so nothing may replace or delete it.</summary>
    private bool _untouchable;

    /// <summary>
    /// Links whose damaged files were set aside where they lie, each with that file's place. Until a replacement lands
    /// there the link leads nowhere, and counts as missing rather than as damage of its own.
    /// </summary>
    private readonly Dictionary<string, string> _emptiedLinks = [];

    static SafeFile()
    {
        Runtime.Suspending += () =>
        {
            foreach (var file in Known.Values)
            {
                file.Checkpoint();
            }
        };
    }

    public bool Exists => _unwritten is not null || Lies(path) || Lies(_lastGoodPath);

    /// <summary>The game's one handle on a path. It takes a checkpoint when the app pauses or quits.</summary>
    public static SafeFile At(string path)
    {
        if (!Known.TryGetValue(path, out var file))
        {
            Known[path] = file = new SafeFile(path, new LocalDisk());
        }

        return file;
    }

    /// <summary>Reads the record or, failing that, its last good copy. Whatever is unreadable is set aside.</summary>
    /// <param name="onLost">Runs if there was a record and no copy of it is readable, before anything is moved.</param>
    public bool TryLoad<T>([MaybeNullWhen(false)] out T record, Action? onLost = null)
    {
        if (_unwritten is not null)
        {
            record = NrbfSerializer.Deserialize<T>(_unwritten);
            return true;
        }

        if (TryRead(path, out record, out var bytes))
        {
            if (!_hasBeenRead)
            {
                (_hasBeenRead, _unflushed) = (true, bytes);
                Checkpoint();
            }

            return true;
        }

        var damaged = bytes;
        if (TryRead(_lastGoodPath, out record, out bytes))
        {
            Log.Warning($"Going back to the last good copy of {path}");
            var copy = CopyAsideWhereItLies(path, damaged);
            _untouchable = copy is null && !MoveAside(path);
            Store(bytes);
            if (copy is var (file, aside) && !disk.IsLink(path))
            {
                // Its copy took the room that the mended file needed, which took the link's place instead: the damage
                // would stay at its name, where a sync tool carries it. A rename over the copy needs no room.
                Attempt("set aside", file, () => disk.Move(file, aside));
            }

            return true;
        }

        if (Exists)
        {
            onLost?.Invoke();
            SetAside();
        }

        return false;
    }

    public void Save(object record)
    {
        _unflushed = NrbfSerializer.Serialize(record);
        Store(_unflushed);
    }

    /// <summary>Makes the newest record the last good copy, and tries again a save that the disk refused.</summary>
    public void Checkpoint()
    {
        if (_unwritten is not null)
        {
            Store(_unwritten);
        }

        if (_unflushed is not null && (Holds(_lastGoodPath, _unflushed) || Replace(_lastGoodPath, _unflushed, flush: true)))
        {
            _unflushed = null;
        }
    }

    /// <summary>Deletes the file and its last good copy. False if there was none, or it is still there.</summary>
    public bool Delete()
    {
        var existed = Exists;
        (_unwritten, _unflushed) = (null, null);
        _emptiedLinks.Clear();

        // The copy goes first: left alone by a crash, it would bring an older state back.
        return existed && !_untouchable && Attempt("delete", path, () =>
        {
            SetBlockedAside(_lastGoodPath);
            disk.Delete(_lastGoodPath);
            SetBlockedAside(path);
            disk.Delete(path);
        });
    }

    /// <summary>Renames the file and its last good copy, so that they count as missing and can still be rescued.</summary>
    public void SetAside()
    {
        (_unwritten, _unflushed) = (null, null);
        _untouchable = !(MoveAside(_lastGoodPath) && MoveAside(path));
    }

    private static bool Attempt(string verb, string target, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            Log.Error($"Could not {verb} {target}: {exception.Message}");
            return false;
        }
    }

    private static bool IsFileTrouble(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or InvalidDataException;

    /// <param name="bytes">What was read, the record or not; none where nothing could be.</param>
    private bool TryRead<T>(string source, [MaybeNullWhen(false)] out T record, [NotNullWhen(true)] out byte[]? bytes)
    {
        (record, bytes) = (default, null);
        if (!Lies(source))
        {
            return false;
        }

        try
        {
            bytes = disk.Read(source);
            record = NrbfSerializer.Deserialize<T>(bytes);
            return true;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            Log.Error($"Could not read {source}: {exception.Message}");
            return false;
        }
    }

    private bool Holds(string target, byte[] bytes)
    {
        var same = false;
        return Lies(target) && Attempt("read", target, () => same = bytes.SequenceEqual(disk.Read(target))) && same;
    }

    private void Store(byte[] bytes) => _unwritten = Replace(path, bytes, flush: false) ? null : bytes;

    private bool Replace(string target, byte[] bytes, bool flush) => Attempt("write", target, () =>
    {
        if (_untouchable)
        {
            throw new IOException("the old file could not be set aside.");
        }

        // A link that leads nowhere goes aside first. One that leads to a file stays: a family's tool that laid it, to
        // keep the file on another disk or in sync, expects that file to change. A hard link cannot outlast a rename.
        Replacing.Write(disk, target, bytes, flush, replaced => replaced + TemporarySuffix, SetBlockedAside, _emptiedLinks.GetValueOrDefault(target));
        _emptiedLinks.Remove(target);
    });

    /// <summary>Whether anything lies at the path, but a link that leads nowhere since its damaged file was set aside.</summary>
    private bool Lies(string at) => !_emptiedLinks.ContainsKey(at) && disk.Exists(at);

    /// <summary>
    /// A folder, a pipe or a device where a file should be is damage like any other, and goes aside rather than hold up,
    /// swallow or refuse every save.
    /// </summary>
    private void SetBlockedAside(string at)
    {
        if (disk.IsBlocked(at) && !MoveAside(at))
        {
            throw new IOException($"{at} is not a plain file, and could not be set aside.");
        }
    }

    private bool MoveAside(string source)
    {
        if (!Lies(source))
        {
            return true;
        }

        if (FileBehind(source) is { } file && MoveAsideWhereItLies(source, file))
        {
            return true;
        }

        var target = PlainFile.AsidePath(source, disk.Exists);
        Log.Warning($"Setting {source} aside as {Path.GetFileName(target)}");
        return Attempt("set aside", source, () => disk.Move(source, target));
    }

    /// <summary>
    /// The plain file that a link at the path leads to. Damage there goes aside where it lies, so that a tool that keeps
    /// that folder in sync carries no damage to another computer, and its replacement follows through the link. None
    /// where the path is no link, or one that leads nowhere or to what is no plain file, which is never moved there.
    /// </summary>
    private string? FileBehind(string link) =>
        disk.IsLink(link) && !disk.IsBlocked(link) && disk.LeadsTo(link) is var file && file != link ? file : null;

    /// <summary>The first free NAME.asideN beside the file that the link leads to, with the warning that it goes there.</summary>
    private string AsideWhereItLies(string link, string file)
    {
        var target = PlainFile.AsidePath(file, disk.Exists);
        Log.Warning($"Setting {file}, where {link} leads, aside as {Path.GetFileName(target)}");
        return target;
    }

    /// <summary>
    /// Damage behind a link that is about to be mended goes aside where it lies as a copy of what was read, so that the
    /// link leads to a file at every step, should the game be cut off before the mended file is there. None where that
    /// folder takes no new file, or nothing could be read: then the file goes aside by its name, or the link does.
    /// </summary>
    /// <returns>The damaged file and its copy, or none where no copy was made.</returns>
    private (string File, string Copy)? CopyAsideWhereItLies(string link, byte[]? damaged)
    {
        if (damaged is null || FileBehind(link) is not { } file)
        {
            return null;
        }

        var target = AsideWhereItLies(link, file);
        return Attempt("set aside", file, () =>
        {
            try
            {
                // Flushed, since the mended file replaces the damaged one next: lost to a power cut, neither would be left.
                disk.Write(target, damaged, flush: true);
            }
            catch (Exception failure) when (IsFileTrouble(failure))
            {
                // Cut short by a full disk, or never confirmed, it would stand for the damage as it was.
                if (disk.Exists(target))
                {
                    disk.Delete(target);
                }

                throw;
            }
        }) ? (file, target) : null;
    }

    /// <summary>False where that folder takes no new name, and the link itself must go aside instead.</summary>
    private bool MoveAsideWhereItLies(string link, string file)
    {
        var target = AsideWhereItLies(link, file);
        if (!Attempt("set aside", file, () => disk.Move(file, target)))
        {
            return false;
        }

        _emptiedLinks[link] = file;
        return true;
    }
}
