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

    public enum Orders
    {
        UP,
        CLICK,
        END,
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
            hand.StartRoutine(CurrentOrder == Orders.UP ? HandRoutine() : Click());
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
    protected override void Tick() => Trail.Emitting = CurrentOrder == Orders.UP && hand.Node.Y > Home.Y - 1;

    private IEnumerator<Wait> HandRoutine()
    {
        DragText.Active = true;
        ManagerSound.Narrate("lane-crossing-swipe-to-hop");
        hand.Node.XY = Home - Vector2.UnitY;
        var invoker = new HandInvoker(hand);
        invoker.AddCommand(new CommandTeleport(Home - Vector2.UnitY, Hand.HandAnimation.Hold));
        invoker.AddCommand(new CommandTravel(Home + Vector2.UnitY, Beat, Hand.HandAnimation.HoldAndRelease));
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
