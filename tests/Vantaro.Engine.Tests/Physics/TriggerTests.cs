/*
 * Checks when colliders begin and stop sensing each other, and that steady play allocates no
 * managed memory. A Witness lists "+name" when contact with the other node begins and "-name" when
 * it ends. Tests change a node, collider or body and then advance the game, since the events are
 * awaited from the following steps. The allocation tests run for two seconds before counting, so
 * that setting up is not measured.
 */
namespace Vantaro.Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsTest
{
    [Theory]
    [InlineData(null, null)]
    [InlineData(BodyKind.Kinematic, null)]
    [InlineData(BodyKind.Kinematic, BodyKind.Static)]
    [InlineData(BodyKind.Kinematic, BodyKind.Kinematic)]
    public void CollidersMovedOnlyByTheirNodesOverlap(BodyKind? heroKind, BodyKind? coinKind)
    {
        var (hero, coin) = (Put("hero", new BoxCollider2D()).Node, Coin(x: 3).Node);
        // A null kind means no body is added, so the first row has nothing but nodes and colliders
        // to go by.
        foreach (var (node, kind) in new[] { (hero, heroKind), (coin, coinKind) }.Where(pair => pair.Item2 is not null))
        {
            node.Add(new Body2D { Kind = kind.GetValueOrDefault() });
        }

        var (heroSaw, coinSaw) = (hero.Add(new Witness()), coin.Add(new Witness()));
        for (; coin.X > -3; Game.Step())
        {
            coin.X -= 0.1f;
        }

        Assert.Equal(["+coin", "-coin"], heroSaw.Events);
        Assert.Equal(["+hero", "-hero"], coinSaw.Events);
        Assert.InRange(coinSaw.Stays, 14, 18);
    }

    [Fact]
    public void AnOverlapBeginsAgainAfterAnActivationOrALayerChangeAndEndsWithTheOther()
    {
        var (shielded, other) = (Layer.Named("Shielded"), Layer.Named("Other"));
        // Shielded meets nothing but Other, so a hero on it loses the coin, which stays on the
        // default layer.
        Settings.MeetOnly(shielded, other);
        var witness = Put("hero", new BoxCollider2D()).Node.Add(new Witness());
        var coin = Coin();

        // Each call starts from the state the one before left behind, so their order matters; only
        // the event list is cleared.
        void Expect(string events, Action change)
        {
            witness.Events.Clear();
            change();
            Settle();
            Assert.Equal(events, string.Join(' ', witness.Events));
        }

        Expect("+coin", () => { });
        Expect("-coin", () => coin.Node.Active = false);
        Expect("+coin", () => coin.Node.Active = true);
        // The tuple assigns from left to right, switching off and on again with no frame between;
        // the end and the new beginning must both be told.
        Expect("-coin +coin", () => (coin.Enabled, coin.Enabled) = (false, true));
        Expect("-coin", () => witness.Node.Layer = shielded);
        Expect("+coin", () => witness.Node.Layer = Layer.Default);
        // Both layers meet the coin's, yet the change still ends the overlap and begins it afresh.
        Expect("-coin +coin", () => witness.Node.Layer = other);
        Expect("-coin", () =>
        {
            coin.Node.Destroy();
            Game.Step();
        });
    }

    [Fact]
    public void ACoinThatSwitchesItselfOffPaysOnceAndABodyDoesNotSenseItself()
    {
        var hero = Root.AddChild("hero");
        hero.Add(new Body2D { IsKinematic = true });
        hero.AddChild("part").Add(new BoxCollider2D());
        // This trigger overlaps the solid part of the same body, but the hero's list may name the
        // coin alone.
        hero.AddChild("part").Add(new BoxCollider2D { IsTrigger = true });
        var coin = Coin();
        // The coin is switched off inside its own callback. Two parts lie on it, yet only the
        // first may be told, and both sides must still get the matching end.
        var (heroSaw, coinSaw) = (hero.Add(new Witness()), coin.Node.Add(new Witness { Then = () => coin.Enabled = false }));

        Game.Step(5);

        Assert.Equal(["+coin", "-coin"], heroSaw.Events);
        Assert.Equal(["+part", "-part"], coinSaw.Events);
    }

    [Fact]
    public void ABodyThatIsNotSimulatedKeepsOnlyItsTriggers()
    {
        Floor();
        var ball = Ball(0, 0.5f);
        ball.Node.AddChild("sensor").Add(new CircleCollider2D { IsTrigger = true });
        var coinSaw = Coin(y: 5).Node.Add(new Witness());
        Settle();

        (ball.Simulated, ball.Node.Y) = (false, 5);
        // The ball now sits on the coin without being simulated: its solid collider goes
        // unnoticed, its sensor is told, and gravity leaves it where it is.
        Game.Wait(1);
        Assert.Equal(["+sensor"], coinSaw.Events);
        Assert.Equal(5, ball.Node.Y);

        ball.Simulated = true;
        Game.Wait(2);
        Assert.Equal(0.5f, ball.Node.Y, 0.03f);
    }

    [Fact]
    public void WhatTheSolverAllocatesForItselfIsCountedApart()
    {
        Floor();
        for (var i = 0; i < 20; i++)
        {
            // At two units apart the balls touch only the floor, so each keeps one resting
            // contact.
            Ball(i * 2, 0.5f).Node.Add(new Witness());
        }

        Game.Wait(2);
        var (before, solverBefore) = (GC.GetAllocatedBytesForCurrentThread(), SolverAllocations.Bytes);
        Game.Wait(1);
        var solver = SolverAllocations.Bytes - solverBefore;

        // Without this the next check would prove nothing about the separate count, as there would
        // be nothing to subtract.
        Assert.True(solver > 0, "resting bodies make the solver allocate");
        // All that was allocated on this thread, less the solver's own share, must come to zero
        // exactly.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before - solver);
    }

    [Fact]
    public void ASteadyFrameOfMovingCollidersAllocatesNothing()
    {
        Put("hero", new CapsuleCollider2D(1, 2)).Node.Add(new Witness());

        // In free fall: Aether itself makes a little garbage for each body that rests on something.
        Ball(-30, 0).Node.Add(new Witness());
        Put("ground", new BoxCollider3D(), y: -1);
        // Rests on the 3D ground, so the 3D side has a lasting contact within the measured frames.
        Put("runner", new BoxCollider3D()).Node.Add(new Body3D()).Node.Add(new Witness());
        var belt = Root.AddChild("belt");
        for (var i = 0; i < 300; i++)
        {
            belt.AddChild("thing", i * 2, 1).Add(new BoxCollider2D { IsTrigger = i % 2 == 0 }).Node.Add(new Witness());
        }

        // Swaying by 0.1 moves all 300 colliders each frame. They stand 2 apart and are 1 wide, so
        // they never reach one another and the set of overlaps stays steady.
        Root.Add(new Probe([]) { Ticked = () => belt.X = 0.1f * MathF.Sin(Time.Now * 9) });
        Game.Wait(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Wait(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private CircleCollider2D Coin(float x = 0, float y = 0) => Put("coin", new CircleCollider2D { IsTrigger = true }, x, y);
}
