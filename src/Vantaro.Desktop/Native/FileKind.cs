using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Native;

/// <summary>
/// What kind of thing lies at a path, which .NET tells only for folders. A pipe, a socket and a device all look to it like
/// files, and opening a pipe to write waits until something reads it.
/// </summary>
internal static unsafe partial class FileKind
{
    private const int CurrentFolder = -100, FollowLinks = 0;
    private const uint TypeOnly = 0x1;
    private const ushort TypeMask = 0xF000, RegularFile = 0x8000;

    /// <summary>True if the path leads, through any links, to a plain file; null if nothing is there or the system will not say.</summary>
    public static bool? IsPlainFile(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var status = default(Status);
        try
        {
            return Statx(CurrentFolder, path, FollowLinks, TypeOnly, &status) == 0 ? (status.Mode & TypeMask) == RegularFile : null;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than 2017.
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, Status* status);

    /// <summary>Linux's <c>struct statx</c>, whose layout is the same on every architecture. Only the mode is read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(28)]
        public ushort Mode;
    }
}
