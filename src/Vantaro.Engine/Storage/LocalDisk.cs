namespace Vantaro.Engine.Storage;

/// <summary>The machine's own file system. Whatever lies at a path counts, a folder too, so that it can be set aside.</summary>
public sealed class LocalDisk : IDisk
{
    public bool Exists(string path) => Path.Exists(path);

    public bool IsFolder(string path) => Directory.Exists(path);

    public byte[] Read(string path) => Directory.Exists(path) ? throw NotAFile(path) : File.ReadAllBytes(path);

    public void Write(string path, byte[] bytes, bool flush)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flush);
    }

    public void Move(string from, string to)
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to, overwrite: true);
        }
    }

    /// <summary>A folder is never deleted: it may hold anything.</summary>
    public void Delete(string path)
    {
        if (Directory.Exists(path))
        {
            throw NotAFile(path);
        }

        File.Delete(path);
    }

    private static IOException NotAFile(string path) => new($"{path} is a folder, not a file.");
}
