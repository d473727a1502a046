namespace Vantaro.Engine.Storage;

/// <summary>The steps of a path, taken one by one as the system takes them, where .NET takes "." and ".." as text.</summary>
public static class Steps
{
    /// <summary>
    /// The whole path that the steps reach from the folder, each ".." from the folder that the steps before it really
    /// reach: after a link to another disk, ".." is that disk's folder, not the link's. Past a folder that is yet to be
    /// made, as mkdir -p would make it, it is that folder's parent. Windows takes them as text itself.
    /// </summary>
    /// <param name="from">A whole path, from which a relative one counts.</param>
    public static string Taken(string path, string from)
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.GetFullPath(path, from);
        }

        var reached = Path.IsPathRooted(path) ? Path.GetPathRoot(path)! : from;
        foreach (var step in path.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
        {
            reached = step switch
            {
                ".." => RealPath.Of(Path.Join(reached, "..")) ?? Path.GetDirectoryName(reached) ?? reached,
                "" or "." => reached,
                _ => Path.Join(reached, step),
            };
        }

        return reached;
    }
}
