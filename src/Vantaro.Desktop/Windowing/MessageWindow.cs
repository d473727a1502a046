using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Vantaro.Desktop.Native;

namespace Vantaro.Desktop.Windowing;

/// <summary>A small window of the system's own with a message and a button to close it, for when the game has none.</summary>
internal static partial class MessageWindow
{
    private const int CharacterTypes = 0;
    private static readonly TimeSpan FocusWait = TimeSpan.FromSeconds(10), FocusPoll = TimeSpan.FromMilliseconds(50);

    /// <summary>Without one of these, X and Wayland have no screen to show anything on.</summary>
    private static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY"];

    /// <summary>
    /// In characters. SDL's box on X is as wide as its longest line, in a font of 7 pixels a letter, or 10 where fonts
    /// of 100 dpi are installed: lines of this length, with the box's margins, leave it well within any screen.
    /// </summary>
    public const int LongestLine = 72;

    /// <summary>A long path is broken after one of these where it can be.</summary>
    private static readonly char[] PathSeparators = ['/', '\\'];

    /// <summary>
    /// Shows the message until it is closed. Gives null then, or where there is no screen to show it on; otherwise the
    /// system's words for why it could not be shown.
    /// </summary>
    public static string? Show(string title, string message)
    {
        if (!HasDisplay)
        {
            return null;
        }

        using var closed = new ManualResetEvent(initialState: false);
        Thread? focus = null;
        XErrorTrap? trap = null;
        BoxChildren? children = null;
        try
        {
            ReadUtf8();
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Xlib.TryOpen() is { } x)
            {
                // A box whose process is killed goes at once, held server or not, and X would end this process over
                // a question about the window that has gone.
                trap = XErrorTrap.Set();
                x.TakeTurn(FocusWait, FocusPoll);
                focus = new Thread(() => TakeKeyboard(x, title, closed)) { IsBackground = true, Name = "Message focus" };
                focus.Start();
            }

            // Up to here a signal ends the process at once, and there is no box yet to leave behind.
            children = BoxChildren.Watch();
            var shown = Sdl.ShowSimpleMessageBox(Sdl.MessageBoxError, title, BreakLines(message, LongestLine), window: 0);
            children?.Returned();
            return shown == 0 ? null : Sdl.Error;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return failure.Message;
        }
        finally
        {
            // The keyboard is given back before the process can end, by a signal that came meanwhile too.
            children?.Returned();
            closed.Set();
            focus?.Join();
            trap?.Dispose();
            children?.Finish();
        }
    }

    /// <summary>
    /// Breaks the text at its spaces into lines of at most <paramref name="longest"/> characters, which SDL's box on X
    /// does not do. A word longer than a line, such as a path, fills the line and goes on on the next, broken after a
    /// separator of its folders where one is near enough to the end. Lines that the text breaks itself stay as they are.
    /// </summary>
    internal static string BreakLines(string text, int longest)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var rest = word.AsSpan();
                if (line.Length > 0 && line.Length + 1 + rest.Length <= longest)
                {
                    line.Append(' ').Append(rest);
                    continue;
                }

                if (line.Length > 0 && rest.Length <= longest)
                {
                    lines.Add(line.ToString());
                    line.Clear().Append(rest);
                    continue;
                }

                // Longer than a line: it starts where there is room for a letter of it.
                if (line.Length > 0 && line.Length + 1 + StringInfo.GetNextTextElementLength(rest) <= longest)
                {
                    line.Append(' ');
                }
                else if (line.Length > 0)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }

                while (line.Length + rest.Length > longest)
                {
                    var room = longest - line.Length;
                    var cut = rest[..room].LastIndexOfAny(PathSeparators) + 1;
                    if (cut < Math.Max(1, room / 2))
                    {
                        cut = LettersWithin(rest, room);
                    }

                    lines.Add(line.Append(rest[..cut]).ToString());
                    line.Clear();
                    rest = rest[cut..];
                }

                line.Append(rest);
            }

            lines.Add(line.ToString());
        }

        return string.Join('\n', lines);
    }

    /// <summary>
    /// How many characters of the text's first whole letters fit in the room. A letter may take more than one character
    /// (one beyond the first plane, or one with an accent after it), and cut in two it would show as neither half. A
    /// letter longer than the room, which only one longer than a whole line can be, is cut all the same.
    /// </summary>
    private static int LettersWithin(ReadOnlySpan<char> text, int room)
    {
        var end = 0;
        while (end < text.Length)
        {
            var next = end + StringInfo.GetNextTextElementLength(text[end..]);
            if (next > room)
            {
                break;
            }

            end = next;
        }

        return end > 0 ? end : room;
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
