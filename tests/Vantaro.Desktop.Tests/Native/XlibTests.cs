using System.Runtime.InteropServices;
using System.Text;
using Vantaro.Desktop.Native;
using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Native;

/// <summary>A box that borrows the keyboard on a display with no window manager, beside a game that had it.</summary>
[Collection(VirtualDisplay.InProcess)]
public sealed class XlibTests : IDisposable
{
    private const string Title = "Vantaro cannot start";
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10), Poll = TimeSpan.FromMilliseconds(20);

    private readonly VirtualDisplay _display = new();
    private readonly Client _client;

    public XlibTests() => _client = new Client(_display.Name);

    public enum Meanwhile
    {
        Nothing,
        AnotherWindowIsGivenTheKeyboard,
        TheGameGoes,
    }

    [Theory]
    [InlineData(Meanwhile.Nothing, false)]
    [InlineData(Meanwhile.Nothing, true)]
    [InlineData(Meanwhile.AnotherWindowIsGivenTheKeyboard, false)]
    [InlineData(Meanwhile.TheGameGoes, false)]
    public void TheKeyboardGoesBackOnceTheBoxHasGoneToWhereItWasUnlessItWasMoved(Meanwhile meanwhile, bool isClosedBeforeItGoes)
    {
        var game = _client.Show(title: null);
        _client.Focus(game);
        using var closed = new ManualResetEvent(initialState: false);
        using var x = Xlib.TryOpen();
        Assert.NotNull(x);
        var lending = new Thread(() => x.FocusWhileShown(Title, closed, Wait, Poll)) { IsBackground = true };
        lending.Start();
        try
        {
            var box = _client.Show(Title);
            Tool.WaitUntil(() => _client.Focused == box);

            var expected = meanwhile switch
            {
                Meanwhile.Nothing => game,
                Meanwhile.AnotherWindowIsGivenTheKeyboard => _client.Focus(_client.Show(title: null)),
                _ => _client.Destroy(game),
            };

            // The box's process has ended once the window is closed, and the server removes its window in its own time.
            if (isClosedBeforeItGoes)
            {
                closed.Set();
                Thread.Sleep(Poll * 5);
            }

            _client.Destroy(box);
            closed.Set();
            Assert.True(lending.Join(Tool.Patience));
            Assert.Equal(expected, _client.Focused);
        }
        finally
        {
            closed.Set();
        }
    }

    public void Dispose()
    {
        _client.Dispose();
        _display.Dispose();
    }

    /// <summary>Another program on the display, whose windows stand straight under the root as nothing manages them.</summary>
    private sealed class Client : IDisposable
    {
        private const int RevertToNone = 0, ReplaceProperty = 0, Bytes = 8;

        private readonly nint _display, _root;

        public Client(string name)
        {
            // The game and the box open the display that the environment names, as they do when started.
            Assert.Equal(0, SetEnvironment("DISPLAY", name, 1));
            _display = OpenDisplay(name);
            Assert.NotEqual(0, _display);
            _root = DefaultRootWindow(_display);
        }

        public nint Focused
        {
            get
            {
                GetInputFocus(_display, out var window, out _);
                return window;
            }
        }

        public nint Show(string? title)
        {
            var window = CreateSimpleWindow(_display, _root, 10, 10, 200, 100, 0, 0, 0);
            if (title is not null)
            {
                var text = Encoding.UTF8.GetBytes(title);
                ChangeProperty(_display, window, InternAtom(_display, "_NET_WM_NAME", false), InternAtom(_display, "UTF8_STRING", false), Bytes, ReplaceProperty, text, text.Length);
            }

            MapWindow(_display, window);
            Sync(_display, false);
            return window;
        }

        public nint Focus(nint window)
        {
            SetInputFocus(_display, window, RevertToNone, 0);
            Sync(_display, false);
            return window;
        }

        /// <summary>Destroys the window, and gives where the keyboard falls back to once nothing is left to take it.</summary>
        public nint Destroy(nint window)
        {
            DestroyWindow(_display, window);
            Sync(_display, false);
            return _root;
        }

        public void Dispose() => CloseDisplay(_display);

        [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
        private static extern nint OpenDisplay(string name);

        [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
        private static extern int CloseDisplay(nint display);

        [DllImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
        private static extern nint DefaultRootWindow(nint display);

        [DllImport("libX11.so.6", EntryPoint = "XCreateSimpleWindow")]
        private static extern nint CreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

        [DllImport("libX11.so.6", EntryPoint = "XInternAtom")]
        private static extern nint InternAtom(nint display, string name, bool onlyIfExists);

        [DllImport("libX11.so.6", EntryPoint = "XChangeProperty")]
        private static extern int ChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte[] data, int count);

        [DllImport("libX11.so.6", EntryPoint = "XMapWindow")]
        private static extern int MapWindow(nint display, nint window);

        [DllImport("libX11.so.6", EntryPoint = "XDestroyWindow")]
        private static extern int DestroyWindow(nint display, nint window);

        [DllImport("libX11.so.6", EntryPoint = "XSetInputFocus")]
        private static extern int SetInputFocus(nint display, nint window, int revertTo, nint time);

        [DllImport("libX11.so.6", EntryPoint = "XGetInputFocus")]
        private static extern int GetInputFocus(nint display, out nint window, out int revertTo);

        [DllImport("libX11.so.6", EntryPoint = "XSync")]
        private static extern int Sync(nint display, bool discard);

        [DllImport("libc", EntryPoint = "setenv")]
        private static extern int SetEnvironment(string name, string value, int overwrite);
    }
}
