using System.Runtime.InteropServices;

namespace Vantaro.Engine.Storage;

/// <summary>
/// Where a path really leads, as the system follows it: every link from the folder where it really lies, and each "."
/// and ".." from the folder that the step before reached. .NET takes "." and ".." as text.
/// </summary>
public static class RealPath
{
    /// <summary>
    /// Null where nothing lies at the end of the path, and on Windows, whose own calls take "." and ".." as text and
    /// so agree with .NET's.
    /// </summary>
    public static string? Of(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        var found = Resolve(path, 0);
        if (found == 0)
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(found);
        }
        finally
        {
            Free(found);
        }
    }

    /// <summary>
    /// The file that replacing the one at the path must replace: where a link there leads, as the system follows it, so
    /// that the new copy is made beside that file, on its disk, and renamed over it there, and the link stays a link. The
    /// path itself where nothing lies at it yet, or where the system will not say.
    /// </summary>
    public static string ToReplace(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            return Of(path) ?? path;
        }

        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    /// <summary>With no buffer of the caller's, the system allocates the answer, and <see cref="Free"/> gives it back.</summary>
    [DllImport("libc", EntryPoint = "realpath")]
    private static extern nint Resolve([MarshalAs(UnmanagedType.LPUTF8Str)] string path, nint buffer);

    [DllImport("libc", EntryPoint = "free")]
    private static extern void Free(nint memory);
}
