/*
 * Checks how 2D bodies fall, collide, rest and report contacts. Each test builds a small scene
 * with the helpers of PhysicsTest, advances the game and compares positions, velocities and
 * Witness events with values worked out from plain mechanics, with tolerances for stepping error.
 * The floor's top is at y = 0, so a ball or box one unit high comes to rest at 0.5. Settings
 * belongs to the root node and applies to the whole test.
 */
namespace Vantaro.Engine.Tests.Physics;

public sealed class BodyTests : PhysicsTest
{
    [Theory]
    [InlineData(Stepping.Fixed)]
    [InlineData(Stepping.PerFrame)]
    public void GravityAndForcesAreAsStrongAtEitherStepping(Stepping stepping)
    {
        Settings.Stepping = stepping;
        var (falling, ticked, fixedTicked) = (Ball(0, 0), Ball(10, 0), Ball(20, 0));
        (falling.GravityScale, falling.Mass) = (2, 5);
        (ticked.GravityScale, ticked.Mass, fixedTicked.GravityScale, fixedTicked.Mass) = (0, 2, 0, 2);
        // One force is added from the frame's tick and the other from the fixed tick; both must
        // push equally hard whichever stepping is chosen.
        Root.Add(new Probe([]) { Ticked = () => ticked.AddForce(new Vector2(0, 6)) });
        fixedTicked.Node.Add(new Pusher(new Vector2(0, 6)));

        Game.Wait(2);

        // Two seconds at gravity scale 2 give -9.81 * 2 * 2; the mass of 5 must not enter into it.
        Assert.Equal(-4 * 9.81f, falling.VelocityY, 0.4f);
        // A force of 6 on a mass of 2 accelerates by 3, which makes 6 after two seconds.
        Assert.Equal(6, ticked.VelocityY, 0.11f);
        Assert.Equal(6, fixedTicked.VelocityY, 0.11f);
    }

    [Fact]
    public void ImpulsesActAtOnceAndOnlyOnDynamicBodiesAndFreeAxes()
    {
        var (ball, kinematic) = (Ball(0, 0), Ball(5, 0));
        (ball.Mass, ball.FreezeY, ball.Drag, kinematic.IsKinematic) = (2, true, 1, true);
        ball.AddImpulse(new Vector2(-4, 4));
        kinematic.AddImpulse(Vector2.One);
        // The impulse is divided by the mass of 2 and shows before any step has run. The frozen
        // axis still reads 2 here; the freeze shows in the position checked below.
        Assert.Equal(new Vector2(-2, 2), ball.Velocity);

        Game.Wait(1);

        // With a drag of 1 the speed decays as e^-t, so one second leaves 2 / e, about 0.74.
        Assert.Equal(-2 / MathF.E, ball.VelocityX, 0.03f);
        Assert.Equal(0, ball.Node.Y);
        Assert.Equal(new Vector2(5, 0), kinematic.Node.XY);
    }

    [Fact]
    public void FixedStepsAreDrawnAtAnEvenPaceEvenWhileAnotherAxisIsWritten()
    {
        var ball = Ball(0, 0);
        (ball.GravityScale, ball.Velocity) = (0, new Vector2(6, 0));
        // Lets the drawn motion get under way, since the first frames need not show the even pace
        // yet.
        Game.Step(3);
        for (var frame = 1; frame <= 30; frame++)
        {
            var x = ball.Node.X;
            // Only Y is written. If that counted as a teleport of both axes, X would lose its
            // smoothing and stray from 6 / 60 = 0.1 a frame.
            ball.Node.Y = frame;
            Game.Step();
            Assert.Equal(0.1f, ball.Node.X - x, 1e-3f);
            Assert.Equal(frame, ball.Node.Y);
        }
    }

