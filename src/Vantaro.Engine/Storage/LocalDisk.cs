namespace Vantaro.Engine.Storage;

/// <summary>
/// The machine's own file system. Whatever lies at a path counts, a folder or a pipe too, so that it can be set aside;
/// what is not a plain file is never opened.
/// </summary>
public sealed class LocalDisk : IDisk
{
    public bool Exists(string path) => Path.Exists(path);

    public bool IsBlocked(string path) => PlainFile.IsBlocked(path);

    public string LeadsTo(string path) => RealPath.ToReplace(path);

    public bool IsLink(string path) => PlainFile.IsLink(path);

    public byte[] Read(string path) => IsBlocked(path) ? throw NotAPlainFile(path) : File.ReadAllBytes(path);

    public void Write(string path, byte[] bytes, bool flush)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        if (IsBlocked(path))
        {
            throw NotAPlainFile(path);
        }

        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        if (flush)
        {
            Durable.Flush(stream);
        }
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

    /// <summary>What is not a plain file is never deleted: a folder may hold anything.</summary>
    public void Delete(string path)
    {
        if (IsBlocked(path))
        {
            throw NotAPlainFile(path);
        }

        File.Delete(path);
    }

    private static IOException NotAPlainFile(string path) => new($"{path} is not a plain file.");
}
