/*
 * Feeds pointer and key input through a running game and compares the calls that reach the
 * listeners, in order. Button places a hit area with a Probe at the world origin, which the camera
 * shows at Middle, and the probes write to the shared _calls list. Settle must run after the scene
 * is built and before input is queued: it lets the new nodes take part in a frame and empties the
 * list.
 */
namespace Vantaro.Engine.Tests.Input;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly Driver _game = new();
    private readonly List<string> _calls = [];

    public PointerTests() => Stage.Spawn(new Node("camera") { LocalPosition = new(0, 0, -10) }).Add(new Camera { IsMain = true });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyTheFrontmostAreaHearsEvenAnInstantTap()
    {
        Button("behind", order: 9);
        // Its order of 99 is the highest, but a zero scale leaves no surface to hit, so it must
        // not swallow the tap.
        Button("flat", order: 99).LocalScale = Vector3.Zero;
        var front = Button("front", order: 0);
        // The group's 10 has to outrank the 9 of "behind", although the button's own order is 0.
        front.Add(new SortingGroup { Order = 10 });
        front.LocalScale = new(-1, 1, 0);
        Settle();

        // Press and release are both queued before a frame runs, so a tap shorter than one frame
        // must still give all three calls.
        InputQueue.Press(Middle);
        InputQueue.Release(Middle);
        _game.Step(2);
        Assert.Equal(["front pressed", "front released", "front clicked"], _calls);
    }

    [Fact]
    public void AReleaseOutsideTheWindowOrALostFocusIsNoClick()
    {
        Button("a", order: 0);
        Settle();
        _game.Drag(Middle, new Vector2(-50, -50));
        InputQueue.Press(Middle);
        _game.Step();
        // No release is queued after the second press; losing focus alone has to end it, and
        // without a click.
        _game.LookAway(TimeSpan.FromSeconds(1));

        Assert.Equal(["a pressed", "a released", "a pressed", "a released"], _calls);
        Assert.False(Pointer.IsDown);
    }

    [Fact]
    public void ADragReachesTheScrollerBehindAButtonButNotBehindABlocker()
    {
        var scroller = Stage.Spawn(new Node("scroller"));
        scroller.Add(HitArea.Everywhere());
        scroller.Add(new Scroller(_calls));
        Button("a", order: 2);
        Settle();

        // A move of 5 stays a plain click, while the move of 40 also starts a drag on the scroller
        // behind.
        _game.Drag(Middle, Middle + new Vector2(5, 0));
        _game.Drag(Middle, Middle + new Vector2(40, 0));
        Assert.Equal(["a pressed", "a released", "a clicked", "a pressed", "drag", "a released", "a clicked", "drag end"], _calls);

        // Order 1 puts the blocker under the button but over the scroller, so the drag has nowhere
        // to go.
        Stage.Spawn(new Node("blocker")).Add(new HitArea(9, 9) { Order = 1 });
        Settle();
        _game.Drag(Middle, Middle + new Vector2(40, 0));
        Assert.DoesNotContain("drag", _calls);
    }

    [Fact]
    public void ACaptureKeepsPointerAndKeysFromEverythingOutsideIt()
    {
        Button("outside", order: 5);
        var modal = Button("modal", order: 0);
        modal.Add(new InputCapture());
        Settle();

        InputQueue.Press(Middle);
        _game.PressKey(Key.Back);
        Assert.Equal(["modal pressed"], _calls);
        Assert.False(Pointer.IsDown);
        // The elements run left to right: a caller outside the capture gets nothing, the modal
        // takes the key press, and a second try finds it spent.
        Assert.Equal([false, true, false], [Keys.Consume(Key.Back), Keys.Consume(Key.Back, modal), Keys.Consume(Key.Back, modal)]);
    }

    private Node Button(string name, int order)
    {
        var node = Stage.Spawn(new Node(name));
        node.Add(new HitArea(2, 2) { Order = order });
        node.Add(new Probe(_calls));
        return node;
    }

    private void Settle()
    {
        _game.Step();
        _calls.Clear();
    }

    private sealed class Scroller(List<string> calls) : Component, IDragListener
    {
        public void OnBeginDrag() => calls.Add("drag");

        public void OnDrag()
        {
        }

        public void OnEndDrag() => calls.Add("drag end");
    }
}