    [Theory]
    [InlineData("circle", 1)]
    [InlineData("box", 1)]
    [InlineData("capsule", 40)]
    [InlineData("polygon", 0.1f)]
    public void ABodyComesToRestExactlyAndFallsAgainWhenTeleported(string shape, float mass)
    {
        var ground = Layer.Named("Ground");
        Floor().Node.Layer = ground;
        // Each shape reaches half a unit below its node, so one resting height serves all rows.
        // The polygon is notched at (0, 0) and thus not convex.
        var collider = Put<Collider2D>("hero", y: 3, collider: shape switch
        {
            "circle" => new CircleCollider2D(),
            "box" => new BoxCollider2D(),
            "capsule" => new CapsuleCollider2D(2, 1),
            _ => new PolygonCollider2D(new(-1, -0.5f), new(0, 0), new(1, -0.5f), new(0, 1)),
        });
        var body = collider.Node.Add(new Body2D { Mass = mass });
        var witness = collider.Node.Add(new Witness());

        Game.Wait(2);
        for (var frame = 0; frame < 60; frame++)
        {
            Game.Step();
            // Compared without tolerance on 60 frames in a row, so a body that still jitters at
            // rest fails.
            Assert.Equal(0, body.VelocityY);
        }

        Assert.Equal(0.5f, body.Node.Y, 0.03f);
        Assert.True(collider.IsTouching(ground));

        body.Node.Y = 2;
        // No step has run since the move, so writing the position must itself end the touch.
        Assert.False(collider.IsTouching(ground));
        Game.Wait(1);
        // One landing, one departure by teleport and one new landing; a contact that flickered at
        // rest would add entries.
        Assert.Equal(["+floor", "-floor", "+floor"], witness.Events);
    }

    [Fact]
    public void BothSidesSeeThePointTheNormalAndTheApproach()
    {
        var floor = Floor();
        floor.Bounce = 0.5f;
        var ball = Ball(3, 2);
        (ball.GravityScale, ball.VelocityY) = (0, -8);
        var (above, below) = (ball.Node.Add(new Witness()), floor.Node.Add(new Witness()));

        Game.Wait(0.5f);

        var (landing, blow) = (Assert.Single(above.Contacts2D), Assert.Single(below.Contacts2D));
        Assert.True(Vector2.Distance(new Vector2(3, 0), landing.Point) < 0.15f);
        // The normal points towards the side that receives the contact, and the relative velocity
        // is the other's minus its own: the ball sees 0 - (-8) = 8, the floor sees -8.
        Assert.Equal((Vector2.UnitY, new Vector2(0, 8)), (landing.Normal, landing.RelativeVelocity));
        Assert.Equal((-Vector2.UnitY, new Vector2(0, -8)), (blow.Normal, blow.RelativeVelocity));
        // A bounce of 0.5 returns half of the 8.
        Assert.Equal(4, ball.VelocityY, 0.01f);
    }

    [Fact]
    public void AHandlerMayChangeBodiesJointsAndColliders()
    {
        var floor = Floor();
        var ball = Ball(0, 1);
        var rope = ball.Node.Add(new DistanceJoint2D { Distance = 9 });
        // Then runs while a contact is being reported, so joints, colliders and bodies are
        // changed, moved and even created in the midst of physics work.
        ball.Node.Add(new Witness
        {
            Then = () =>
            {
                (rope.Enabled, floor.Node.Active, ball.IsKinematic, ball.Velocity) = (false, false, true, Vector2.Zero);
                ball.Node.XY = new Vector2(20, 20);
                Ball(0, 5);
            },
        });

        Game.Wait(1);

        // Kinematic and without velocity, the ball must stay exactly where the handler put it; a
        // solver result written back afterwards would shift it.
        Assert.Equal(new Vector2(20, 20), ball.Node.XY);
    }

    [Fact]
    public void AOneWayPlatformLetsAJumperUpAndBouncesItOnTheWayDown()
    {
        // A speed of 7 climbs 49 / (2 * 9.81), about 2.5 units, so the centre peaks near 1.5 after
        // some 0.7 seconds, having passed through the platform.
        var jumper = Put("jumper", new BoxCollider2D(0.6f, 1), y: -1).Node.Add(new Body2D { FreezeRotation = true, VelocityY = 7 });
        var platform = Put("platform", new BoxCollider2D(2, 0.3f) { OneWay = true }, y: -0.15f).Node;
        var witness = platform.Add(new Witness { Then = () => jumper.VelocityY = 7 });

        Game.Wait(0.7f);
        Assert.Empty(witness.Events);
        Assert.Equal(1.45f, jumper.Node.Y, 0.1f);

        Game.Wait(4);
        // The first landing comes about 1.2 seconds in, and each bounce at 7 lasts about 1.4, so
        // three fit into the 4.7 seconds.
        Assert.Equal(3, witness.Contacts2D.Count);
        // Seen from the platform the jumper comes from above, hence the downward normal; it lands
        // at about -4.4 the first time and near -7 after each bounce.
        Assert.All(witness.Contacts2D, contact => Assert.True(contact is { Normal.Y: < -0.999f, RelativeVelocity.Y: < -3 }));
    }

