using System.Runtime.InteropServices;

namespace Vantaro.Engine.Storage;

/// <summary>
/// What kind of thing lies at a path, which .NET tells only for folders. A pipe, a socket and a device all look to it like
/// files, and opening a pipe, to read as well as to write, waits until something opens its other end.
/// </summary>
internal static class FileKind
{
    private const int CurrentFolder = -100, FollowLinks = 0;
    private const uint TypeOnly = 0x1;
    private const ushort TypeMask = 0xF000, RegularFile = 0x8000;

    /// <summary>True if the path leads, through any links, to a plain file; null if nothing is there or the system will not say.</summary>
    public static bool? IsPlainFile(string path)
    {
        // Linux's own call: the Windows build, under Wine as well, has no libc to ask.
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            return Statx(CurrentFolder, path, FollowLinks, TypeOnly, out var status) == 0 ? (status.Mode & TypeMask) == RegularFile : null;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than 2017.
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "statx")]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Status status);

    /// <summary>Linux's <c>struct statx</c>, whose layout is the same on every architecture. Only the mode is read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(28)]
        public ushort Mode;
    }
}
