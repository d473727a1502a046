namespace Vantaro.Engine.Storage;

/// <summary>
/// Replaces a file of the game's own where a link may lie in its place, laid by a family's tool to keep the file on
/// another disk or in sync. What replaces it lands in the file that the link leads to, and the link stays a link: a
/// rename over the link would leave that file behind, never to change again. Whatever is not a plain file in the way is
/// set aside first, a link that leads nowhere among them.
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
    /// <param name="flush">Wait until the bytes would outlast a power cut.</param>
    /// <param name="makeWay">Sets aside whatever at the path is not a plain file, or throws.</param>
    internal static void Write(IDisk disk, string path, byte[] bytes, bool flush, Func<string, string> temporaryOf, Action<string> makeWay)
    {
        makeWay(path);
        var replaced = disk.LeadsTo(path);
        var temporary = temporaryOf(replaced);
        makeWay(temporary);
        try
        {
            disk.Write(temporary, bytes, flush);
            disk.Move(temporary, replaced);
        }
        catch (UnauthorizedAccessException) when (replaced != path)
        {
            // The folder where the link leads is another's, which takes no new file of this user's, nor a rename over
            // one, though the file itself may be written: written in place it keeps the link, if not the one step, and
            // a last good copy still stands in for a write that a crash cuts short.
            Remove(disk, temporary);
            try
            {
                disk.Write(replaced, bytes, flush);
            }
            catch (UnauthorizedAccessException failure)
            {
                // Nor may the file itself be written, kept read-only: what replaces it takes the link's place, as it
                // would otherwise be lost at every write, and every later start would begin again from that file.
                Log.Warning($"Replacing the link {path}: {replaced} cannot be written. {failure.Message}");
                var beside = temporaryOf(path);
                makeWay(beside);
                disk.Write(beside, bytes, flush);
                disk.Move(beside, path);
            }
        }
    }

    /// <summary>
    /// Makes a full file the older one, replacing the older one, and leaves the file missing or empty. Through a link
    /// the lines are copied, renamed into place and then emptied from the file, rather than moved: the link would lead
    /// nowhere between the move and the next line, and a crash there would have it set aside at the next start.
    /// </summary>
    /// <exception cref="IOException" />
    /// <exception cref="UnauthorizedAccessException" />
    public static void MoveToOlder(string path, string older)
    {
        var replaced = RealPath.ToReplace(older);
        if (new FileInfo(path).LinkTarget is null)
        {
            File.Move(path, replaced, overwrite: true);
            return;
        }

        var temporary = replaced + ".tmp";
        PlainFile.MakeWay(temporary);
        File.Copy(path, temporary, overwrite: true);
        File.Move(temporary, replaced, overwrite: true);
        new FileStream(path, FileMode.Truncate, FileAccess.Write).Dispose();
    }

    /// <summary>A temporary file left behind is only in the way of the next write, which replaces it.</summary>
    private static void Remove(IDisk disk, string temporary)
    {
        try
        {
            disk.Delete(temporary);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not remove {temporary}: {failure.Message}");
        }
    }
}
