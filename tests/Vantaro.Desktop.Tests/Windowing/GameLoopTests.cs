/*
 * Drives the game loop with real mouse, keyboard and focus events on a virtual display, and checks
 * what a component in the scene sees of them. Play runs the test's script on a second thread while
 * the loop holds the calling one. The script acts through Do and then calls Expect, which waits
 * for the Witness to record the events and empties the record. Each script must account for its
 * events this way, because Play ends by checking that only the quit is left.
 */
using System.Collections.Concurrent;
using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Native;
using Vantaro.Desktop.Tests.Support;
using Vantaro.Desktop.Windowing;

namespace Vantaro.Desktop.Tests.Windowing;

/// <summary>The real loop in real time, with xdotool for a player.</summary>
[Collection(VirtualDisplay.InProcess)]
public sealed class GameLoopTests : IDisposable
{
    private readonly Studio _studio = new();
    private readonly Witness _witness;
    private readonly string _window;

    public GameLoopTests()
    {
        _witness = _studio.Root.Add(new Witness());
        _window = _studio.Display.FindWindow();
    }

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void QuickClicksAllArriveWhereTheyFellInAResizedWindow() => Play(() =>
    {
        Do($"windowmove {_window} 0 0 windowsize {_window} 800 900");
        Tool.WaitUntil(() => Screen.Height == 600);

        // The 600 high screen is centred in the 900 high window, which leaves 150 rows above it.
        // Row 250 is thus 100 below the screen's top, and counted from the bottom that comes to
        // 499 in whole numbers. The right click must leave no trace.
        Do("mousemove 100 250 click 3 click --repeat 20 --delay 0 1");
        Expect([.. Enumerable.Repeat<string[]>(["down 100,499", "up 100,499"], 20).SelectMany(click => click)]);

        // The release falls outside the 800 wide window and must still arrive.
        Do("mousedown 1 mousemove 1000 250 mouseup 1");
        Expect("down 100,499", "up 1000,499");
    });

    [Fact]
    public void KeysAndTypingArrive() => Play(() =>
    {
        Do($"windowfocus --sync {_window} key Escape");
        Expect("back");

        Do("type Hi7");
        Expect("H", "i", "7");
    });

    // This server has no window manager to resize the window itself: what is seen is that F11 reaches the window, both
    // ways, and that the picture is fitted to the size that the window then reports.
    [Fact]
    public void F11FillsTheScreenAndGivesTheWindowBack() => Play(() =>
    {
        Do($"windowfocus --sync {_window} key F11");
        Tool.WaitUntil(() => Screen.Size == new Vector2(1600, 1000));

        Do($"windowfocus --sync {_window} key F11");
        Tool.WaitUntil(() => Screen.Size == new Vector2(1280, 750));
    });

    [Fact]
    public void LosingFocusPausesUntilItReturns() => Play(() =>
    {
        Tool.WaitUntil(() => Time.Frame > 10);
        // The window needs the focus before it can lose it, and the answer to Escape proves that
        // it has it.
        Do($"windowfocus --sync {_window} key Escape");
        Expect("back");

        // A search of depth 0 finds the root window, which takes the focus from the game.
        Do($"windowfocus {_studio.Display.Do("search --maxdepth 0 --name .*")}");
        Expect("paused");
        var frame = Time.Frame;
        Thread.Sleep(200);
        Assert.Equal(frame, Time.Frame);

        Do($"windowfocus {_window}");
        Expect("resumed");
        Tool.WaitUntil(() => Time.Frame > frame);
    });

    [Fact]
    public void OnlyTheFirstFingerIsThePointer()
    {
        var input = new PlayerInput(_studio.Window);
        // Finger positions are fractions of the window from its top left: 0.5 of 1280 is 640, and
        // 0 down is 750 up. Finger 8 comes and goes while 7 is held, and must add nothing.
        input.Handle(new SdlEvent { Type = SdlEventType.FingerDown, Finger = 7, FingerX = 0.5f, FingerY = 0 });
        input.Handle(new SdlEvent { Type = SdlEventType.FingerDown, Finger = 8 });
        input.Handle(new SdlEvent { Type = SdlEventType.FingerUp, Finger = 8 });
        input.Handle(new SdlEvent { Type = SdlEventType.FingerUp, Finger = 7, FingerX = 0.25f, FingerY = 1 });
        _studio.Driver.Step(4);

        Expect("down 640,750", "up 320,0");
    }

    private void Do(string commands) => _studio.Display.Do(commands);

    /// <summary>
    /// Compares the whole record, so an extra event that has come by then fails the test too.
    /// </summary>
    private void Expect(params string[] events)
    {
        Tool.WaitUntil(() => _witness.Seen.Count >= events.Length);
        Assert.Equal(events, _witness.Seen);
        _witness.Seen.Clear();
    }

    private void Play(Action player)
    {
        using var quit = new CancellationTokenSource();
        var playing = Task.Factory.StartNew(player, TaskCreationOptions.LongRunning);
        // Runs when the script fails as well; otherwise the loop would go on for ever. GetResult
        // below then throws the script's own exception.
        playing.ContinueWith(_ => quit.Cancel(), TaskContinuationOptions.ExecuteSynchronously);
        new GameLoop(_studio.Window).Run(quit.Token);

        playing.GetAwaiter().GetResult();
        Assert.Equal(["quit"], _witness.Seen);
    }

    private sealed class Witness : Component
    {
        public ConcurrentQueue<string> Seen { get; } = new();

        protected override void Tick()
        {
            // One entry a tick: a press and a release in the same tick would be recorded as the
            // press alone.
            if (Pointer.WentDown || Pointer.WentUp)
            {
                var (x, y) = ((int)Pointer.Position.X, (int)Pointer.Position.Y);
                Seen.Enqueue(FormattableString.Invariant($"{(Pointer.WentDown ? "down" : "up")} {x},{y}"));
            }

            if (Keys.Consume(Key.Back))
            {
                Seen.Enqueue("back");
            }

            foreach (var character in Keys.Typed)
            {
                Seen.Enqueue(character.ToString());
            }
        }

        protected override void OnAppPaused(bool paused) => Seen.Enqueue(paused ? "paused" : "resumed");

        protected override void OnAppQuit() => Seen.Enqueue("quit");
    }
}
