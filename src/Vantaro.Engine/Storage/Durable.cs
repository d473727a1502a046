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

    /// <exception cref="IOException">The disk did not confirm the file, in the system's words.</exception>
    public static void Flush(FileStream stream)
    {
        stream.Flush(flushToDisk: false);
        var file = stream.SafeFileHandle;
        var confirmed = OperatingSystem.IsWindows() ? FlushFileBuffers(file)
            : OperatingSystem.IsMacOS() ? Control(file, FullSync) != -1
            : FileSync(file) == 0;
        if (!confirmed)
        {
            throw new IOException($"The disk did not confirm {stream.Name}: {Marshal.GetLastPInvokeErrorMessage()}");
        }
    }

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(SafeFileHandle file);

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static extern int Control(SafeFileHandle file, int command);

    [DllImport("kernel32", EntryPoint = "FlushFileBuffers", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool FlushFileBuffers(SafeFileHandle file);
}
