using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;
using static Vantaro.Desktop.Tests.Support.X11;

namespace Vantaro.Desktop.Tests.Support;

/// <summary>An X server of one test's own, with a hand on its mouse and an eye on its pixels.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>The collection of the tests that open a window in this process, which has only one at a time.</summary>
    public const string InProcess = "Window in this process";

    /// <summary>Of the screen, unless the display is made with another.</summary>
    public const int Width = 1600, Height = 1000;

    private readonly TempFolder _frameBuffer = new();
    private readonly Process _server;

    /// <param name="screen">Width x height x depth; by default <see cref="Width"/> x <see cref="Height"/> x 24.</param>
    /// <param name="serverOptions">
    /// For a server that lacks what a desktop may lack, such as <c>-fp built-ins</c> (no fonts but the two built in) or
    /// <c>-extension GLX</c> (no OpenGL).
    /// </param>
    public VirtualDisplay(string? screen = null, params string[] serverOptions)
    {
        screen ??= FormattableString.Invariant($"{Width}x{Height}x24");
        string[] options = ["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-noreset", "-fbdir", _frameBuffer.Path, .. serverOptions];
        _server = Tool.Start("Xvfb", options);
        Name = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(_server.StandardError.ReadToEnd())}";
    }

    public string Name { get; }

    /// <summary>Keeps a game that is started with it away from the tester's own desktop, and from its notifications.</summary>
    public (string Name, string? Value)[] Environment =>
        [("DISPLAY", Name), ("WAYLAND_DISPLAY", "none"), ("LC_ALL", "C.UTF-8"), ("DBUS_SESSION_BUS_ADDRESS", "disabled:")];

    /// <summary>Opens a window here from this process. The managed environment is a copy, which SDL does not see.</summary>
    public GameWindow OpenWindow(int width, int height)
    {
        SetEnvironment("DISPLAY", Name, overwrite: 1);
        SetEnvironment("SDL_VIDEODRIVER", "x11", overwrite: 1);
        return GameWindow.Open(width, height);
    }

    /// <summary>Runs an xdotool command line, and gives what it printed.</summary>
    public string Do(string commands) => Tool.Run("xdotool", commands.Split(' '), ("DISPLAY", Name)).Output.Trim();

    /// <summary>The id of the game's window, or an empty string while there is none.</summary>
    public string FindWindow() => Do($"search --onlyvisible --name ^{GameWindow.Title}$");

    /// <summary>
    /// The id of a window straight under the root by its title, or an empty string while there is none. Unlike xdotool,
    /// this reads the titles that are kept only as UTF-8, as the system's message boxes keep theirs.
    /// </summary>
    public string FindWindowTitled(string title)
    {
        var display = OpenDisplay(Name);
        Assert.NotEqual(0, display);
        try
        {
            // A window that its client destroys between the listing and a question about it would be an error, and X's
            // answer to one ends this process. Held, the server keeps every listed window until the look is over.
            GrabServer(display);
            var (name, utf8) = (InternAtom(display, "_NET_WM_NAME", false), InternAtom(display, "UTF8_STRING", false));
            Assert.NotEqual(0, QueryTree(display, DefaultRootWindow(display), out _, out _, out var children, out var count));
            try
            {
                for (var index = 0; index < count; index++)
                {
                    var window = Marshal.ReadIntPtr(children, index * nint.Size);
                    if (TitleOf(window) == title)
                    {
                        return window.ToString(CultureInfo.InvariantCulture);
                    }
                }

                return "";
            }
            finally
            {
                Free(children);
            }

            string? TitleOf(nint window)
            {
                const int Success = 0, LongestTitle = 1024;
                if (GetWindowProperty(display, window, name, 0, LongestTitle, false, utf8, out _, out _, out var length, out _, out var text) != Success
                    || text == 0)
                {
                    return null;
                }

                var title = Marshal.PtrToStringUTF8(text, (int)length);
                Free(text);
                return title;
            }
        }
        finally
        {
            CloseDisplay(display);
        }
    }

    /// <summary>Asks the window to close, as a window manager does when its close button is clicked.</summary>
    public void AskToClose(string window)
    {
        const int ClientMessage = 33, EventBytes = 192, WindowOffset = 32, TypeOffset = 40, FormatOffset = 48, DataOffset = 56;
        var display = OpenDisplay(Name);
        Assert.NotEqual(0, display);
        try
        {
            var id = nint.Parse(window, CultureInfo.InvariantCulture);
            var message = new byte[EventBytes];
            BinaryPrimitives.WriteInt32LittleEndian(message, ClientMessage);
            BinaryPrimitives.WriteInt64LittleEndian(message.AsSpan(WindowOffset), id);
            BinaryPrimitives.WriteInt64LittleEndian(message.AsSpan(TypeOffset), InternAtom(display, "WM_PROTOCOLS", false));
            BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(FormatOffset), 32);
            BinaryPrimitives.WriteInt64LittleEndian(message.AsSpan(DataOffset), InternAtom(display, "WM_DELETE_WINDOW", false));
            Assert.NotEqual(0, SendEvent(display, id, false, 0, message));
            Flush(display);
        }
        finally
        {
            CloseDisplay(display);
        }
    }

    /// <summary>The server keeps its screen in a file: a header of big-endian words, a palette, and rows of BGRX.</summary>
    public SKColor PixelAt(int x, int y)
    {
        const int HeaderSize = 0, BytesPerLine = 12, PaletteLength = 19, PaletteEntryBytes = 12;
        using var file = File.OpenHandle(Path.Combine(_frameBuffer.Path, "Xvfb_screen0"), share: FileShare.ReadWrite);
        var header = new byte[100];
        RandomAccess.Read(file, header, 0);
        var pixel = new byte[4];
        RandomAccess.Read(file, pixel, Word(HeaderSize) + Word(PaletteLength) * PaletteEntryBytes + y * Word(BytesPerLine) + x * 4);
        return new SKColor(pixel[2], pixel[1], pixel[0]);

        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(index * 4));
    }

    public void Dispose()
    {
        Tool.Signal(_server, Tool.Terminate);
        _server.WaitForExit();
        _server.Dispose();
        _frameBuffer.Dispose();
    }
}
