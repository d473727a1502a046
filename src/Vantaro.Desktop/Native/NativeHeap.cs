using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Native;

/// <summary>The C library's heap, where rasters and a software renderer's textures live.</summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, MapThreshold = -3;

    /// <summary>
    /// Has large blocks go back to the system when freed. Left alone, glibc learns to keep them in each thread's own
    /// arena, and a few changes of scene leave 200 MB lying idle.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, "mallopt", out _))
        {
            SetOption(MapThreshold, 256 << 10);
            SetOption(TrimThreshold, 2 << 20);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
