using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vantaro.Engine.Storage;

/// <summary>What opening a path would come to.</summary>
internal enum Found
{
    Nothing,
    PlainFile,
    Folder,

    /// <summary>A pipe, a socket or a device.</summary>
    Special,

    /// <summary>A link that ends at nothing or runs round in a loop, so that opening it can only fail.</summary>
    LinkToNothing,

    /// <summary>The system will not say: the path may not be searched, say, and opening it will fail with the reason.</summary>
    Unknown,
}

/// <summary>
/// What kind of thing lies at a path, as the system itself finds it on the way to opening it. A pipe, a socket and a
/// device all look to .NET like files, and opening a pipe, to read as well as to write, waits until something opens its
/// other end. Links are followed by the system alone: a relative one counts from the folder where it really lies, which
/// is not the folder its path was spelled through once a folder on the way is a link too.
/// </summary>
internal static class FileKind
{
    private const ushort TypeMask = 0xF000, RegularFileType = 0x8000, DirectoryType = 0x4000, LinkType = 0xA000;

    public static Found At(string path)
    {
        var found = Asked(path);

        // Where the system's own call is missing or refused, as in a sandbox that forbids it, .NET's own look, which
        // follows links as the system does, still tells a folder, in whose place no save could ever be written.
        return found == Found.Unknown && Directory.Exists(path) ? Found.Folder : found;
    }

    private static Found Asked(string path)
    {
        try
        {
            return OperatingSystem.IsLinux() ? OnLinux(path)
                : OperatingSystem.IsMacOS() ? OnMacOS(path)
                : OperatingSystem.IsWindows() ? OnWindows(path)
                : Found.Unknown;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than the call, such as one without statx from before 2017.
            return Found.Unknown;
        }
    }

    private static Found OfMode(ushort mode) => (mode & TypeMask) switch
    {
        RegularFileType => Found.PlainFile,
        DirectoryType => Found.Folder,
        _ => Found.Special,
    };

    /// <summary>
    /// Where following the links failed for want of what they lead to, or in a loop, the path is a link that leads nowhere
    /// if the path itself is a link; otherwise nothing is there, nor perhaps the folder that would hold it.
    /// </summary>
    private static Found Unfollowed(bool isWayGone, bool? isLink) => (isWayGone, isLink) switch
    {
        (false, _) => Found.Unknown,
        (true, true) => Found.LinkToNothing,
        (true, null) => Found.Nothing,
        (true, false) => Found.Unknown,
    };

    private static Found OnLinux(string path)
    {
        const int CurrentFolder = -100, FollowLinks = 0, LeaveLinks = 0x100;
        const uint TypeOnly = 0x1;
        const int NoEntry = 2, NotAFolder = 20, TooManyLinks = 40;

        if (Statx(CurrentFolder, path, FollowLinks, TypeOnly, out var status) == 0)
        {
            return OfMode(status.Mode);
        }

        var error = Marshal.GetLastPInvokeError();
        bool? isLink = Statx(CurrentFolder, path, LeaveLinks, TypeOnly, out status) == 0 ? (status.Mode & TypeMask) == LinkType : null;
        return Unfollowed(error is NoEntry or NotAFolder or TooManyLinks, isLink);
    }

    private static Found OnMacOS(string path)
    {
        const int NoEntry = 2, NotAFolder = 20, TooManyLinks = 62;

        // Only the Arm build's stat has the layout with 64-bit inodes under its plain name.
        var isArm = RuntimeInformation.ProcessArchitecture == Architecture.Arm64;
        if ((isArm ? Stat(path, out var status) : Stat64(path, out status)) == 0)
        {
            return OfMode(status.Mode);
        }

        var error = Marshal.GetLastPInvokeError();
        bool? isLink = (isArm ? LinkStat(path, out status) : LinkStat64(path, out status)) == 0
            ? (status.Mode & TypeMask) == LinkType
            : null;
        return Unfollowed(error is NoEntry or NotAFolder or TooManyLinks, isLink);
    }

    private static Found OnWindows(string path)
    {
        const uint ReadAttributes = 0x80, OpenExisting = 3, AnyFolderToo = 0x02000000;
        const int DiskFile = 1;
        const int FileNotFound = 2, PathNotFound = 3, CannotResolve = 1921;
        const uint NoAttributes = uint.MaxValue;

        path = Lifted(path);
        using (var handle = CreateFile(path, ReadAttributes, FileShare.ReadWrite | FileShare.Delete, 0, OpenExisting, AnyFolderToo, 0))
        {
            if (!handle.IsInvalid)
            {
                try
                {
                    return GetFileType(handle) != DiskFile ? Found.Special
                        : File.GetAttributes(handle).HasFlag(FileAttributes.Directory) ? Found.Folder
                        : Found.PlainFile;
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
                {
                    return Found.Unknown;
                }
            }
        }

        // The system cannot resolve a name when its links run in a loop, or one too many: as where they end at nothing,
        // the path is a link that leads nowhere only if it is a link itself. Under Wine a link that ends at nothing is not
        // there at all, as for any other program that Wine runs.
        var error = Marshal.GetLastPInvokeError();
        var attributes = GetFileAttributes(path);
        bool? isLink = attributes == NoAttributes ? null : ((FileAttributes)attributes).HasFlag(FileAttributes.ReparsePoint);
        return Unfollowed(error is FileNotFound or PathNotFound or CannotResolve, isLink);
    }

    /// <summary>
    /// The whole path, with the prefix that lifts the limit of 260 characters from the system's own calls beyond it, as
    /// .NET adds it to its own. Windows takes "." and ".." as text, so a whole path spelled by .NET is the one it reaches.
    /// </summary>
    private static string Lifted(string path)
    {
        const int Limit = 260;
        var whole = Path.GetFullPath(path);
        return whole.Length < Limit || new[] { @"\\?\", @"\\.\", @"\??\" }.Any(prefix => whole.StartsWith(prefix, StringComparison.Ordinal)) ? whole
            : whole.StartsWith(@"\\", StringComparison.Ordinal) ? @"\\?\UNC\" + whole[2..]
            : @"\\?\" + whole;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out LinuxStatus status);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out DarwinStatus status);

    [DllImport("libc", EntryPoint = "lstat", SetLastError = true)]
    private static extern int LinkStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out DarwinStatus status);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int Stat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out DarwinStatus status);

    [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
    private static extern int LinkStat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out DarwinStatus status);

    [DllImport("kernel32", EntryPoint = "CreateFileW", SetLastError = true, CharSet = CharSet.Unicode)]
    private static extern SafeFileHandle CreateFile(string path, uint access, FileShare share, nint security, uint disposition, uint flags, nint template);

    [DllImport("kernel32", EntryPoint = "GetFileType")]
    private static extern int GetFileType(SafeFileHandle file);

    [DllImport("kernel32", EntryPoint = "GetFileAttributesW", CharSet = CharSet.Unicode)]
    private static extern uint GetFileAttributes(string path);

    /// <summary>Linux's <c>struct statx</c>, whose layout is the same on every architecture. Only the mode is read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct LinuxStatus
    {
        [FieldOffset(28)]
        public ushort Mode;
    }

    /// <summary>macOS's <c>struct stat</c> with 64-bit inodes, 144 bytes with room to spare. Only the mode is read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct DarwinStatus
    {
        [FieldOffset(4)]
        public ushort Mode;
    }
}