    /// <summary>
    /// The first ball rises only 25 / 19.62, about 1.27, so its centre stops near 0.27, short of
    /// the 0.5 it needs to stand on top. The second flies in from the side with its lowest point at
    /// -0.3, already under the top.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, 5)]
    [InlineData(-2, 0.2f, 8, 0)]
    public void AOneWayPlatformDoesNotCatchWhatNeverGotAboveIt(float x, float y, float speedX, float speedY)
    {
        var witness = Put("platform", new BoxCollider2D(2, 0.3f) { OneWay = true }, y: -0.15f).Node.Add(new Witness());
        var ball = Ball(x, y);
        ball.Velocity = new Vector2(speedX, speedY);

        Game.Wait(1.5f);

        Assert.Empty(witness.Events);
        Assert.True(ball.Node.Y < -3);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(0.1f, false)]
    [InlineData(0.1f, true)]
    public void ABallRollsDownAChainWhileItIsBeingDrawn(float radius, bool fromTheRight)
    {
        var side = fromTheRight ? -1 : 1;
        // The first point is given twice on purpose of the case: a chain must cope with a segment
        // of no length.
        var line = Put("line", new ChainCollider2D(new(-side, 1), new(-side, 1), Vector2.Zero) { Radius = radius });
        var ball = Ball(0, 0.9f);
        var witness = ball.Node.Add(new Witness());
        for (var i = 1; i <= 120; i++)
        {
            // The slope grows by a point a frame while the ball is on it. Extending the chain must
            // not end the contact, which is why a single "+line" is expected below.
            line.AddPoint(new Vector2(side, -1) * i * 0.2f);
            Game.Step();
        }

        Assert.True(ball.Node.X * side > 5);
        // The slope is the line x * side + y = 0, so dividing that sum by the root of 2 gives the
        // ball's distance from it: its own radius plus the chain's.
        Assert.Equal(0.5f + radius, (ball.Node.X * side + ball.Node.Y) / MathF.Sqrt(2), 0.03f);
        // Rolling without slipping turns at speed / radius, and rolling to the right is clockwise,
        // hence negative.
        Assert.Equal(-side * ball.Velocity.Length() / 0.5f, ball.AngularVelocity * Maths.DegreesToRadians, 0.5f);
        Assert.Equal(["+line"], witness.Events);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 0.12f)]
    [InlineData(true, 0)]
    [InlineData(true, 0.12f)]
    public void APushedSledCrossesAWavyChainWithoutSnaggingOrSinking(bool rounded, float radius)
    {
        static float Height(float x) => 0.6f * MathF.Cos(x / 2);
        // The points run from x = -1 to 28.9 at 0.1 apart, so the sled crosses many joints between
        // segments and never reaches the end.
        var points = Enumerable.Range(-10, 300).Select(i => new Vector2(i * 0.1f, Height(i * 0.1f)));
        Put("line", new ChainCollider2D([.. points]) { Radius = radius });
        var sled = Put<Collider2D>("sled", rounded ? new CapsuleCollider2D(1.2f, 0.6f) : new BoxCollider2D(1.2f, 0.6f)).Node;
        sled.Y = Height(0) + radius + 0.32f;
        var body = sled.Add(new Body2D());
        sled.Add(new Pusher(new Vector2(12, 0)));

        for (var frame = 0; frame < 600; frame++)
        {
            // Holds the speed to 2 while the Pusher keeps pushing. 600 frames make ten seconds and
            // at most about 20 units, so passing 18 leaves little room for snags.
            body.Velocity = body.Velocity.WithZ(0).ClampLength(2).XY;
            Game.Step();
            // The sled's half height is 0.3: less clearance means it has sunk in, much more means
            // it was thrown up.
            Assert.InRange(sled.Y - Height(sled.X) - radius, 0.28f, 0.45f);
        }

        Assert.True(sled.X > 18, $"stuck at {sled.X}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AChainStopsAFastBodyFromEitherSide(int side)
    {
        Put("line", new ChainCollider2D(new(-3, 0), new(-1, 0), new(1, 0), new(3, 0)));
        // For side -1 gravity is reversed and the box falls upwards from below. At 70 a second it
        // covers more than its own height in a frame of 1/60, so a check of end positions alone
        // could miss the thin line.
        var box = Put("box", new BoxCollider2D(), y: 3 * side).Node.Add(new Body2D { GravityScale = side, VelocityY = -70 * side });

        Game.Wait(1);

        Assert.Equal(0.5f * side, box.Node.Y, 0.03f);
    }

    [Fact]
    public void ASolidPassesOnceItsLayerOrItselfIsIgnored()
    {
        var ghost = Layer.Named("Ghost");
        Settings.Ignore(ghost, Layer.Default);
        var floor = Floor();
        var (byLayer, byPair, control) = (Ball(-3, 0.5f), Ball(0, 0.5f), Ball(3, 0.5f));
        // The balls come to rest first, so the ignores have to break contacts that already exist.
        Game.Wait(1);

        byLayer.Node.Layer = ghost;
        floor.Ignore(byPair.Node.Require<Collider2D>());
        Game.Wait(1);

        Assert.Equal([true, true, false], new[] { byLayer, byPair, control }.Select(ball => ball.Node.Y < -2));
    }

    [Fact]
    public void ChildCollidersFollowFlipsAndScalesThroughZeroAndReportToTheirBody()
    {
        Put("ledge", new BoxCollider2D(), x: -4, y: -0.5f);
        var hero = Root.AddChild("hero", 0, 1);
        var body = hero.Add(new Body2D { FreezeRotation = true, GravityScale = 0 });
        var witness = hero.Add(new Witness());
        // The foot's centre lies 1 + 1 = 2 units from the hero. At the final scale of (-2, 2) that
        // puts it at x = -4, over the ledge, and its sole 0.5 below the hero, which is the height
        // expected at the end.
        hero.AddChild("foot", 1, 0).Add(new PolygonCollider2D(new(-0.2f, -0.25f), new(0.2f, -0.25f), new(0, 0.25f)) { Offset = new(1, 0) });
        // A scale of 0 or 0.001 leaves the foot with next to no shape; it must come back whole at
        // 2. Gravity stays off until then so that the hero keeps its place.
        foreach (var scale in (float[])[1, 0, 0.001f, 2])
        {
            hero.LocalScale = new Vector3(-scale, scale, 0);
            Settle();
        }

        body.GravityScale = 1;
        Game.Wait(1);

        Assert.Equal(["+ledge"], witness.Events);
        Assert.Equal(0.5f, hero.Y, 0.03f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARisingPlatformLiftsARestingBody(bool hasBody)
    {
        var (lift, ball) = (Floor().Node, Ball(0, 0.5f));
        var body = hasBody ? lift.Add(new Body2D { IsKinematic = true }) : null;
        Game.Wait(1);
        for (var frame = 1; frame <= 120; frame++)
        {
            var place = new Vector2(0, frame / 60f - 0.5f);
            body?.MoveTo(place);
            // With a body, MoveTo does the lifting and the node is only given its own position
            // back, which must not disturb the move. Without one, the node itself is written.
            lift.XY = hasBody ? lift.XY : place;
            Game.Step();
        }

        Game.Wait(1);
        // The floor's centre ends at 120 / 60 - 0.5 = 1.5, its top at 2, and the ball rests half a
        // unit above that.
        Assert.Equal(2.5f, ball.Node.Y, 0.03f);
    }

    [Fact]
    public void SettingsLeaveWithTheirNodeAndTimeScaleZeroStopsEverything()
    {
        var scene = Root.AddChild("scene");
        scene.Add(new PhysicsSettings { Gravity = Vector3.UnitX, Stepping = Stepping.PerFrame });
        var ball = Ball(0, 0);
        Game.Wait(1);
        Assert.Equal(1, ball.VelocityX, 1e-3f);

        Time.Scale = 0;
        var paused = ball.Node.XY;
        Game.Step(10);
        Assert.Equal(paused, ball.Node.XY);

        scene.Destroy();
        Game.Step();
        // With the scene's settings gone, those the base class put on the root apply again.
        Assert.Equal(new Vector2(0, -9.81f), World2D.Gravity);
    }

    /// <summary>
    /// Acts as a constant force by adding it anew on each fixed tick; its node must carry a Body2D.
    /// </summary>
    private sealed class Pusher(Vector2 force) : Component
    {
        protected override void FixedTick() => Node.Require<Body2D>().AddForce(force);
    }
}
