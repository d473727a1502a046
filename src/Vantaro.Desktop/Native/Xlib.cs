using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Native;

/// <summary>
/// The few X calls that lend a window the keyboard where no window manager does. Everything is found and the display
/// opened by <see cref="TryOpen"/>, so that <see cref="FocusWhileShown"/> can run beside a fork that shows the window:
/// a lock of the loader taken then would be held for ever in the child.
/// </summary>
/// <remarks>
/// Every refused copy's box has the same title, and one whose copy was killed stays. A copy tells its own as the one
/// window with the title that was made after it took its turn, and copies take turns through an X selection, which the
/// server gives to one client at a time and takes back from one that has gone.
/// </remarks>
internal sealed unsafe class Xlib : IDisposable
{
    private const int Success = 0, Viewable = 2, RevertToParent = 2, CreateNotify = 16, DestroyNotify = 17;
    private const nint CurrentTime = 0, LongestTitle = 1024, None = 0, PointerRoot = 1, NoEvents = 0, SubstructureNotify = 1 << 19;

    /// <summary>In longs: the size of X's event, and where a creation or a destruction gives the window.</summary>
    private const int EventLongs = 24, EventWindow = 5;

    private readonly nint _display;
    private readonly nint _title, _utf8, _managerCheck, _turnSelection;
    private readonly delegate* unmanaged<nint, int> _close;
    private readonly delegate* unmanaged<nint, nint, nint*, nint*, nint*, uint*, int> _queryTree;
    private readonly delegate* unmanaged<nint, nint, nint, nint, nint, int, nint, nint*, int*, nuint*, nuint*, nint*, int> _getProperty;
    private readonly delegate* unmanaged<nint, nint, WindowAttributes*, int> _getAttributes;
    private readonly delegate* unmanaged<nint, nint, int, nint, int> _setInputFocus;
    private readonly delegate* unmanaged<nint, nint*, int*, int> _getInputFocus;
    private readonly delegate* unmanaged<nint, int, int> _sync;
    private readonly delegate* unmanaged<nint, int> _free;
    private readonly delegate* unmanaged<nint, int> _grab, _ungrab;
    private readonly delegate* unmanaged<nint, nint, int, int, uint, uint, uint, nuint, nuint, nint> _createWindow;
    private readonly delegate* unmanaged<nint, nint, int> _destroyWindow;
    private readonly delegate* unmanaged<nint, nint, nint> _getSelectionOwner;
    private readonly delegate* unmanaged<nint, nint, nint, nint, int> _setSelectionOwner;
    private readonly delegate* unmanaged<nint, nint, nint, int> _selectInput;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, nint*, int> _nextEvent;
    private readonly nint _root;

    /// <summary>The windows made straight under the root since this copy took its turn, and not yet destroyed.</summary>
    private readonly HashSet<nint> _made = [];

    /// <summary>The window that holds the turn for this copy, while it does.</summary>
    private nint _turn;

    private bool _isWatching;

