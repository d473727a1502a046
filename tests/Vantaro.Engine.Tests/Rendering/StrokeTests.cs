/*
 * Checks the quads that lines and trails produce, by reading the draw list directly. All tests use
 * one node under one camera; trail tests move that node from the driver's Stepping event, so it
 * travels a little every frame.
 */
namespace Vantaro.Engine.Tests.Rendering;

public sealed class StrokeTests : IDisposable
{
    private readonly Driver _game = new();
    private readonly Node _node = Stage.Spawn(new Node("stroke"));

    public StrokeTests() => Stage.Spawn(new Node("camera") { LocalPosition = new(0, 0, -10) }).Add(new Camera());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void RepeatedPointsAndHairpinsLeaveNoSpikes()
    {
        // Two equal points have no length or direction, so nothing may be drawn.
        var line = _node.Add(new LineRenderer { Width = 0.2f, Points = { Vector3.Zero, Vector3.Zero } });
        Assert.Empty(Runtime.Draw().Items);

        line.Points.AddRange([new(2, 0, 0), new(2, 0, 0), new(0, 0.01f, 0), new(2, 0.02f, 0)]);
        var room = new Rect(0, 0, 2, 0).Grown(0.2f);
        Assert.NotEmpty(Runtime.Draw().Items);
        // A union equals the room only if the item lies wholly inside it, so any spike past the
        // margin fails.
        Assert.All(Runtime.Draw().Items, item => Assert.Equal(room, room.Union(item.Quad.Extent)));
    }

    [Fact]
    public void ATiledSpriteStartsOverAlongTheLine()
    {
        var line = _node.Add(new LineRenderer { Sprite = "ui/pixel", Tiled = true, Width = 1 });
        line.Points.AddRange([Vector3.Zero, new(1.5f, 0, 0), new(2.25f, 0, 0)]);
        // Tiles are 1 unit long. The first segment of 1.5 holds one and a half; the second, 0.75
        // long, finishes that half and starts a new tile up to a quarter.
        Assert.Equal([(0, 1), (0, 0.5f), (0.5f, 1), (0, 0.25f)], Runtime.Draw().Items.Select(item => (item.Part.Left, item.Part.Right)));
    }

    [Fact]
    public void ATrailFollowsForItsLifetimeAndDoesNotBridgeAJumpMadeWhileOff()
    {
        var trail = _node.Add(new TrailRenderer { Lifetime = 0.5f });
        _game.Stepping += () => _node.X += 3 * Time.RealDelta;
        _game.Wait(1);
        // At 3 units a second the node is at 3, and what it laid half a second ago is at 1.5.
        Assert.InRange(Covered().Left, 1.4f, 1.7f);
        Assert.InRange(Covered().Right, 3, 3.1f);

        trail.Emitting = false;
        _node.X = -5;
        trail.Emitting = true;
        _game.Step(10);
        // Ten frames take the node from -5 to about -4.5. Points laid near 3 would be younger than
        // the lifetime, so they too must be gone.
        Assert.True(Covered().Right < -4);
    }

    [Fact]
    public void AMovingTrailAllocatesNothing()
    {
        _node.Add(new TrailRenderer { OutlineWidth = 0.05f });
        _game.Stepping += () => _node.XY = Vector2.FromAngle(10 * Time.Frame);
        _game.Wait(1);
        // Read after a first second of movement, so that one-time allocations do not count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.Wait(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Aggregate has no seed and throws when nothing is drawn, so an empty trail fails the test
    /// too.
    /// </summary>
    private static Rect Covered() => Runtime.Draw().Items.Select(item => item.Quad.Extent).Aggregate((a, b) => a.Union(b));
}
