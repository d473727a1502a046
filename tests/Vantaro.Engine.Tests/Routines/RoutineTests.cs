/*
 * Checks when routines run, by having them note a name and the frame number at each resumption.
 * After and Each build the routines, the owner probe runs them, and the driver steps the frames. A
 * list of notes shows both the frame and the order within it.
 */
namespace Vantaro.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly Driver _game = new();
    private readonly List<string> _notes = [];
    /// <summary>
    /// Field initializers run in the order written, so the driver exists before this node is
    /// spawned.
    /// </summary>
    private readonly Probe _owner = Stage.Spawn(new Node("owner")).Add(new Probe([]));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, 0, "1")]
    [InlineData(1, 0.5f, "30")]
    [InlineData(2, 0.5f, "15")]
    [InlineData(0, 0, "1")]
    [InlineData(0, 0.5f, "")]
    public void AWaitFollowsGameTimeAndCostsAtLeastAFrame(float scale, float seconds, string frame)
    {
        Time.Scale = scale;
        _owner.StartRoutine(After(() => Wait.Seconds(seconds), ""));
        _game.Wait(1);
        Assert.Equal(frame, string.Concat(_notes));
    }

    [Fact]
    public void ARoutineRunsAtOnceUpToItsFirstWait()
    {
        _owner.StartRoutine(Noting());
        Assert.Equal(["before0"], _notes);
        _game.Step();
        Assert.Equal(["before0", "after1"], _notes);

        IEnumerator<Wait> Noting()
        {
            _notes.Add($"before{Time.Frame}");
            yield return Wait.Frame;
            _notes.Add($"after{Time.Frame}");
        }
    }

    [Fact]
    public void RoutinesResumeInTheOrderInWhichTheyLastYielded()
    {
        _owner.StartRoutine(Each("a", Wait.Frame, Wait.Frame, Wait.Frame));
        _owner.StartRoutine(Each("b", Wait.Seconds(2 * Time.RealDelta), Wait.Frame));
        _game.Step(3);
        // In frame 1 only a resumes and yields again. In frame 2, b has been waiting since frame 0
        // and so goes before a, and that order then holds.
        Assert.Equal(["a1", "b2", "a2", "b3", "a3"], _notes);
    }

    [Fact]
    public void AParentResumesInTheFrameInWhichItsChildEnds()
    {
        // The first parent awaits a routine started on its own, the second one nested through
        // Wait.For; both must go on in frame 2, without losing a frame.
        _owner.StartRoutine(After(() => _owner.StartRoutine(Each("child", Wait.Frame, Wait.Frame)), "awaiting"));
        _owner.StartRoutine(After(() => Wait.For(Each("inner", Wait.Frame, Wait.Frame)), "nesting"));
        _game.Step(5);
        Assert.Equal(["child1", "inner1", "child2", "awaiting2", "inner2", "nesting2"], _notes);
    }

    [Fact]
    public void StoppingSparesAnAwaitedChildAndFreesAWaitingParent()
    {
        _owner.StartRoutine(After(() => _owner.StartRoutine(Each("spared", Wait.Frame)), "stopped")).Stop();
        var child = _owner.StartRoutine(Each("child", Wait.Seconds(9), Wait.Frame));
        _owner.StartRoutine(After(() => child, "freed"));
        child.Stop();
        _game.Step(2);
        // Resume cuts the wait of nine seconds short and runs the child at once, hence child2 in
        // the current frame and child3 in the next.
        child.Resume();
        _game.Step(2);
        Assert.Equal(["spared1", "freed1", "child2", "child3"], _notes);
    }

    [Fact]
    public void DeactivationEndsRoutinesForGoodButDisablingDoesNot()
    {
        _owner.StartRoutine(Each("ended", Wait.Frame));
        _owner.Node.Active = false;
        // Started on an inactive node, it must not run even once the node is active again.
        _owner.StartRoutine(Each("never", Wait.Frame));
        _owner.Node.Active = true;
        _owner.StartRoutine(Each("kept", Wait.Frame));
        _owner.Enabled = false;
        _game.Step(2);
        Assert.Equal(["kept1"], _notes);
    }

    private IEnumerator<Wait> After(Func<Wait> wait, string name)
    {
        // The delegate is called only when the routine first runs, so a child it starts begins
        // inside its parent.
        yield return wait();
        _notes.Add($"{name}{Time.Frame}");
    }

    private IEnumerator<Wait> Each(string name, params Wait[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            _notes.Add($"{name}{Time.Frame}");
        }
    }
}