    private Xlib(nint library, nint display)
    {
        _display = display;
        _close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        _queryTree = (delegate* unmanaged<nint, nint, nint*, nint*, nint*, uint*, int>)NativeLibrary.GetExport(library, "XQueryTree");
        _getProperty = (delegate* unmanaged<nint, nint, nint, nint, nint, int, nint, nint*, int*, nuint*, nuint*, nint*, int>)
            NativeLibrary.GetExport(library, "XGetWindowProperty");
        _getAttributes = (delegate* unmanaged<nint, nint, WindowAttributes*, int>)NativeLibrary.GetExport(library, "XGetWindowAttributes");
        _setInputFocus = (delegate* unmanaged<nint, nint, int, nint, int>)NativeLibrary.GetExport(library, "XSetInputFocus");
        _getInputFocus = (delegate* unmanaged<nint, nint*, int*, int>)NativeLibrary.GetExport(library, "XGetInputFocus");
        _sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(library, "XSync");
        _free = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XFree");
        _grab = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XGrabServer");
        _ungrab = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XUngrabServer");
        _createWindow = (delegate* unmanaged<nint, nint, int, int, uint, uint, uint, nuint, nuint, nint>)
            NativeLibrary.GetExport(library, "XCreateSimpleWindow");
        _destroyWindow = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(library, "XDestroyWindow");
        _getSelectionOwner = (delegate* unmanaged<nint, nint, nint>)NativeLibrary.GetExport(library, "XGetSelectionOwner");
        _setSelectionOwner = (delegate* unmanaged<nint, nint, nint, nint, int>)NativeLibrary.GetExport(library, "XSetSelectionOwner");
        _selectInput = (delegate* unmanaged<nint, nint, nint, int>)NativeLibrary.GetExport(library, "XSelectInput");
        _pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XPending");
        _nextEvent = (delegate* unmanaged<nint, nint*, int>)NativeLibrary.GetExport(library, "XNextEvent");
        var internAtom = (delegate* unmanaged<nint, byte*, int, nint>)NativeLibrary.GetExport(library, "XInternAtom");
        fixed (byte* title = "_NET_WM_NAME\0"u8, utf8 = "UTF8_STRING\0"u8, manager = "_NET_SUPPORTING_WM_CHECK\0"u8,
            turn = "_VANTARO_MESSAGE_TURN\0"u8)
        {
            (_title, _utf8, _managerCheck) = (internAtom(display, title, 0), internAtom(display, utf8, 0), internAtom(display, manager, 0));
            _turnSelection = internAtom(display, turn, 0);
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
    /// Gives the keyboard to a window straight under the root with this title, made since <see cref="TakeTurn"/>, as soon
    /// as it is on screen, and once it has been closed and is gone, gives the keyboard back to whichever window had it.
    /// Under a window manager the window is framed, so it is not straight under the root, and the manager gives the
    /// keyboard and takes it back.
    /// </summary>
    /// <param name="closed">Set once the window has been closed: it is looked for no longer, and the keyboard goes back.</param>
    /// <param name="wait">How long the window is looked for, and then how long it may take the server to remove it.</param>
    public void FocusWhileShown(string title, WaitHandle closed, TimeSpan wait, TimeSpan poll)
    {
        var lent = HasWindowManager ? null : TakeFocus(title, closed, wait, poll);
        EndTurn();
        if (lent is null)
        {
            return;
        }

        closed.WaitOne();
        GiveFocusBack(lent, wait, poll);
    }

    /// <summary>
    /// To be called before the window is asked for. Waits while another copy is still looking for its own, for as long
    /// as that may take it, and from then on counts every new window as a candidate. Under a window manager it does
    /// nothing, as nothing is looked for.
    /// </summary>
    public void TakeTurn(TimeSpan wait, TimeSpan poll)
    {
        if (HasWindowManager)
        {
            return;
        }

        // Never shown: a selection needs a window of its owner's, and goes back to no one once that is destroyed.
        _turn = _createWindow(_display, _root, 0, 0, 1, 1, 0, 0, 0);
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(poll))
        {
            using var held = Hold();

            // A copy that waited in vain goes on without the turn: its box then shows with the other's, as before.
            var isFree = _getSelectionOwner(_display, _turnSelection) == None;
            if (isFree || waited.Elapsed >= wait)
            {
                if (isFree)
                {
                    _setSelectionOwner(_display, _turnSelection, _turn, CurrentTime);
                }

                // Under the hold, so that no window is made between the turn and the watch.
                _selectInput(_display, _root, SubstructureNotify);
                _isWatching = true;
                return;
            }
        }
    }

    public void Dispose() => _close(_display);

    private Lent? TakeFocus(string title, WaitHandle closed, TimeSpan wait, TimeSpan poll)
    {
        var waited = Stopwatch.StartNew();
        do
        {
            // X's default answer to an error is to end the process, and a window that another client destroys between
            // the listing and a question about it is one. Holding the server for the look keeps every listed window
            // there, and the focus goes only to a window on screen, which X does not refuse.
            using var held = Hold();
            ReadWhatWasMade();
            if (FindShown(title) is not 0 and var window)
            {
                nint had;
                int revert;
                _getInputFocus(_display, &had, &revert);
                _setInputFocus(_display, window, RevertToParent, CurrentTime);
                return new Lent(window, had, revert);
            }
        }
        while (waited.Elapsed < wait && !closed.WaitOne(poll));

        return null;
    }

    /// <summary>
    /// The window has been closed, but the server may not have removed it yet. Once it has gone, the keyboard goes back
    /// if it is where the window's going left it (the root), or still on the window, or nowhere: anywhere else, someone
    /// gave it to another window meanwhile. It goes back only to a window still on screen, which X does not refuse.
    /// </summary>
    private void GiveFocusBack(Lent lent, TimeSpan wait, TimeSpan poll)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < wait; Thread.Sleep(poll))
        {
            using var held = Hold();
            if (!IsShown(lent.Window))
            {
                break;
            }
        }

