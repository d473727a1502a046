using System.Runtime.InteropServices;
using System.Text;
using Vantaro.Desktop.Native;
using Vantaro.Desktop.Tests.Support;
using static Vantaro.Desktop.Tests.Support.X11;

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
        var game = _client.Focus(_client.Show(title: null));
        using var lender = Lend();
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
            lender.Closed.Set();
            Thread.Sleep(Poll * 5);
        }

        _client.Destroy(box);
        lender.Finish();
        Assert.Equal(expected, _client.Focused);
    }

    /// <summary>
    /// A second refused copy, started while the first one's box is up, or together with it: boxes of the same words lie
    /// on top of each other, and Return closes the one with the keyboard, so that must be the one on top, and then the one
    /// beneath; and the keyboard ends where it was before either came.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBoxOnTopOfAnotherCopysHasTheKeyboardAndEachGivesItBackInTurn(bool isAskedForAtOnce)
    {
        var game = _client.Focus(_client.Show(title: null));
        using var first = Lend();
        using var second = new Lender();
        if (isAskedForAtOnce)
        {
            // Until the first copy's box is there, no other may be asked for, or neither copy could tell its own.
            second.Start();
            Assert.False(second.HasTurn.WaitOne(Poll * 10));
        }

        var firstBox = _client.Show(Title);
        Tool.WaitUntil(() => _client.Focused == firstBox);
        if (!isAskedForAtOnce)
        {
            second.Start();
        }

        Assert.True(second.HasTurn.WaitOne(Tool.Patience));
        var secondBox = _client.Show(Title);
        Tool.WaitUntil(() => _client.Focused == secondBox);

        _client.Destroy(secondBox);
        second.Finish();
        Assert.Equal(firstBox, _client.Focused);
        _client.Destroy(firstBox);
        first.Finish();
        Assert.Equal(game, _client.Focused);
    }

    /// <summary>A box left by a refused copy that was killed belongs to no copy, and the next copy's box has the keyboard.</summary>
    [Fact]
    public void AnOrphanedBoxIsNotTakenForTheNextCopysOwn()
    {
        var game = _client.Focus(_client.Show(title: null));
        _client.Show(Title);
        using var lender = Lend();
        var box = _client.Show(Title);
        Tool.WaitUntil(() => _client.Focused == box);

        _client.Destroy(box);
        lender.Finish();
        Assert.Equal(game, _client.Focused);
    }

    public void Dispose()
    {
        _client.Dispose();
        _display.Dispose();
    }

    /// <summary>A lender whose turn has come, so that the box may be asked for.</summary>
    private static Lender Lend()
    {
        var lender = new Lender();
        lender.Start();
        Assert.True(lender.HasTurn.WaitOne(Tool.Patience));
        return lender;
    }

    /// <summary>What a refused copy does around its box: waits for its turn, then lends the keyboard while the box is up.</summary>
    private sealed class Lender : IDisposable
    {
        private readonly Xlib _x = Xlib.TryOpen() ?? throw new InvalidOperationException("The display could not be opened.");
        private readonly Thread _lending;

        public Lender() => _lending = new Thread(Lend) { IsBackground = true };

        /// <summary>Set once no other copy's box is being looked for, and this copy's may be asked for.</summary>
        public ManualResetEvent HasTurn { get; } = new(initialState: false);

        /// <summary>Set once the box has been closed, as its copy's call to show it returns.</summary>
        public ManualResetEvent Closed { get; } = new(initialState: false);

        public void Start() => _lending.Start();

        /// <summary>Says that the box has been closed, and waits until the keyboard has been given back.</summary>
        public void Finish()
        {
            Closed.Set();
            Assert.True(_lending.Join(Tool.Patience));
        }

        public void Dispose()
        {
            Closed.Set();
            if (_lending.IsAlive)
            {
                _lending.Join(Tool.Patience);
            }

            _x.Dispose();
            HasTurn.Dispose();
            Closed.Dispose();
        }

        private void Lend()
        {
            _x.TakeTurn(Wait, Poll);
            HasTurn.Set();
            _x.FocusWhileShown(Title, Closed, Wait, Poll);
        }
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
    }
}
