/*
 * Checks how nodes and scenes come to life, change and end. Most tests attach probes that share
 * one call list, step the driver a counted number of frames and compare the notes, so both order
 * and timing are covered. Others look at the stage's scenes, at poses and layers, or at whole
 * boots run apart from one another.
 */
namespace Vantaro.Engine.Tests.Scenes;

public sealed class LifeCycleTests : IDisposable
{
    private readonly Driver _game = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATemplateWakesUnderItsParentAndBeginsLater()
    {
        var template = new Node("a");
        template.AddChild("first").Add(new Probe(_calls));
        template.Add(new Probe(_calls));
        var sleeper = template.AddChild(new Node("sleeper") { Active = false });
        sleeper.Add(new Probe(_calls));
        // Nothing is called while the template is not on the stage.
        Assert.Empty(_calls);

        Stage.Spawn(new Node("p")).AddChild(template);
        // Children come before their parent, and every creation before the first activation. The
        // sleeper is left out until it is switched on, when both its calls come at once, without
        // waiting for a step.
        Assert.Equal(["p/a/first created", "p/a created", "p/a/first activated", "p/a activated"], _calls);

        _calls.Clear();
        _game.Step();
        sleeper.Active = true;
        Assert.Equal(["p/a/first begun", "p/a begun", "p/a/sleeper created", "p/a/sleeper activated"], _calls);
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameOrForItsDelay()
    {
        var ticks = 0;
        var probe = Stage.Spawn(new Node("a")).AddChild("b").Add(new Probe(_calls) { Ticked = () => ticks++ });
        var late = Stage.Spawn(new Node("late"));
        probe.Node.Parent!.Destroy();
        late.Destroy(0.5f);
        Assert.True(probe.IsAlive());

        // After 29 frames 0.483 s have passed, short of the delay of 0.5; two more frames carry it
        // past.
        _game.Step(29);
        Assert.Equal(["a/b deactivated", "a/b destroyed"], _calls[^2..]);
        // Destroy took effect only at the end of the first frame, so the probe still ticked once.
        Assert.Equal(1, ticks);
        Assert.Null(probe.OrNone());
        Assert.True(late.IsAlive());
        _game.Step(2);
        Assert.Empty(Stage.Persistent.Roots);
    }

    [Fact]
    public void LoadsReplaceOrJoinTheStageAndCanBeHeldBack()
    {
        Stage.Register("A", root => Stage.KeepAcrossLoads(root.AddChild("kept")));
        Stage.Register("B", _ => { });
        Stage.Load("A");
        Stage.Load("B", LoadMode.Additive);
        Stage.Load("B", LoadMode.Additive);
        _game.Step(2);
        Assert.Equal(["A", "B", "B"], Stage.Scenes.Select(scene => scene.Name));

        var load = Stage.Load("B");
        // Holds the load at its ready mark: the old scene stays active however many frames pass,
        // until activation is allowed.
        load.AllowActivation = false;
        _game.Step(10);
        Assert.Equal((SceneLoad.ReadyProgress, "A"), (load.Progress, Stage.ActiveScene?.Name));

        load.AllowActivation = true;
        _game.Step();
        Assert.Equal("B", Assert.Single(Stage.Scenes).Name);
        Assert.Equal("kept", Assert.Single(Stage.Persistent.Roots).Name);
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnCallAndFailsTheStep()
    {
        var ticks = 0;
        var node = Stage.Spawn(new Node("a"));
        var rash = node.Add(new Probe(_calls) { Ticked = () => throw new InvalidOperationException("boom") });
        var calm = node.Add(new Probe(_calls) { Ticked = () => ticks++ });

        Assert.Contains("boom", Assert.Throws<InvalidOperationException>(() => _game.Step()).Message, StringComparison.Ordinal);
        Assert.Equal(1, ticks);

        // Otherwise its exception would fail the following steps as well.
        rash.Enabled = false;
        var (faulty, steady) = (calm.StartRoutine(Failing()), calm.StartRoutine(Counting()));
        Assert.Contains("bang", Assert.Throws<InvalidOperationException>(() => _game.Step()).Message, StringComparison.Ordinal);
        _game.Step(2);
        // Calm ticked in all four steps, including the two that threw. The routines started after
        // the first step, so the steady one counted three.
        Assert.Equal((false, true, 4), (faulty.IsRunning, steady.IsRunning, ticks));
        Assert.Equal(["counted", "counted", "counted"], _calls.Where(call => call == "counted"));

        static IEnumerator<Wait> Failing()
        {
            // Waiting first makes the exception come out of the step and not out of StartRoutine.
            yield return Wait.Frame;
            throw new InvalidOperationException("bang");
        }

        IEnumerator<Wait> Counting()
        {
            while (true)
            {
                yield return Wait.Frame;
                _calls.Add("counted");
            }
        }
    }

    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(-1, 1, 1)]
    [InlineData(0.7f, 0.7f, 0)]
    [InlineData(0, 0, 0)]
    public void ReparentingKeepsThePoseAndSurvivesFlatParents(float x, float y, float z)
    {
        var parent = Stage.Spawn(new Node("p") { LocalXY = new(1, 2), LocalAngle = 90, LocalScale = new(x, y, z) }).AddChild("inner", 1, 1);
        var child = Stage.Spawn(new Node("c") { LocalXY = new(5, -3), LocalAngle = 30 });
        child.SetParent(parent);

        Assert.True(float.IsFinite(child.LocalPosition.Length() + child.LocalScale.Length()));
        Assert.Equal(30, child.Angle, 0.01f);
        // A scale of 0 squeezes every child onto one line or point, so no local position can
        // restore the old place; only finite numbers and the angle are asked for then. With only z
        // flat, x and y must still be kept.
        Assert.True(x == 0 || Vector2.Distance(new(5, -3), child.XY) < 1e-4f);
    }

    [Fact]
    public void ALayerIsInheritedUntilANodeHasItsOwn()
    {
        var root = new Node("root");
        // The child c names the default layer itself, which counts as its own, so the root's later
        // change passes it by but reaches b two levels down.
        var (plain, own) = (root.AddChild("a").AddChild("b"), root.AddChild(new Node("c") { Layer = Layer.Default }));
        root.Layer = Layer.Named("UI");
        Assert.Equal(("UI", "Default"), (plain.Layer.Name, own.Layer.Name));
    }

    [Fact]
    public void EachBootHasCleanStaticsAndASeedReplaysIt()
    {
        static float Draw(int seed) => Sandbox.Run(() =>
        {
            using var game = new Driver(new BootOptions { Seed = seed });
            game.Step(3);
            // The frame number is added so that a count left over from an earlier boot would
            // change the sum, even with equal random values.
            return Rand.Value + Time.Frame;
        });

        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }
}