        using (Hold())
        {
            nint now;
            int revert;
            _getInputFocus(_display, &now, &revert);
            var isLeftOver = now == lent.Window || now == _root || now == None;
            if (isLeftOver && (lent.Had is None or PointerRoot || IsShown(lent.Had)))
            {
                _setInputFocus(_display, lent.Had, lent.Revert, CurrentTime);
            }
        }
    }

    /// <summary>Lets the next copy look for its window, and stops counting windows made.</summary>
    private void EndTurn()
    {
        if (_isWatching)
        {
            _selectInput(_display, _root, NoEvents);
            _isWatching = false;
        }

        if (_turn != None)
        {
            _destroyWindow(_display, _turn);
            _sync(_display, 0);
            _turn = None;
        }
    }

    /// <summary>
    /// Brings the windows made up to date; to be asked while the server is held, after which none comes or goes. A window
    /// destroyed is struck off, as its number may be given to a window made later.
    /// </summary>
    private void ReadWhatWasMade()
    {
        if (!_isWatching)
        {
            return;
        }

        _sync(_display, 0);
        var happened = stackalloc nint[EventLongs];
        while (_pending(_display) > 0)
        {
            _nextEvent(_display, happened);
            switch ((int)happened[0])
            {
                case CreateNotify:
                    _made.Add(happened[EventWindow]);
                    break;
                case DestroyNotify:
                    _made.Remove(happened[EventWindow]);
                    break;
            }
        }
    }

    /// <summary>Holds the server until disposed, so that no window comes or goes meanwhile.</summary>
    private Held Hold()
    {
        _grab(_display);
        return new Held(this);
    }

    /// <summary>Whether the window is still there and on screen; to be asked while the server is held.</summary>
    private bool IsShown(nint window)
    {
        WindowAttributes attributes;
        return Holds(_root, window) && _getAttributes(_display, window, &attributes) != 0 && attributes.MapState == Viewable;
    }

    /// <summary>Looks for the window among the descendants, since asking about one that has gone would be X's error.</summary>
    private bool Holds(nint ancestor, nint window)
    {
        nint root, parent, children;
        uint count;
        if (_queryTree(_display, ancestor, &root, &parent, &children, &count) == 0)
        {
            return false;
        }

        try
        {
            for (var index = 0; index < count; index++)
            {
                var child = ((nint*)children)[index];
                if (child == window || Holds(child, window))
                {
                    return true;
                }
            }

            return false;
        }
        finally
        {
            if (children != 0)
            {
                _free(children);
            }
        }
    }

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
                if (_made.Contains(window) && TitleOf(window) == title
                    && _getAttributes(_display, window, &attributes) != 0 && attributes.MapState == Viewable)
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

    /// <summary>A window given the keyboard, and where the keyboard was before, with what it was to fall back to.</summary>
    private sealed record Lent(nint Window, nint Had, int Revert);

    private readonly struct Held(Xlib x) : IDisposable
    {
        public void Dispose()
        {
            x._ungrab(x._display);
            x._sync(x._display, 0);
        }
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
