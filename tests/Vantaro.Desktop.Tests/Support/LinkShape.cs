namespace Vantaro.Desktop.Tests.Support;

/// <summary>
/// The links that a family, a second disk or a manager of dotfiles lays on the way to a file of the game's own, and the
/// two that can only fail. Each is laid as <c>ln -s</c> would lay it, from the folder where the link really lies.
/// </summary>
internal static class LinkShape
{
    public const string Absolute = "an absolute link", Inside = "a relative link inside the folder";
    public const string ClimbingOut = "a relative link climbing out through a linked data folder";
    public const string LinkedDataFolder = "a linked data folder", LinkedFolderInside = "a linked folder inside the data folder";
    public const string ClimbingOutToNothing = "a relative link climbing out to nothing";
    public const string LoopThroughLinkedFolder = "a relative link back to itself through a linked data folder";

    public static readonly string[] Working = [Absolute, Inside, ClimbingOut, LinkedDataFolder, LinkedFolderInside];

    public static readonly string[] Broken = [ClimbingOutToNothing, LoopThroughLinkedFolder];

    public static bool LeadsToAFile(string shape) => Working.Contains(shape);

    /// <summary>The shapes at each of the game's files, for a table of tests. A file of the data folder itself has no folder inside to link.</summary>
    public static TheoryData<string, T> EachAt<T>(IEnumerable<string> shapes, Func<T, string> nameOf, params T[] files)
    {
        var table = new TheoryData<string, T>();
        foreach (var shape in shapes)
        {
            foreach (var file in files.Where(file => shape != LinkedFolderInside || Path.GetDirectoryName(nameOf(file)) != ""))
            {
                table.Add(shape, file);
            }
        }

        return table;
    }

    /// <summary>
    /// Lays out the file of that name in the data folder at the path, in the shape, holding the bytes; a data folder
    /// already there moves to where the shape keeps it. Gives where the bytes really lie; a broken link leads to none.
    /// </summary>
    public static string Lay(string shape, string dataFolder, string name, byte[] bytes)
    {
        var beside = Path.GetDirectoryName(dataFolder)!;
        var isFolderLinked = shape is ClimbingOut or LinkedDataFolder or ClimbingOutToNothing or LoopThroughLinkedFolder;
        var realFolder = isFolderLinked ? Path.Combine(beside, "other disk", Path.GetFileName(dataFolder)) : dataFolder;
        if (isFolderLinked && new DirectoryInfo(dataFolder).LinkTarget is null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(realFolder)!);
            if (Directory.Exists(dataFolder))
            {
                Directory.Move(dataFolder, realFolder);
            }

            Directory.CreateDirectory(realFolder);
            Directory.CreateSymbolicLink(dataFolder, realFolder);
        }

        var link = Path.Combine(realFolder, name);
        var linkFolder = Path.GetDirectoryName(link)!;
        if (shape == LinkedFolderInside)
        {
            var elsewhere = Path.Combine(beside, "elsewhere", Path.GetFileName(linkFolder));
            Directory.CreateDirectory(elsewhere);
            if (Directory.Exists(linkFolder))
            {
                Directory.Delete(elsewhere);
                Directory.Move(linkFolder, elsewhere);
            }

            Directory.CreateDirectory(realFolder);
            Directory.CreateSymbolicLink(linkFolder, elsewhere);
            return Write(Path.Combine(elsewhere, Path.GetFileName(link)), bytes);
        }

        Directory.CreateDirectory(linkFolder);
        File.Delete(link);
        if (shape == LinkedDataFolder)
        {
            return Write(link, bytes);
        }

        var target = shape switch
        {
            Absolute => Path.Combine(beside, "store", Path.GetFileName(link)),
            Inside => Path.Combine(realFolder, "store", Path.GetFileName(link)),
            LoopThroughLinkedFolder => link,
            _ => Path.Combine(beside, "other disk", "store", Path.GetFileName(link)),
        };
        var leads = shape switch
        {
            Absolute => target,

            // Out of its folder and back in again by its name.
            LoopThroughLinkedFolder => Path.Combine("..", Path.GetFileName(linkFolder), Path.GetFileName(link)),
            _ => Path.GetRelativePath(linkFolder, target),
        };
        File.CreateSymbolicLink(link, leads);
        if (shape == ClimbingOutToNothing)
        {
            // Where joining the link to the path as spelled would lead, the bytes lie, which the system never reaches.
            Write(Path.GetFullPath(leads, Path.GetDirectoryName(Path.Combine(dataFolder, name))!), bytes);
        }

        return shape is ClimbingOutToNothing or LoopThroughLinkedFolder ? target : Write(target, bytes);
    }

    /// <summary>Whatever under the folder has been set aside, found without following a link, so that a loop ends.</summary>
    public static string[] SetAsideUnder(string folder)
    {
        var found = Tool.Run("find", [folder, "-name", "*.aside*"]);
        Assert.Equal(0, found.ExitCode);
        return found.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private static string Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
