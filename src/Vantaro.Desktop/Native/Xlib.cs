using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Native;

/// <summary>
/// The few X calls that give a window the keyboard where no window manager does. Everything is found and the display
/// opened by <see cref="TryOpen"/>, so that <see cref="FocusWhenShown"/> can run beside a fork that shows the window:
/// a lock of the loader taken then would be held for ever in the child.
/// </summary>
internal sealed unsafe class Xlib : IDisposable
{
    private const int Success = 0, Viewable = 2, RevertToParent = 2;
    private const nint CurrentTime = 0, LongestTitle = 1024;

    private readonly nint _display;
    private readonly nint _title, _utf8, _managerCheck;
    private readonly delegate* unmanaged<nint, int> _close;
    private readonly delegate* unmanaged<nint, nint, nint*, nint*, nint*, uint*, int> _queryTree;
    private readonly delegate* unmanaged<nint, nint, nint, nint, nint, int, nint, nint*, int*, nuint*, nuint*, nint*, int> _getProperty;
    private readonly delegate* unmanaged<nint, nint, WindowAttributes*, int> _getAttributes;
    private readonly delegate* unmanaged<nint, nint, int, nint, int> _setInputFocus;
    private readonly delegate* unmanaged<nint, int, int> _sync;
    private readonly delegate* unmanaged<nint, int> _free;
    private readonly delegate* unmanaged<nint, int> _grab, _ungrab;
    private readonly nint _root;

    private Xlib(nint library, nint display)
    {
        _display = display;
        _close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        _queryTree = (delegate* unmanaged<nint, nint, nint*, nint*, nint*, uint*, int>)NativeLibrary.GetExport(library, "XQueryTree");
        _getProperty = (delegate* unmanaged<nint, nint, nint, nint, nint, int, nint, nint*, int*, nuint*, nuint*, nint*, int>)
            NativeLibrary.GetExport(library, "XGetWindowProperty");
        _getAttributes = (delegate* unmanaged<nint, nint, WindowAttributes*, int>)NativeLibrary.GetExport(library, "XGetWindowAttributes");
        _setInputFocus = (delegate* unmanaged<nint, nint, int, nint, int>)NativeLibrary.GetExport(library, "XSetInputFocus");
        _sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(library, "XSync");
        _free = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XFree");
        _grab = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XGrabServer");
        _ungrab = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XUngrabServer");
        var internAtom = (delegate* unmanaged<nint, byte*, int, nint>)NativeLibrary.GetExport(library, "XInternAtom");
        fixed (byte* title = "_NET_WM_NAME\0"u8, utf8 = "UTF8_STRING\0"u8, manager = "_NET_SUPPORTING_WM_CHECK\0"u8)
        {
            (_title, _utf8, _managerCheck) = (internAtom(display, title, 0), internAtom(display, utf8, 0), internAtom(display, manager, 0));
        }

        _root = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XDefaultRootWindow"))(display);
    }

    /// <summary>The display that the environment names, or null where there is no X to reach.</summary>
    public static Xlib? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            return null;
        }

        var display = ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay"))(null);
        return display == 0 ? null : new Xlib(library, display);
    }

    /// <summary>
    /// Gives the keyboard to a window straight under the root with this title as soon as it is on screen, and says
    /// whether it did before the wait ran out. Under a window manager the window is framed, so it is not straight under
    /// the root, and the manager gives it the keyboard.
    /// </summary>
    public bool FocusWhenShown(string title, TimeSpan wait, TimeSpan poll)
    {
        if (HasWindowManager)
        {
            return false;
        }

        for (var waited = Stopwatch.StartNew(); waited.Elapsed < wait; Thread.Sleep(poll))
        {
            // X's default answer to an error is to end the process, and a window that another client destroys between
            // the listing and a question about it is one. Holding the server for the look keeps every listed window
            // there, and the focus goes only to a window on screen, which X does not refuse.
            _grab(_display);
            try
            {
                if (FindShown(title) is not 0 and var window)
                {
                    _setInputFocus(_display, window, RevertToParent, CurrentTime);
                    return true;
                }
            }
            finally
            {
                _ungrab(_display);
                _sync(_display, 0);
            }
        }

        return false;
    }

    public void Dispose() => _close(_display);

    /// <summary>A window manager says on the root that it is there, and then gives a new window the keyboard itself.</summary>
    private bool HasWindowManager
    {
        get
        {
            nint type, value;
            int format;
            nuint count, after;
            const nint AnyType = 0, OneWindow = 1;
            if (_getProperty(_display, _root, _managerCheck, 0, OneWindow, 0, AnyType, &type, &format, &count, &after, &value) != Success)
            {
                return false;
            }

            if (value != 0)
            {
                _free(value);
            }

            return type != 0;
        }
    }

    private nint FindShown(string title)
    {
        nint root, parent, children;
        uint count;
        if (_queryTree(_display, _root, &root, &parent, &children, &count) == 0)
        {
            return 0;
        }

        try
        {
            for (var index = 0; index < count; index++)
            {
                var window = ((nint*)children)[index];
                WindowAttributes attributes;
                if (TitleOf(window) == title && _getAttributes(_display, window, &attributes) != 0 && attributes.MapState == Viewable)
                {
                    return window;
                }
            }

            return 0;
        }
        finally
        {
            if (children != 0)
            {
                _free(children);
            }
        }
    }

    private string? TitleOf(nint window)
    {
        nint type, text;
        int format;
        nuint length, after;
        if (_getProperty(_display, window, _title, 0, LongestTitle, 0, _utf8, &type, &format, &length, &after, &text) != Success || text == 0)
        {
            return null;
        }

        var read = Marshal.PtrToStringUTF8(text, (int)length);
        _free(text);
        return read;
    }

    /// <summary>X's description of a window, of which only whether it is on screen is read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual, Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }
}
