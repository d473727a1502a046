using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Native;

/// <summary>
/// Keeps X from ending the process over a refused request while it is set. X's own answer to an error is to print it
/// and exit, and a display that cannot give OpenGL refuses the first context asked of it, deep inside the creation of
/// the graphics device, before the game can say why it cannot start. The trap keeps the first error instead, for the
/// caller to tell. X has one handler for the whole process, so there is one trap at a time.
/// </summary>
internal sealed unsafe class XErrorTrap : IDisposable
{
    private const int LongestText = 256;

    private static readonly Lock Gate = new();
    private static delegate* unmanaged<nint, int, byte*, int, int> _getErrorText;
    private static string? _first;

    private readonly delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>, delegate* unmanaged<nint, ErrorEvent*, int>> _setHandler;
    private readonly delegate* unmanaged<nint, ErrorEvent*, int> _previous;

    private XErrorTrap(nint library)
    {
        _setHandler = (delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>, delegate* unmanaged<nint, ErrorEvent*, int>>)
            NativeLibrary.GetExport(library, "XSetErrorHandler");
        lock (Gate)
        {
            _getErrorText = (delegate* unmanaged<nint, int, byte*, int, int>)NativeLibrary.GetExport(library, "XGetErrorText");
            _first = null;
        }

        _previous = _setHandler(&OnError);
    }

    /// <summary>X's words for the first error since the trap was set, or null while there has been none.</summary>
    public string? First
    {
        get
        {
            lock (Gate)
            {
                return _first;
            }
        }
    }

    /// <summary>Sets the trap, or gives null where there is no X to set it in.</summary>
    public static XErrorTrap? Set() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out var library) ? new XErrorTrap(library) : null;

    /// <summary>Gives errors back to the handler that was there before: SDL's, which hands them on to X's own.</summary>
    public void Dispose() => _setHandler(_previous);

    /// <summary>
    /// X calls this on the thread that read the error, and goes on as if the request had not been made. It must ask
    /// the server nothing, so it keeps the library's own words for the error and the request's numbers.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        var text = stackalloc byte[LongestText];
        text[0] = 0;
        lock (Gate)
        {
            _getErrorText(display, error->ErrorCode, text, LongestText);
            _first ??= FormattableString.Invariant(
                $"X refused request {error->RequestCode}.{error->MinorCode}: {Marshal.PtrToStringUTF8((nint)text)}.");
        }

        return 0;
    }

    /// <summary>X's report of a refused request, of which the codes are read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nint ResourceId;
        public nuint Serial;
        public byte ErrorCode, RequestCode, MinorCode;
    }
}
