using System.Runtime.InteropServices;
using Vantaro.Desktop.Native;

namespace Vantaro.Desktop.Windowing;

/// <summary>A small window of the system's own with a message and a button to close it, for when the game has none.</summary>
internal static partial class MessageWindow
{
    private const int CharacterTypes = 0;
    private static readonly TimeSpan FocusWait = TimeSpan.FromSeconds(10), FocusPoll = TimeSpan.FromMilliseconds(50);

    /// <summary>Without one of these, X and Wayland have no screen to show anything on.</summary>
    private static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY"];

    /// <summary>Shows the message until it is closed, and says whether it could be shown.</summary>
    public static bool Show(string title, string message)
    {
        if (!HasDisplay)
        {
            return false;
        }

        using var closed = new ManualResetEvent(initialState: false);
        Thread? focus = null;
        try
        {
            ReadUtf8();
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Xlib.TryOpen() is { } x)
            {
                focus = new Thread(() => TakeKeyboard(x, title, closed)) { IsBackground = true, Name = "Message focus" };
                focus.Start();
            }

            return Sdl.ShowSimpleMessageBox(Sdl.MessageBoxError, title, message, window: 0) == 0;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        finally
        {
            // The keyboard is given back before the process can end.
            closed.Set();
            focus?.Join();
        }
    }

    /// <summary>
    /// With no window manager to give it the keyboard, the box would leave it with whichever window had it, as a running
    /// copy of the game does, and Return would not close it. So it takes the keyboard itself, once it is on screen, and
    /// gives it back once closed, or the running copy would stay paused for lost focus.
    /// </summary>
    private static void TakeKeyboard(Xlib x, string title, WaitHandle closed)
    {
        using (x)
        {
            x.FocusWhileShown(title, closed, FocusWait, FocusPoll);
        }
    }

    private static bool HasDisplay =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || DisplayVariables.Any(name => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name)));

    /// <summary>
    /// SDL draws the box's text in the locale that the environment names. Where that one is not installed, it stays in
    /// the C library's own, which cuts the text at its first letter beyond ASCII, as in "läuft".
    /// </summary>
    private static void ReadUtf8()
    {
        if (OperatingSystem.IsLinux())
        {
            SetLocale(CharacterTypes, "C.UTF-8");
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SetLocale(int category, string name);
}
