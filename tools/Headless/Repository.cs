namespace Vantaro.Headless;

/// <summary>The source tree that the running tool or test was built in.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("This must run from inside the repository.")
        : File.Exists(Path.Combine(folder.FullName, "Vantaro.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
