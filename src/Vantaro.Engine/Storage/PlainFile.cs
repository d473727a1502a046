namespace Vantaro.Engine.Storage;

/// <summary>
/// Where the data folder keeps a file of the game's own, a hand or another program may have left a folder, a pipe, a
/// socket, a link to a device or a link that leads nowhere. Opening a pipe waits for its other end, to read as well as
/// to write; a device swallows or refuses every write, and /dev/zero never ends a read. Such a thing is damage, is never
/// opened, and goes aside as a damaged save does, under the first free NAME.asideN.
/// </summary>
public static class PlainFile
{
    private const string AsideSuffix = ".aside";

    /// <summary>
    /// Whether something lies at the path that is neither a plain file nor a link that the system follows to one. Where
    /// the system will not say, nothing counts: opening the path then fails with its own reason.
    /// </summary>
    public static bool IsBlocked(string path) => FileKind.At(path) is Found.Folder or Found.Special or Found.LinkToNothing;

    /// <summary>Whether a plain file lies at the path itself, and not a link to one.</summary>
    public static bool LiesAt(string path) => FileKind.At(path) == Found.PlainFile && !IsLink(path);

    /// <summary>Whether the path itself is a link, and not a file reached through a folder that is one.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Renames whatever lies at the path to the first free NAME.asideN, and gives that name.</summary>
    public static string SetAside(string path)
    {
        var target = AsidePath(path, Path.Exists);
        if (Directory.Exists(path))
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }

        return Path.GetFileName(target);
    }

    /// <summary>The first NAME.asideN that is not taken, N counting from 1.</summary>
    public static string AsidePath(string path, Func<string, bool> isTaken)
    {
        var number = 1;
        while (isTaken($"{path}{AsideSuffix}{number}"))
        {
            number++;
        }

        return $"{path}{AsideSuffix}{number}";
    }

    /// <summary>Sets aside, with a warning in the log, whatever blocks the path, so that a plain file can be read or written there.</summary>
    /// <exception cref="IOException">It could not be set aside.</exception>
    /// <exception cref="UnauthorizedAccessException">It could not be set aside.</exception>
    public static void MakeWay(string path)
    {
        if (IsBlocked(path))
        {
            Log.Warning($"Setting {path} aside as {SetAside(path)}: it is not a plain file.");
        }
    }
}
