namespace Vantaro.Headless;

/// <summary>An empty folder that goes away when disposed: a data folder for one boot, or for several in a row.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("vantaro-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
