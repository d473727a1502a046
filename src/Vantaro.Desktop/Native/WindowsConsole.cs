using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Native;

/// <summary>
/// On Windows the game is a windowed program, so a double click opens no console beside it. Started from a console, it
/// joins that one, so that --help, --version and the log still reach whoever typed the command.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void JoinParent()
    {
        if (OperatingSystem.IsWindows())
        {
            AttachConsole(ParentProcess);
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
