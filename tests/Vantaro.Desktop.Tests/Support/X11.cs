/*
 * Binds the Xlib calls, and setenv from the C library, for tests that inspect or arrange a virtual
 * display. A caller gets a connection from OpenDisplay, passes it to the other X calls and ends
 * with CloseDisplay. Handles, atoms and C longs are all passed as nint, so the compiler does not
 * catch one given in place of another.
 */
using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Tests.Support;

/// <summary>The calls into X and the C library with which the tests look at and lay out a display of their own.</summary>
internal static class X11
{
    /// <summary>
    /// The count is in items of the given format, not in bytes. Items of format 32 are C longs to
    /// Xlib, so each takes eight bytes of data in a 64-bit process.
    /// </summary>
    [DllImport("libX11.so.6", EntryPoint = "XChangeProperty")]
    internal static extern int ChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte[] data, int count);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    internal static extern int CloseDisplay(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XCreateSimpleWindow")]
    internal static extern nint CreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [DllImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    internal static extern nint DefaultRootWindow(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XDestroyWindow")]
    internal static extern int DestroyWindow(nint display, nint window);

    [DllImport("libX11.so.6", EntryPoint = "XFlush")]
    internal static extern int Flush(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XFree")]
    internal static extern int Free(nint data);

    [DllImport("libX11.so.6", EntryPoint = "XGetInputFocus")]
    internal static extern int GetInputFocus(nint display, out nint window, out int revertTo);

    /// <summary>
    /// Returns zero for success, unlike QueryTree and SendEvent. Offset and length count 32-bit
    /// units, and a value that is not null must be released with Free.
    /// </summary>
    [DllImport("libX11.so.6", EntryPoint = "XGetWindowProperty")]
    internal static extern int GetWindowProperty(nint display, nint window, nint property, nint offset, nint length, bool delete, nint type, out nint actualType, out int actualFormat, out nuint count, out nuint bytesAfter, out nint value);

    /// <summary>Held until the display is closed.</summary>
    [DllImport("libX11.so.6", EntryPoint = "XGrabServer")]
    internal static extern int GrabServer(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XInternAtom")]
    internal static extern nint InternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6", EntryPoint = "XMapWindow")]
    internal static extern int MapWindow(nint display, nint window);

    /// <summary>
    /// Returns zero when no connection can be made, so check it before any other call.
    /// </summary>
    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    internal static extern nint OpenDisplay(string name);

    /// <summary>
    /// The children array belongs to the caller, who releases it with Free.
    /// </summary>
    [DllImport("libX11.so.6", EntryPoint = "XQueryTree")]
    internal static extern int QueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    /// <summary>
    /// Xlib reads a whole XEvent, so the array must be 192 bytes long in a 64-bit process, however
    /// little of it is filled.
    /// </summary>
    [DllImport("libX11.so.6", EntryPoint = "XSendEvent")]
    internal static extern int SendEvent(nint display, nint window, bool propagate, nint mask, byte[] message);

    [DllImport("libX11.so.6", EntryPoint = "XSetInputFocus")]
    internal static extern int SetInputFocus(nint display, nint window, int revertTo, nint time);

    [DllImport("libX11.so.6", EntryPoint = "XSync")]
    internal static extern int Sync(nint display, bool discard);

    [DllImport("libc", EntryPoint = "setenv")]
    internal static extern int SetEnvironment(string name, string value, int overwrite);
}
