using Vantaro.Core.Widgets.Pointing;
using Vantaro.Games.LaneCrossing.Hopper;

namespace Vantaro.Games.LaneCrossing.Teaching;

/// <summary>Shows a swipe up and then a tap at the start of each play, each until the child acts.</summary>
public sealed class HandTutorial(Hand hand, InputController input) : Component
{
    private const float Beat = 0.5f;

    /// <summary>The middle of the hand's gestures on the interface: beside Tavin, so that it does not hide him.</summary>
    private static readonly Vector2 Home = new(2.1f, -0.6f);

    private bool _handEnabled;
    private GridCell _currentDir;

    /// <summary>The steps in their order. Advancing from the first never gets past <see cref="END"/>, so the last three are
    /// only shown when a step is set to them.</summary>
    public enum Orders
    {
        UP,
        CLICK,
        END,
        DOWN,
        LEFT,
        RIGHT,
    }

    public required TrailRenderer Trail { get; init; }
    public required Node DragText { get; init; }
    public required Node TapText { get; init; }

    public Orders CurrentOrder { get; private set; }

    public static HandTutorial Create(InputController input)
    {
        var node = new Node("Hand tutorial").OnInterface(SortingLayers.Hud);
        var hand = node.AddChild(Main.Instance.HandTemplate());
        return node.Add(new HandTutorial(hand, input)
        {
            Trail = hand.Node.AddChild("Trail").Add(new TrailRenderer { Order = -1, Width = 0.3f, Lifetime = 0.5f, Emitting = false }),
            DragText = Caption("lane-crossing-drag"),
            TapText = Caption("lane-crossing-tap"),
        });

        Node Caption(string key) => node.AddText(key, Home.X, Home.Y + 1.85f, size: 0.62f, box: new Vector2(3.2f, 0.9f)).Node;
    }

    /// <summary>Shows the step that is due.</summary>
    public void HandResume()
    {
        if (CurrentOrder != Orders.END)
        {
            _handEnabled = hand.Node.Active = true;
            hand.StartRoutine(CurrentOrder == Orders.CLICK ? Click() : HandRoutine());
        }
    }

    public void StopHand()
    {
        hand.StopActiveRoutine();
        _handEnabled = hand.Node.Active = DragText.Active = TapText.Active = false;
    }

    /// <summary>Moves on by a step, unless the direction is the same as the last one.</summary>
    public void NextOrder(GridCell inputDir)
    {
        if (_handEnabled && inputDir != _currentDir)
        {
            _currentDir = inputDir;
            CurrentOrder++;
            StopHand();
            HandResume();
        }
    }

    protected override void OnCreated() => StopHand();

    protected override void OnActivated() => input.OnChangeInput += NextOrder;

    protected override void OnDeactivated() => input.OnChangeInput -= NextOrder;

    // The trail follows the swipe, but not the jump back to its start.
    protected override void Tick() =>
        Trail.Emitting = Swipe(CurrentOrder) is var (from, to) && from != to && Vector2.Distance(hand.Node.XY, Home + from) > 0.05f;

    /// <summary>Where a swipe starts and ends, around the hand's home.</summary>
    private static (Vector2 From, Vector2 To) Swipe(Orders order) => order switch
    {
        Orders.UP => (-Vector2.UnitY, Vector2.UnitY),
        Orders.DOWN => (Vector2.UnitY, -Vector2.UnitY),
        Orders.LEFT => (Vector2.UnitX, -Vector2.UnitX),
        Orders.RIGHT => (-Vector2.UnitX, Vector2.UnitX),
        _ => (Vector2.Zero, Vector2.Zero),
    };

    private IEnumerator<Wait> HandRoutine()
    {
        DragText.Active = true;
        ManagerSound.Narrate("lane-crossing-swipe-to-hop");
        var (from, to) = Swipe(CurrentOrder);
        hand.Node.XY = Home + from;
        var invoker = new HandInvoker(hand);
        invoker.AddCommand(new CommandTeleport(Home + from, Hand.HandAnimation.Hold));
        invoker.AddCommand(new CommandTravel(Home + to, Beat, Hand.HandAnimation.HoldAndRelease));
        yield return Wait.For(invoker.ExecuteLoop(Beat));
    }

    private IEnumerator<Wait> Click()
    {
        (hand.Node.XY, TapText.Active) = (Home, true);
        hand.StartRoutine(hand.Click(looping: true));
        hand.StartRoutine(SayTap());
        yield return Wait.Frame;
        yield return Wait.Until(static () => Pointer.WentDown);
        StopHand();
    }

    private static IEnumerator<Wait> SayTap()
    {
        yield return Wait.While(static () => ManagerSound.IsNarrating);
        ManagerSound.Narrate("lane-crossing-tap-to-hop");
    }
}
