using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Native;

/// <summary>The C library's heap, where rasters and a software renderer's textures live.</summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, MapThreshold = -3, ArenaLimit = -8;

    /// <summary>Enough that the threads which rasterise on every core seldom queue for the heap.</summary>
    private const int Arenas = 4;

    /// <summary>
    /// Has large blocks go back to the system when freed. Left alone, glibc learns to keep them in each thread's own
    /// arena, and a few changes of scene leave 200 MB lying idle. It also gives each of up to eight threads a core an
    /// arena of its own, each holding on to what its thread last freed.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, "mallopt", out _))
        {
            SetOption(MapThreshold, 256 << 10);
            SetOption(TrimThreshold, 2 << 20);
            SetOption(ArenaLimit, Arenas);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
