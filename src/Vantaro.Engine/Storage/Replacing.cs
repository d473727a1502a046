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
    public static void Write(string path, byte[] bytes, Func<string, string> temporaryOf)
    {
        PlainFile.MakeWay(path);
        var replaced = RealPath.ToReplace(path);
        var temporary = temporaryOf(replaced);
        PlainFile.MakeWay(temporary);
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, replaced, overwrite: true);
        }
        catch (UnauthorizedAccessException) when (replaced != path)
        {
            // The folder where the link leads is another's, which takes no new file of this user's, nor a rename over
            // one, though the file itself may be written: written in place it keeps the link, if not the one step.
            File.Delete(temporary);
            try
            {
                File.WriteAllBytes(replaced, bytes);
            }
            catch (UnauthorizedAccessException failure)
            {
                // Nor may the file itself be written, kept read-only: what replaces it takes the link's place rather
                // than be lost.
                Log.Warning($"Replacing the link {path}: {replaced} cannot be written. {failure.Message}");
                var beside = temporaryOf(path);
                PlainFile.MakeWay(beside);
                File.WriteAllBytes(beside, bytes);
                File.Move(beside, path, overwrite: true);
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
}
