namespace Vantaro.Desktop.Tests.Support;

/// <summary>
/// A disk of its own, as small as a nearly full stick, mounted at a folder until disposed, that can be filled up or made
/// read-only and mended again. Mounting one takes root, as the tests have in CI.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    public const string Full = "full", ReadOnly = "read-only";

    private const string Filler = "filler";

    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>What the system says when a write meets this disk as the refusal leaves it.</summary>
    public static string SaidFor(string refusal) => refusal == Full ? "No space left on device" : "Read-only file system";

    public static SmallDisk Mount(string path)
    {
        Assert.True(Environment.IsPrivilegedProcess, "A disk of its own can be mounted for a test only by root.");
        Directory.CreateDirectory(path);
        Run("mount", "-t", "tmpfs", "-o", "size=64k,mode=0755", "tmpfs", path);
        return new SmallDisk(path);
    }

    /// <summary>Fills the disk up, or mounts it read-only.</summary>
    public void Refuse(string refusal)
    {
        if (refusal == ReadOnly)
        {
            Run("mount", "-o", "remount,ro", Path);
            return;
        }

        using var filler = new FileStream(System.IO.Path.Combine(Path, Filler), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[1024];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Mend()
    {
        Run("mount", "-o", "remount,rw", Path);
        File.Delete(System.IO.Path.Combine(Path, Filler));
    }

    /// <summary>The files on the disk, but the one that filled it.</summary>
    public IEnumerable<string> Files => Directory.GetFiles(Path, "*", SearchOption.AllDirectories).Where(file => System.IO.Path.GetFileName(file) != Filler);

    public void Dispose() => Run("umount", "--lazy", Path);

    private static void Run(string program, params string[] arguments)
    {
        var outcome = Tool.Run(program, arguments);
        Assert.True(outcome.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {outcome.Errors}");
    }
}
