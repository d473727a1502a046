/*
 * Checks 3D bodies, triggers and rays with a runner that stays near the origin while the track
 * moves towards it. The constructor sets up the runner, its witness and a probe that shifts the
 * track each tick; a test then picks a speed, lays obstacles, lets the game run and reads the
 * witness. Obstacles under the track move at that speed, while those made with Put are placed
 * apart from it.
 */
namespace Vantaro.Engine.Tests.Physics;

public sealed class World3DTests : PhysicsTest
{
    private readonly Node _track;
    private readonly Body3D _runner;
    private readonly Witness _witness;
    private float _speed;

    public World3DTests()
    {
        Settings.Stepping = Stepping.PerFrame;
        _track = Root.AddChild("track");
        _runner = Put("runner", new BoxCollider3D(0.6f, 1, 0.6f), y: 0.5f).Node.Add(new Body3D());
        _witness = _runner.Node.Add(new Witness());
        // The lambda reads the speed at every tick, so a test may set it after construction. The
        // probe's own notes go to a list that nobody reads.
        Root.Add(new Probe([]) { Ticked = () => _track.Z -= _speed * Time.Delta });
    }

    [Theory]
    [InlineData(Stepping.PerFrame)]
    [InlineData(Stepping.Fixed)]
    public void EachGroundPieceRaisesALandingAndNoneDrags(Stepping stepping)
    {
        (Settings.Stepping, _speed) = (stepping, 20);
        Ground(0, 4, 8, 12, 16, 20, 24);

        Game.Wait(1);

        // In one second the track moves 20 units, which brings the piece from 20 to the origin.
        // The pieces at 0, 4, 8, 12, 16 and 20 have then been under the runner, and the one at 24
        // still begins 2 units ahead.
        Assert.Equal(6, _witness.Contacts3D.Count);
        Assert.All(_witness.Contacts3D, contact => Assert.Equal(Vector3.UnitY, contact.Normal));
        Assert.True(Vector3.Distance(new Vector3(0, 0.5f, 0), _runner.Node.Position) < 1e-4f);
        Assert.Equal(Vector3.Zero, _runner.Velocity);
    }

    [Fact]
    public void AJumpLeavesTheGroundAndEvenASlamDoesNotGoThroughIt()
    {
        Ground(0);
        Settle();
        _runner.AddImpulse(new Vector3(0, 7, 0));
        Game.WaitUntil(() => _runner.Velocity.Y < 0);
        // The resting height of 0.5 plus a rise of about 2.5.
        Assert.Equal(3, _runner.Node.Y, 0.1f);

        _runner.AddImpulse(new Vector3(0, -400, 0));
        Settle();
        Assert.Equal(["+ground", "-ground", "+ground"], _witness.Events);
        Assert.Equal(0.5f, _runner.Node.Y, 1e-4f);
    }

    [Fact]
    public void TheFarSideOfAHoleDoesNotCatchAFall()
    {
        _speed = 10;
        // Pieces reach 2 units either way, so the hole runs from 2 to 6. At speed 10 the runner,
        // 0.3 deep each way, loses the first piece after 0.23 s and meets the next after 0.57 s,
        // by then below its top.
        Ground(0, 8, 12);

        Game.Wait(1.5f);

        Assert.Equal(["+ground", "-ground"], _witness.Events);
        Assert.True(_runner.Node.Position is { Y: < -4, Z: 0 });
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(30, true)]
    [InlineData(150, false)]
    public void AFrontalHitOnALowThinObstacleIsNeverALanding(float speed, bool frozen)
    {
        (_speed, _runner.FreezeZ) = (speed, frozen);
        Put("floor", new BoxCollider3D(9, 1, 900), y: -0.5f);
        _track.AddChild("hurdle", 0, 0.1f, 6.3f).Add(new BoxCollider3D(1, 0.2f, 0.2f));

        // The gap is 6.3 - 0.1 - 0.3 = 5.9 units, which takes 1.18 s at speed 5, within the
        // timeout. At 150 the track moves 2.5 units a frame, more than hurdle and runner together
        // are deep (0.8), so a check of end positions alone could miss the hit.
        Game.WaitUntil(() => _witness.Events.Contains("+hurdle"), timeout: 2);
        Settle();

        var hit = Assert.Single(_witness.Contacts3D, contact => contact.Other.Node.Name == "hurdle");
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Equal(-speed, hit.RelativeVelocity.Z, 0.01f);
        Assert.Equal(0.5f, _runner.Node.Y, 1e-4f);
        Assert.Equal(frozen, _runner.Node.Z == 0);
    }

    [Fact]
    public void AnObstacleIsALandingFromAboveAndAHitFromTheNextLane()
    {
        Ground(0);
        Put("crate", new BoxCollider3D(), x: 1.5f, y: 0.5f);
        Settle();
        // The runner's side reaches 1.2 and the crate begins at 1, so they overlap by 0.2 across
        // and far more in height; the contact must push sideways.
        _runner.Node.X = 0.9f;
        Settle();
        Assert.Equal(-Vector3.UnitX, _witness.Contacts3D[^1].Normal);

        _runner.Node.Position = new Vector3(1.5f, 3, 0);
        Game.Wait(1);
        Assert.Equal(Vector3.UnitY, _witness.Contacts3D[^1].Normal);
        Assert.Equal(1.5f, _runner.Node.Y, 1e-4f);
    }

    [Theory]
    [InlineData(false, false, 0, false)]
    [InlineData(true, false, 0, true)]
    [InlineData(true, true, 0, false)]
    [InlineData(true, false, 0.7f, false)]
    public void OnlyASweptBladeCutsWhatItCrossedBetweenFrames(bool swept, bool hiddenOnTheWay, float y, bool cuts)
    {
        _runner.Node.Active = false;
        var fruit = Put("fruit", new SphereCollider3D { IsTrigger = true }, z: 6).Node.Add(new Witness());
        // The blade's half height of 0.1 and the fruit's radius of 0.5 make 0.6, so at y = 0.7 the
        // blade passes clear above.
        var blade = Put("blade", new BoxCollider3D(0.2f, 0.2f, 40) { IsTrigger = true, Swept = swept }, x: -6, y: y).Node;
        Settle();

        blade.Active = !hiddenOnTheWay;
        (blade.X, blade.Active) = (6, true);
        Settle();

        Assert.Equal(cuts ? ["+blade", "-blade"] : [], fruit.Events);
    }

    [Fact]
    public void ARayFindsTheNearestBoxOrSphere()
    {
        _runner.Node.Active = false;
        Ground(0);
        var ball = Put("ball", new SphereCollider3D(), y: 1);

        Assert.Equal(new Hit3D(ball, new Vector3(0, 1.5f, 0), 1.5f), World3D.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, 4));
        // This ray is 0.64 from the ball's axis, outside its radius of 0.5 though inside its
        // bounding box, so it goes on to the ground 3 below.
        Assert.Equal(3, World3D.Raycast(new Vector3(0.45f, 3, 0.45f), -Vector3.UnitY, 4)?.Distance);
        Assert.Null(World3D.Raycast(new Vector3(0, 3, 0), Vector3.UnitY, 4));
    }

    /// <summary>Pieces four units long, with their tops at y = 0.</summary>
    private void Ground(params float[] places)
    {
        foreach (var z in places)
        {
            // Places are relative to the track, and the shared name means that events do not tell
            // one piece from another.
            _track.AddChild("ground", 0, -0.5f, z).Add(new BoxCollider3D(4, 1, 4) { OneWay = true });
        }
    }
}
