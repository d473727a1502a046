namespace Vantaro.Desktop.Hosting;

/// <summary>Finds the art, sound and tables: beside the executable in a package, further up in a source tree.</summary>
public static class ContentFolder
{
    private const string Name = "content";

    /// <exception cref="LaunchException">There is none.</exception>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, Name);
            if (Directory.Exists(Path.Combine(candidate, "art")))
            {
                return candidate;
            }
        }

        throw new LaunchException(LaunchTexts.ContentMissing, [Path.Combine(AppContext.BaseDirectory, Name)]);
    }
}
