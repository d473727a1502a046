namespace Vantaro.Engine.Storage;

/// <summary>
/// Replaces a file of the game's own where a link may lie in its place, laid by a family's tool to keep the file on
/// another disk or in sync. What replaces it lands in the file that the link leads to, and the link stays a link: a
/// rename over the link would leave that file behind, never to change again. Whatever is not a plain file in the way is
/// set aside first, a link that leads nowhere among them. Where the far end cannot be written, being full, read-only or
/// failing, the new file takes the link's place in the game's own folder, so that nothing of it is lost.
/// </summary>
public static class Replacing
{
    /// <summary>
    /// Writes the file whole under a temporary name beside the file it replaces, on its disk, and renames it over that
    /// file, so that a crash leaves the old file or the new one.
    /// </summary>
    /// <param name="temporaryOf">The temporary name for the file that is really replaced.</param>
    /// <exception cref="IOException" />
    /// <exception cref="UnauthorizedAccessException" />
    public static void Write(string path, byte[] bytes, Func<string, string> temporaryOf) =>
        Write(new LocalDisk(), path, bytes, flush: false, temporaryOf, PlainFile.MakeWay);

    /// <summary>The same, on the disk given, where the file's owner sets aside what is in the way in a manner of its own.</summary>
    /// <param name="flush">Wait until the bytes would outlast a power cut, and fail unless the disk says they will.</param>
    /// <param name="makeWay">Sets aside whatever at the path is not a plain file, or throws.</param>
    /// <param name="emptiedTo">
    /// Where the link at the path led before its damaged file was set aside there, so that it now leads nowhere: the
    /// replacement goes there, and the link leads to a file again.
    /// </param>
    internal static void Write(
        IDisk disk, string path, byte[] bytes, bool flush, Func<string, string> temporaryOf, Action<string> makeWay, string? emptiedTo = null)
    {
        var replaced = emptiedTo is not null && disk.LeadsTo(path) == path && disk.IsBlocked(path) ? emptiedTo : LeadsTo(disk, path, makeWay);
        if (replaced == path)
        {
            ReplaceBeside(disk, path, bytes, flush, temporaryOf, makeWay);
            return;
        }

        // Reached through a folder that is a link, the file lies on the one disk that the game's folder is on.
        if (!disk.IsLink(path))
        {
            WriteThrough(disk, replaced, bytes, flush, temporaryOf, makeWay);
            return;
        }

        ThroughOrInPlaceOf(
            path,
            replaced,
            "The file",
            () => WriteThrough(disk, replaced, bytes, flush, temporaryOf, makeWay),
            () => ReplaceBeside(disk, path, bytes, flush, temporaryOf, makeWay));
    }

    /// <summary>
    /// Makes a full file the older one, replacing the older one, and leaves the file missing or empty. Through a link
    /// the lines are copied, renamed into place and then emptied from the file, rather than moved: the link would lead
    /// nowhere between the move and the next line, and a crash there would have it set aside at the next start. Onto
    /// another folder, perhaps on another disk, they are copied beside the older file and renamed over it, where a move
    /// would write over it in place. Where the older file is a link whose far end cannot be written, the older file
    /// takes the link's place. A link there that leads nowhere, or to a pipe, a device or a folder, is set aside first:
    /// the lines would be renamed over what it leads to.
    /// </summary>
    /// <exception cref="IOException" />
    /// <exception cref="UnauthorizedAccessException" />
    public static void MoveToOlder(string path, string older)
    {
        var isLink = PlainFile.IsLink(path);
        if (PlainFile.IsLink(older))
        {
            PlainFile.MakeWay(older);
        }

        var replaced = RealPath.ToReplace(older);
        if (!PlainFile.IsLink(older))
        {
            MoveLines(path, replaced, isLink);
            return;
        }

        ThroughOrInPlaceOf(older, replaced, "The older file", () => MoveLines(path, replaced, isLink), () => MoveLines(path, older, isLink));
    }

    /// <summary>
    /// Writes through the link or, where the disk at its far end is full, read-only or failing, in the link's place: kept
    /// only there, what was written would be lost at every write, and every later start would begin from the old file.
    /// </summary>
    private static void ThroughOrInPlaceOf(string link, string farEnd, string what, Action through, Action inPlace)
    {
        try
        {
            through();
        }
        catch (Exception refused) when (IsTrouble(refused))
        {
            try
            {
                inPlace();
            }
            catch (Exception here) when (IsTrouble(here))
            {
                throw new IOException($"{here.Message} Nor could it go where the link leads, {farEnd}: {refused.Message}", here);
            }

            Log.Warning($"{what} took the place of the link {link}, as {farEnd}, where it led, could not be written: {refused.Message}");
        }
    }

    private static string LeadsTo(IDisk disk, string path, Action<string> makeWay)
    {
        makeWay(path);
        return disk.LeadsTo(path);
    }

    private static void WriteThrough(IDisk disk, string replaced, byte[] bytes, bool flush, Func<string, string> temporaryOf, Action<string> makeWay)
    {
        try
        {
            ReplaceBeside(disk, replaced, bytes, flush, temporaryOf, makeWay);
        }
        catch (UnauthorizedAccessException)
        {
            // The folder where the link leads is another's, which takes no new file of this user's, nor a rename over
            // one, though the file itself may be written: written in place it keeps the link, if not the one step, and
            // a last good copy still stands in for a write that a crash cuts short.
            disk.Write(replaced, bytes, flush);
        }
    }

    /// <summary>A temporary file that was cut short, or never confirmed by the disk, is removed: it holds no whole state.</summary>
    private static void ReplaceBeside(IDisk disk, string replaced, byte[] bytes, bool flush, Func<string, string> temporaryOf, Action<string> makeWay)
    {
        var temporary = temporaryOf(replaced);
        makeWay(temporary);
        try
        {
            disk.Write(temporary, bytes, flush);
            disk.Move(temporary, replaced);
        }
        catch (Exception failure) when (IsTrouble(failure))
        {
            Remove(disk, temporary);
            throw;
        }
    }

    private static void MoveLines(string path, string target, bool isLink)
    {
        if (!isLink && RealFolderOf(path) == RealFolderOf(target))
        {
            File.Move(path, target, overwrite: true);
            return;
        }

        var temporary = target + ".tmp";
        PlainFile.MakeWay(temporary);
        try
        {
            File.Copy(path, temporary, overwrite: true);
            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception failure) when (IsTrouble(failure))
        {
            Remove(new LocalDisk(), temporary);
            throw;
        }

        if (isLink)
        {
            new FileStream(path, FileMode.Truncate, FileAccess.Write).Dispose();
        }
        else
        {
            File.Delete(path);
        }
    }

    private static string RealFolderOf(string file) => Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder ? RealPath.Of(folder) ?? folder : file;

    private static bool IsTrouble(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>A temporary file left behind is only in the way of the next write, which replaces it.</summary>
    private static void Remove(IDisk disk, string temporary)
    {
        try
        {
            if (disk.Exists(temporary))
            {
                disk.Delete(temporary);
            }
        }
        catch (Exception failure) when (IsTrouble(failure))
        {
            Log.Error($"Could not remove {temporary}: {failure.Message}");
        }
    }
}
