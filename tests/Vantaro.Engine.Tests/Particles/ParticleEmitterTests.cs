/*
 * Plays particle emitters in a running game and judges them by live count, drawn quads,
 * destruction and allocations. Tests attach an emitter to a new node through Spawn, advance the
 * game and then read the result; where positions matter they come from Runtime.Draw, which looks
 * through the constructor's camera.
 */
namespace Vantaro.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly Driver _game = new();

    public ParticleEmitterTests() => Stage.Spawn(new Node("camera") { LocalPosition = new(0, 0, -10) }).Add(new Camera());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABurstComesFromWhereTheCopyWasPutAndOutlivesAStop()
    {
        var burst = Spawn(new ParticleEmitter("fx/star") { Burst = 5, Rate = 100, WorldSpace = true, PlayOnActivation = true });
        // The node moves after the emitter is added but before a frame runs, so the burst must
        // start from 3 and not from the origin. Stop follows at once, yet the five particles still
        // appear and the rate of 100 adds none.
        burst.Node.X = 3;
        burst.Stop();
        _game.Step();
        burst.Node.X = -3;
        _game.Wait(0.5f);

        Assert.Equal(5, burst.ParticleCount);
        Assert.All(Runtime.Draw().Items, item => Assert.Equal(3, item.Quad.Extent.Center.X, precision: 3));
    }

    [Fact]
    public void AnEffectIsDestroyedOnlyWhenItsSlowestLayerHasPlayedOut()
    {
        var top = Spawn(new ParticleEmitter("fx/star") { Burst = 1, Lifetime = 0.2f, DestroyWhenDone = true });
        var smoke = top.Node.AddChild("smoke").Add(new ParticleEmitter("fx/puff") { Rate = 20, Duration = 0.5f, Lifetime = 2 });
        _game.Wait(1);
        top.Play();
        _game.Wait(1);
        // 20 a second for 0.5 seconds makes 10, give or take one at the edges. With a lifetime of
        // 2 they are all alive at this point, long after the top layer's particle ended at 0.2.
        Assert.InRange(smoke.ParticleCount, 9, 10);
        // The last puff is born at 0.5 and dies at 2.5; this wait ends 2.6 seconds after Play.
        _game.Wait(1.6f);
        Assert.True(top.IsDestroyed);
    }

    [Theory]
    [InlineData(1, 1, false, 2)]
    [InlineData(2, 1, false, 4)]
    [InlineData(0, 1, false, 0)]
    [InlineData(1, 0, false, 0)]
    [InlineData(1, 0, true, 2)]
    public void ParticlesKeepTheirOwnPace(float simulationSpeed, float timeScale, bool unscaled, float distance)
    {
        Time.Scale = timeScale;
        var emitter = Spawn(new ParticleEmitter("fx/star") { Burst = 1, Direction = 90, Speed = 2, Lifetime = 9, UnscaledTime = unscaled });
        emitter.SimulationSpeed = simulationSpeed;
        emitter.Play();
        _game.Wait(1);
        // Direction 90 is up, so the height is speed 2 times one second times the simulation
        // speed, and times the time scale unless UnscaledTime is set: the second row gives 2 * 2 *
        // 1 = 4.
        Assert.Equal(distance, Runtime.Draw().Items.Single().Quad.Extent.Center.Y, precision: 2);
    }

    [Fact]
    public void ASteadyStreamAllocatesNothingAndLeavesTheGamesChanceAlone()
    {
        Spawn(new ParticleEmitter("fx/star", "fx/dot") { Rate = 60, Speed = (1, 2), Gravity = 3, Looping = true }).Play();
        // Lets births and deaths balance before counting, so that growth at the start is not
        // measured.
        _game.Wait(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.Wait(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The next value from Rand is still the first one of the default seed, so the emitter has
        // drawn nothing from the game's own sequence.
        Assert.Equal(new Random(new BootOptions().Seed).NextSingle(), Rand.Value);
    }

    private static ParticleEmitter Spawn(ParticleEmitter emitter) => Stage.Spawn(new Node("effect")).Add(emitter);
}
