/*
 * Tries the reusable widgets one at a time in the empty minigame: buttons, anchors, bars, timers,
 * scrolling, dragging, the pointing hand and the overlays. Widgets under test mostly hang on the
 * shared `_stage` node. Their callbacks write words into `_heard`, so that one list shows both
 * which of them ran and in what order. Input is given in screen pixels, which At derives from
 * world positions.
 */
using Quorvel.Shaders;
using Vantaro.Core.Widgets.Dragging;
using Vantaro.Core.Widgets.Pointing;
using Vantaro.Core.Widgets.Scrolling;
using static Vantaro.Core.Tests.Foundation.Scaffold;

namespace Vantaro.Core.Tests.Foundation;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Has to stay above `_stage`: initializers run in written order, and the node is spawned into
    /// the started game.
    /// </summary>
    private readonly Driver _game = Veteran(Minigame);
    private readonly Node _stage = Stage.Spawn(new Node("Widgets"));
    private readonly List<string> _heard = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AButtonClicksOnlyWhenEnabledAndReleasedOverItself()
    {
        var button = _stage.AddIconButton("Test", "icons/play", Slab.Green, onClick: () => _heard.Add("click"));
        (button.OnHoldDown, button.OnHoldUp) = (() => _heard.Add("down"), () => _heard.Add("up"));

        InputQueue.Press(At(0, 0));
        _game.Step();
        Assert.Equal(new Vector3(0.6f, 0.5f, 1), button.Body.LocalScale);
        // Released three units away, so the button reports "up" but no click, and its body springs
        // back to full size.
        InputQueue.Release(At(3, 0));
        _game.Wait(0.8f);
        Assert.Equal(Vector3.One, button.Body.LocalScale);

        _game.Tap(button);
        button.Enable(false);
        _game.Tap(button);
        _game.Wait(0.8f);
        // The first pair is the press released elsewhere and the next three are the full tap. Once
        // the button is disabled, a single "up" follows, with neither "down" nor "click".
        Assert.Equal(["down", "up", "down", "click", "up", "up"], _heard);
        Assert.Equal(Vector3.One, button.Body.LocalScale);

        button.Enable(true);
        // The click hides the button while its body is still squeezed. The size must be restored
        // at once, as no animation can finish on an inactive node.
        button.OnClick = () => _stage.Active = false;
        _game.Tap(button);
        Assert.Equal(Vector3.One, button.Body.LocalScale);
    }

    [Fact]
    public void AnAnchorSlidesAlongOneAxisAndFollowsTheCamera()
    {
        var anchor = _stage.AddAnchor("Anchored", AnchorX.Right, AnchorY.Center, -1, 0);
        // The null leaves x to the anchor, one unit inside the right edge, while y slides to 2.
        // The expected y is a plain 2 although the camera stands at 10.
        anchor.Require<PositionRelativeToDeviceBounds>().SetRelativePositionSmoothie(null, 2, 0.5f);
        Camera.Main!.Node.XY = new Vector2(10, 10);
        _game.Wait(0.6f);
        AssertNear(new Vector2(Camera.Main.View.Right - 1, 2), anchor.XY);
    }

    [Fact]
    public void ABarFillsWithinItsRangeAndCanBeHeld()
    {
        var bar = _stage.AddProgressBar(5, Palette.Green);
        _game.Step();
        // Amounts above 1 are cut to 1, so halfway through the fill the bar stands at 0.5, not
        // 0.7.
        bar.SetAmount(1.4f);
        _game.Wait(0.21f);
        bar.Stop();
        _game.Wait(1);
        _game.Shoot("bar");
        Assert.Equal(0.5f, bar.Amount, 0.03f);
        bar.Resume();
        _game.Wait(0.25f);
        Assert.Equal(1, bar.Amount);
    }

    [Fact]
    public void ATimerBarFollowsTheWallClockAndCallsBackOnce()
    {
        var timer = _stage.Add(new TimerBar(_stage));
        timer.StartTimer(60, callback: () => _heard.Add("first"));
        // A timer that is already running ignores a second start. Half is left after 30 s, which
        // fits the 60 s timer and not the one of 1 s.
        timer.StartTimer(1, callback: () => _heard.Add("second"));
        _game.LookAway(TimeSpan.FromSeconds(30));
        Assert.Equal(0.5f, _stage.LocalScale.X, 0.01f);
        timer.Finish();
        _game.Wait(1);
        Assert.Equal(["first"], _heard);
    }

    /// <summary>
    /// The time left may not exceed the length, even if the start lies ten years ahead or the clock
    /// jumps back a day. Each row must read half after 30 s, keep that across the jump and finish
    /// after 30 s more.
    /// </summary>
    [Theory]
    [InlineData(0, 1)] // the clock goes back a day halfway
    [InlineData(3650, 0)] // started while the clock was ten years ahead
    [InlineData(3650, 1)]
    public void ATimerBarNeverHasMoreLeftThanItsLengthWhateverTheClockDid(int startAheadDays, int backDaysHalfway)
    {
        var timer = _stage.Add(new TimerBar(_stage));
        timer.StartTimer(60, _game.Clock.Now.AddDays(startAheadDays), () => _heard.Add("done"));
        _game.Step();
        _game.LookAway(TimeSpan.FromSeconds(30));
        Assert.Equal(0.5f, _stage.LocalScale.X, 0.01f);

        _game.Clock.Advance(TimeSpan.FromDays(-backDaysHalfway));
        _game.Step();
        Assert.Equal(0.5f, _stage.LocalScale.X, 0.01f);
        _game.LookAway(TimeSpan.FromSeconds(30));

        Assert.Equal(["done"], _heard);
        // A finished bar returns to its full width.
        Assert.Equal(1, _stage.LocalScale.X);
    }

    [Fact]
    public void AScrollerGlidesToItsEndAndADragIsNoClick()
    {
        var scroller = _stage.AddChild(ScrollNoCanvas.Create(new Vector2(6, 2), new Vector2(2, 2), initialOffset: 1));
        foreach (var name in new[] { "rovo", "melka", "pirro", "tavin", "borrik" })
        {
            scroller.AddItem(new Node(name).Add(new SpriteRenderer($"icons/game-{name}")).Node, callback: () => _heard.Add(name));
        }

        // The items are 2 wide in a view 6 wide, so three fit; the offset of 1 puts the first one
        // at -2.
        Assert.Equal([-2, 0, 2, 4, 6], scroller.Items.Select(item => item.Node.X));
        _game.Drag(At(2, 0), At(-2, 0), seconds: 0.2f);
        // The fast drag covers about 4 units, and the glide then goes on to the end at -6, where
        // the last item, at 6, is centred.
        Assert.InRange(scroller.ItemsContainer.LocalX, -4.5f, -3);
        _game.Wait(1);
        Assert.Equal(-6, scroller.ItemsContainer.LocalX, 0.001f);

        // At -4 lies an item, but outside the view, which ends at -3, so the tap is not heard.
        // Only the tap on the centred "borrik" is; the drag itself counted as no click.
        _game.Tap(At(-4, 0));
        _game.Tap(At(0, 0));
        Assert.Equal(["borrik"], _heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AThingDropsOnlyOnATargetWithItsId(bool dragsCopy)
    {
        var thing = _stage.AddChild("Thing", -3).Add(new DragObject
        {
            Id = 1,
            DifferentDragObject = dragsCopy ? () => new Node("Copy") : null,
            OnDrop = () => _heard.Add("dropped"),
            OnDropFailed = () => _heard.Add("failed"),
        });
        _stage.AddChild("Wrong", 0).Add(new DropObject { Id = 2, OnDrop = () => _heard.Add("wrong") });
        _stage.AddChild("Right", 3).Add(new DropObject { Id = 1, OnDrop = () => _heard.Add("right") });

        // The ids differ (1 and 2), so the drop fails and the thing travels back to -3 within
        // about a second.
        _game.Drag(At(-3, 0), At(0, 0));
        _game.Wait(1.1f);
        AssertNear(new Vector2(-3, 0), thing.Node.XY, tolerance: 0.02f);
        _game.Drag(At(-3, 0), At(3, 0), seconds: 1);
        Assert.Equal(["failed", "dropped", "right"], _heard);
        // When a copy is dragged, the thing itself stays active after the drop; without one, it is
        // the thing that goes. The copy must be gone in both cases.
        Assert.Equal(dragsCopy, thing.Node.Active);
        Assert.Empty(Driver.Named("Copy"));
    }

    [Fact]
    public void TheHandRepeatsItsScriptUntilItIsCleared()
    {
        var hand = Stage.Spawn(Main.Instance.HandTemplate());
        var invoker = new HandInvoker(hand);
        invoker.AddCommand(new CommandTeleport(new Vector2(-2, 0)));
        invoker.AddCommand(new CommandTravel(new Vector2(2, 1), 1, Hand.HandAnimation.HoldAndRelease));
        var loop = hand.StartRoutine(invoker.ExecuteLoop());

        _game.WaitUntil(() => hand.Node.XY == new Vector2(2, 1), timeout: 3);
        Assert.True(hand.Node.GetInChildren<Skeleton>()!.IsPlaying("in"));
        _game.Shoot("hand");
        // The return to -2 shows that the script has begun again. Waiting for x above 0 then puts
        // the hand in the middle of its second journey.
        _game.WaitUntil(() => hand.Node.X == -2, timeout: 2);
        _game.WaitUntil(() => hand.Node.X > 0, timeout: 2);
        invoker.ClearQueue();
        _game.WaitUntil(() => !loop.IsRunning, timeout: 1.2f);
        // Clearing stops the hand on its way; if the command were played to its end, x would be 2.
        Assert.InRange(hand.Node.X, 0, 0.2f);
    }

    [Fact]
    public void SpeedLinesOfEverySideSurviveTheLastCardsRemovalAndThenClear()
    {
        foreach (var side in Enum.GetValues<SpeedShader.Side>())
        {
            var overlay = Stage.Spawn(SpeedOverlay.Create(side));
            // A removal asked for before the start must not take away the new lines. The wait of
            // 3.2 s is long enough for a late clearing to show itself.
            overlay.Remove();
            overlay.StartShader();
            _game.Wait(3.2f);
            _game.Shoot($"speed-{side}");
            Assert.True(Shows(overlay));

            overlay.EndShader();
            overlay.Remove();
            _game.Wait(3.1f);
            Assert.False(Shows(overlay));
        }

        // Either a skeleton or a playing emitter counts as showing, so one check serves all sides.
        static bool Shows(SpeedShader overlay) =>
            overlay.Node.GetInChildren<Skeleton>() is not null || overlay.Node.GetInChildren<ParticleEmitter>() is { IsPlaying: true };
    }

    [Fact]
    public void AFadeHoldsInRealTimeAndLeavesNothingShowing()
    {
        var fade = Stage.Spawn(Fade.Create());
        // The first callback stops game time and the second restarts it. A hold measured in game
        // time would therefore never end, and "end" would not be heard.
        fade.FadeTo(
            Color.Clear, Color.Black, Fade.Option.Both, 0.2f, 1, () => Time.Scale = 0, () => Time.Scale = 1, () => _heard.Add("end"));
        _game.Wait(1);
        Assert.Equal([1, 1], fade.Node.GetAllInChildren<SpriteRenderer>().Select(image => image.Alpha));
        _game.Wait(0.6f);
        Assert.Equal(["end"], _heard);
        Assert.Empty(fade.Node.GetAllInChildren<SpriteRenderer>());
    }

    private static Vector2 At(float x, float y) => Camera.Main!.WorldToScreen(new Vector3(x, y, 0));
}
