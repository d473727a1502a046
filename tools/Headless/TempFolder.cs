using Vantaro.Engine.Storage;

namespace Vantaro.Headless;

/// <summary>An empty folder that goes away when disposed: a data folder for one boot, or for several in a row.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Where the folder really lies, though the temporary folder be reached through a link, as on macOS: the game names a
    /// folder by where its steps really lead once a step up is among them, and a test lays its own links.
    /// </summary>
    public string Path { get; } = Real(Directory.CreateTempSubdirectory("vantaro-").FullName);

    public void Dispose() => Directory.Delete(Path, recursive: true);

    private static string Real(string folder) => RealPath.Of(folder) ?? folder;
}
