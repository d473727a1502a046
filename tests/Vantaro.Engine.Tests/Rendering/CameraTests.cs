/*
 * Checks how cameras, layers and hit areas decide what is drawn and what a tap reaches. Thing
 * builds a node with a picture, a hit area and a probe, and the probes write into the shared call
 * list. Tests step the game once so that the scene is live, then tap the middle of the screen and
 * compare the notes.
 */
namespace Vantaro.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly Driver _game = new();
    private readonly List<string> _calls = [];
    private readonly Layer _interface = Layer.Named("UI");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachCameraDrawsAndTouchesOnlyItsLayersAndTheFrontOneWins()
    {
        var world = Stage.Spawn(new Node("world camera") { LocalPosition = new(50, 0, -10) });
        world.Add(new Camera { IsMain = true, Size = 10, Layers = LayerMask.All.Without(_interface) });
        Stage.Spawn(new Node("ui camera") { LocalPosition = new(0, 0, -10), Layer = _interface }).Add(new Camera { Depth = 1, Layers = _interface });
        // Each thing lies in the centre of its own camera's view, at x = 50 and x = 0, so both are
        // under the same screen point.
        var (far, panel) = (Thing("far", 50, Layer.Default), Thing("panel", 0, _interface));
        _game.Step();

        var frame = Runtime.Draw();
        Assert.Equal([1, 1], frame.Passes.Select(pass => pass.Count));
        // A size of 10 shows 20 units of height and 20 times the aspect of width, of which the
        // picture covers 2.
        Assert.Equal(2 / (20 * Screen.Aspect), ScreenWidthOf(frame, frame.Passes[0]), 0.001f);
        Assert.Equal(2 / (10 * Screen.Aspect), ScreenWidthOf(frame, frame.Passes[1]), 0.001f);

        _game.Tap(Middle);
        // The hit area is 2 wide and now spans 2 to 4, so the second tap misses the panel and
        // reaches the thing behind.
        panel.LocalX = 3;
        _game.Step();
        _game.Tap(Middle);
        Assert.Equal(["panel clicked", "far clicked"], _calls.Where(call => call.EndsWith("clicked", StringComparison.Ordinal)));
        Assert.Equal(50, Pointer.PositionFor(far).X, 0.01f);
        Assert.Equal(0, Pointer.PositionFor(panel).X, 0.01f);
    }

    [Fact]
    public void ASwitchedOffButtonIsNotPressedButStillShieldsWhatIsBehindIt()
    {
        Stage.Spawn(new Node("camera") { LocalPosition = new(0, 0, -10) }).Add(new Camera { IsMain = true });
        Thing("behind", 0, Layer.Default, order: 0);
        var clicks = 0;
        var front = Thing("front", 0, Layer.Default, order: 1);
        var button = front.Add(new Button { Interactable = false });
        button.Clicked += () => clicks++;
        _game.Step();
        // Drops the notes of creation and beginning, so that only the tap's remain.
        _calls.Clear();

        _game.Tap(Middle);
        Assert.Equal(["front pressed", "front released", "front clicked"], _calls);
        Assert.Equal(0, clicks);

        button.Interactable = true;
        _game.Tap(Middle);
        Assert.Equal(1, clicks);
    }

    /// <summary>The share of the screen's width that the pass's first picture covers.</summary>
    private static float ScreenWidthOf(DrawList frame, DrawPass pass)
    {
        var quad = frame.Items[pass.First].Quad;
        var (left, right) = (Vector4.Transform(quad.BottomLeft, pass.ViewProjection), Vector4.Transform(quad.BottomRight, pass.ViewProjection));
        // Dividing by W gives coordinates from -1 to 1, a span of 2, hence the halving to get a
        // share of the width.
        return (right.X / right.W - (left.X / left.W)) / 2;
    }

    private Node Thing(string name, float x, Layer layer, int order = 0)
    {
        var node = Stage.Spawn(new Node(name) { LocalX = x, Layer = layer });
        node.AddSprite("ui/pixel").Node.LocalScale = new(2, 2, 1);
        node.Add(new HitArea(2, 2) { Order = order });
        node.Add(new Probe(_calls));
        return node;
    }
}
