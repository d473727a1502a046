namespace Vantaro.Headless;

/// <summary>An empty folder that goes away when disposed: a data folder for one boot, or for several in a row.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Where the folder really lies, though the temporary folder be reached through a link, as on macOS: the game names a
    /// folder by where its steps really lead once a step up is among them, and a test lays its own links.
    /// </summary>
    public string Path { get; } = Followed(Directory.CreateTempSubdirectory("vantaro-").FullName);

    public void Dispose() => Directory.Delete(Path, recursive: true);

    /// <summary>
    /// Follows the links on the way as the system does, one at a time, each from the folder where it really lies. The
    /// path is one that .NET has made whole, with no "." or ".." of its own.
    /// </summary>
    private static string Followed(string path)
    {
        var root = System.IO.Path.GetPathRoot(path)!;
        var reached = root;
        var steps = new Queue<string>(Steps(path[root.Length..]));
        for (var links = 0; steps.TryDequeue(out var step);)
        {
            var next = step == ".." ? System.IO.Path.GetDirectoryName(reached) ?? reached
                : step == "." ? reached
                : System.IO.Path.Combine(reached, step);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                reached = next;
                continue;
            }

            if (++links > 40)
            {
                throw new IOException($"Too many links on the way to {path}.");
            }

            // The link's own steps come first, from its folder or, for an absolute link, from the root.
            var targetRoot = System.IO.Path.GetPathRoot(target) ?? "";
            reached = targetRoot != "" ? targetRoot : reached;
            steps = new Queue<string>([.. Steps(target[targetRoot.Length..]), .. steps]);
        }

        return reached;
    }

    private static string[] Steps(string path) => path.Split([System.IO.Path.DirectorySeparatorChar, System.IO.Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
}
