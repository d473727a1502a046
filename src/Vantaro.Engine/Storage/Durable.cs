using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vantaro.Engine.Storage;

/// <summary>
/// Waits until what was written to a file would outlast a power cut, and fails unless the disk says so. .NET's own flush
/// to the disk passes over some of the system's refusals, an input/output error among them, and a copy that the disk
/// never confirmed would then stand in for one that it did. It is not asked first: Linux reports a failed write-back to
/// one flush only, and the next one finds nothing left to fail.
/// </summary>
internal static class Durable
{
    /// <summary>macOS's own flush leaves the bytes in the drive's cache; this command waits until they leave it.</summary>
    private const int FullSync = 51;

    private const int Interrupted = 4, Invalid = 22;

    /// <exception cref="IOException">The disk did not confirm the file, in the system's words.</exception>
    public static void Flush(FileStream stream)
    {
        stream.Flush(flushToDisk: false);
        var file = stream.SafeFileHandle;
        if (OperatingSystem.IsWindows())
        {
            if (!FlushFileBuffers(file))
            {
                throw Unconfirmed(stream);
            }

            return;
        }

        var refusal = Asked(() => OperatingSystem.IsMacOS() ? Control(file, FullSync) : FileSync(file));
        if (refusal != 0 && OperatingSystem.IsMacOS() && CannotSync(refusal))
        {
            // A file system of the kind that cannot empty the drive's cache, such as one shared over a network.
            refusal = Asked(() => FileSync(file));
        }

        // A file system that has no way to flush at all, as some in user space, confirms what it can by the write alone.
        if (refusal != 0 && !CannotSync(refusal))
        {
            throw Unconfirmed(stream);
        }
    }

    /// <summary>The system's error number, or 0 where it answered yes; a call cut short by a signal is asked again.</summary>
    private static int Asked(Func<int> call)
    {
        int error;
        do
        {
            error = call() == -1 ? Marshal.GetLastPInvokeError() : 0;
        }
        while (error == Interrupted);

        return error;
    }

    /// <summary>"Invalid argument", "Function not implemented" or "Operation not supported", in Linux's numbers or macOS's.</summary>
    private static bool CannotSync(int error) =>
        error == Invalid || (OperatingSystem.IsMacOS() ? error is 45 or 78 or 102 : error is 38 or 95);

    private static IOException Unconfirmed(FileStream stream) =>
        new($"The disk did not confirm {stream.Name}: {Marshal.GetLastPInvokeErrorMessage()}");

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(SafeFileHandle file);

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static extern int Control(SafeFileHandle file, int command);

    [DllImport("kernel32", EntryPoint = "FlushFileBuffers", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool FlushFileBuffers(SafeFileHandle file);
}
