/*
 * Checks ray, line, area and point queries against colliders placed by hand. The game is not
 * stepped in these tests, so a query has to see colliders, layers, scales and rotations as they
 * stand at the call, without waiting for physics to run.
 */
namespace Vantaro.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsTest
{
    [Theory]
    [InlineData("box", 1)]
    [InlineData("circle", 2)]
    [InlineData("capsule", 1)]
    [InlineData("chain", 0.5f)]
    public void ARayMeetsTheScaledSurfaceOfEachShape(string shape, float halfWidth)
    {
        var collider = Put<Collider2D>("target", x: 5, collider: shape switch
        {
            "box" => new BoxCollider2D(),
            "circle" => new CircleCollider2D(1),
            "capsule" => new CapsuleCollider2D(1, 3),
            _ => new ChainCollider2D(new(0, -1), new(0, 1)) { Radius = 0.25f },
        });
        // Doubles and mirrors the shape, so halfWidth is twice the unscaled one: 0.5 becomes 1 for
        // the box, and the chain's radius of 0.25 becomes 0.5.
        collider.Node.LocalScale = new Vector3(-2, 2, 1);

        // The direction has length 3, yet the reach and the hit distance are in world units, not
        // in multiples of it.
        var hit = Assert.NotNull(World2D.Raycast(Vector2.Zero, new Vector2(3, 0), 10));

        Assert.Equal(5 - halfWidth, hit.Distance, 1e-4f);
        Assert.Equal(5 - halfWidth, hit.Point.X, 1e-4f);
        Assert.Equal(-Vector2.UnitX, hit.Normal);
        Assert.Equal(5 - halfWidth, collider.Bounds.Left, 1e-4f);
        // This reach ends 0.1 short of the surface.
        Assert.Null(World2D.Raycast(Vector2.Zero, Vector2.UnitX, 4.9f - halfWidth));
    }

    [Fact]
    public void CastsTakeTheNearestOnTheMaskAndHitWhatTheyStartIn()
    {
        var sticky = Layer.Named("Sticky");
        var (far, near) = (Put("far", new BoxCollider2D(), x: 6), Put("near", new BoxCollider2D { IsTrigger = true }, x: 3));
        far.Node.Layer = sticky;
        var end = new Vector2(10, 0);

        // The nearer collider is a trigger and still counts; the mask in the next query skips it
        // and finds the one behind.
        Assert.Same(near, World2D.Linecast(Vector2.Zero, end)?.Collider);
        Assert.Same(far, World2D.Linecast(Vector2.Zero, end, sticky)?.Collider);
        // A line that starts inside a collider hits it at distance 0, while one of no length in
        // empty space hits nothing.
        Assert.Equal(0, World2D.Linecast(new Vector2(3, 0), end)?.Distance);
        Assert.Null(World2D.Linecast(Vector2.Zero, Vector2.Zero));

        List<Collider2D> all = [];
        World2D.OverlapArea(new Rect(0, -5, 10, 5), all: all);
        Assert.Equal([far, near], all);
        // The nearest corner of the box is (3.5, 0.5), sqrt(0.5) or about 0.707 from the centre,
        // so 0.7 just misses and 0.71 just touches.
        Assert.Null(World2D.OverlapCircle(new Vector2(4, 1), 0.7f));
        Assert.Same(near, World2D.OverlapCircle(new Vector2(4, 1), 0.71f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ARingWithAGapIsHollowWhicheverWayItIsWoundAndTurnsWithItsNode(int winding)
    {
        // Directions from 30 to 330 degrees in steps of 15. The outer arc at 3 is joined to the
        // reversed inner arc at 2, which makes one outline with its gap around 0 degrees; a
        // winding of -1 mirrors it and reverses the order of the points.
        var arc = Enumerable.Range(2, 21).Select(i => Vector2.FromAngle(winding * i * 15)).ToList();
        var ring = Put("ring", new PolygonCollider2D([.. arc.Select(v => v * 3), .. arc.Select(v => v * 2).Reverse()]));

        for (var angle = 5; angle < 360; angle += 10)
        {
            Assert.Equal(angle is > 30 and < 330, ring.Contains(Vector2.FromAngle(angle) * 2.5f));
            // The inner edge is made of chords that come as near as 2 * cos(7.5), about 1.98, so
            // 1.9 is in the hollow at every angle.
            Assert.False(ring.Contains(Vector2.FromAngle(angle) * 1.9f));
        }

        // A quarter turn moves the gap from the right to the top, so the two points swap their
        // answers.
        ring.Node.Angle = 90;
        Assert.Same(ring, World2D.OverlapPoint(new Vector2(2.5f, 0)));
        Assert.Null(World2D.OverlapPoint(new Vector2(0, 2.5f)));
    }
}
