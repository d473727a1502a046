using System.Net.Sockets;
using System.Runtime.Versioning;

namespace Vantaro.Desktop.Tests.Support;

/// <summary>What a hand, a run with sudo or another program may leave where the game keeps a file or a folder of its own.</summary>
internal static class Obstacle
{
    public const string Folder = "a folder", Pipe = "a named pipe", Socket = "a socket", FullDisk = "a link to /dev/full";
    public const string EndlessDevice = "a link to /dev/zero";
    public const string AFile = "a file", Unwritable = "a folder that takes no new files";
    public const string LinkToNothing = "a link into a folder that is gone", LinkToItself = "a link to itself";

    /// <summary>Whatever may lie where a file goes and is not one: each would refuse, swallow, hold up or never end a read or a write.</summary>
    public static readonly string[] NotPlainFiles = [Folder, Pipe, Socket, FullDisk, EndlessDevice, LinkToNothing, LinkToItself];

    /// <summary>Each of <see cref="NotPlainFiles"/>, for a table of tests.</summary>
    public static TheoryData<string> EachNotPlainFile => [.. NotPlainFiles];

    /// <summary>Each of <see cref="NotPlainFiles"/> at each of the places, for a table of tests.</summary>
    public static TheoryData<string, T> EachNotPlainFileAt<T>(params T[] places)
    {
        var table = new TheoryData<string, T>();
        foreach (var kind in NotPlainFiles)
        {
            foreach (var place in places)
            {
                table.Add(kind, place);
            }
        }

        return table;
    }

    /// <summary>
    /// Puts one at the path. Disposing it frees whatever it holds, so that the test's folder can go; a socket takes
    /// whatever is at its path with it.
    /// </summary>
    public static IDisposable Put(string kind, string path)
    {
        switch (kind)
        {
            case Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "kept"), "what it holds");
                return Nothing;
            case Pipe:
                Assert.Equal(0, Tool.Run("mkfifo", [path]).ExitCode);
                return Nothing;
            case Socket:
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
            case FullDisk:
                File.CreateSymbolicLink(path, "/dev/full");
                return Nothing;
            case EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                return Nothing;
            case LinkToNothing:
                File.CreateSymbolicLink(path, Path.Combine("gone", Path.GetFileName(path)));
                return Nothing;
            case LinkToItself:
                File.CreateSymbolicLink(path, Path.GetFileName(path));
                return Nothing;
            case AFile:
                File.WriteAllText(path, "in the way");
                return Nothing;
            case Unwritable when !OperatingSystem.IsWindows():
                return MakeUnwritable(path);
            default:
                throw new ArgumentException($"No obstacle is called \"{kind}\".", nameof(kind));
        }
    }

    /// <summary>Keeps a file from being written, by root too, until disposed.</summary>
    public static IDisposable KeepFromWriting(string file) =>
        OperatingSystem.IsWindows() ? throw new PlatformNotSupportedException("Files are kept from being written by their modes.") : MakeReadOnly(file);

    /// <summary>What the system says lies at the path, without following a link: "fifo", "directory", "regular file"...</summary>
    public static string KindOf(string path)
    {
        var said = Tool.Run("stat", ["-c", "%F", path]);
        return said.ExitCode == 0 ? said.Output.Trim().Replace("regular empty file", "regular file", StringComparison.Ordinal) : "nothing";
    }

    /// <summary>
    /// Runs what meets obstacles at the paths, and fails if it is still held up after the test's patience. Then the
    /// other end of each pipe comes, so that the thread that waits for one can end.
    /// </summary>
    public static void Bounded(Action act, params IEnumerable<string> paths)
    {
        var running = Task.Run(act);
        if (Task.WaitAny([running], Tool.Patience) < 0)
        {
            foreach (var path in paths)
            {
                try
                {
                    using var otherEnd = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
                {
                    // Not a pipe, or gone.
                }
            }

            Assert.Fail($"Held up for {Tool.Patience} by {string.Join(", ", paths)}.");
        }

        running.GetAwaiter().GetResult();
    }

    private static IDisposable Nothing { get; } = new Undo(() => { });

    /// <summary>
    /// A folder with a save in it, as a start with sudo leaves it for the user. Root writes into any folder that is not
    /// immutable, and the tests run as root in CI.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static Undo MakeUnwritable(string path)
    {
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "UserInfo_Vantaro.binary"), "a save");
        const UnixFileMode Searchable = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        return KeepFromChanging(path, Searchable, Searchable | UnixFileMode.UserWrite);
    }

    [UnsupportedOSPlatform("windows")]
    private static Undo MakeReadOnly(string file) => KeepFromChanging(file, UnixFileMode.UserRead, UnixFileMode.UserRead | UnixFileMode.UserWrite);

    /// <summary>A user is kept out by the mode; root, only by making the folder or the file immutable.</summary>
    [UnsupportedOSPlatform("windows")]
    private static Undo KeepFromChanging(string path, UnixFileMode kept, UnixFileMode restored)
    {
        if (!Environment.IsPrivilegedProcess)
        {
            File.SetUnixFileMode(path, kept);
            return new Undo(() => File.SetUnixFileMode(path, restored));
        }

        var made = Tool.Run("chattr", ["+i", path]);
        Assert.True(made.ExitCode == 0, $"Root can be kept from changing {path} only by chattr +i, which failed here: {made.Errors}");
        return new Undo(() => Tool.Run("chattr", ["-i", path]));
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
