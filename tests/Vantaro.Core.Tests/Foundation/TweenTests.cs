/*
 * Checks the CodeAnimation tweens, their curves and the CodeAnimator preset on a bare node,
 * without booting the app. The driver advances simulated frames, and a tween moves only as they
 * pass. Positions are therefore compared after a known time, either on the way or after the end.
 */
using static Vantaro.Core.Tests.Foundation.Scaffold;

namespace Vantaro.Core.Tests.Foundation;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order they are written, so the driver exists before the node
    /// is spawned on its stage.
    /// </summary>
    private readonly Driver _game = new();
    private readonly Node _node = Stage.Spawn(new Node("Tweened"));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Samples can be checked by hand: OUT_CUBIC at 0.5 is 1 - 0.5³ = 0.875, and IN_OUT_QUART at
    /// 0.25 is 8 * 0.25⁴ = 0.03125.
    /// </summary>
    [Fact]
    public void CurvesHaveTheirShapesAndHoldTheirEnds()
    {
        (CurveType Type, float T, float Value)[] samples =
        [
            (CurveType.IN_QUAD, 0.5f, 0.25f), (CurveType.OUT_CUBIC, 0.5f, 0.875f), (CurveType.IN_OUT_QUART, 0.25f, 0.03125f),
            (CurveType.OUT_SINE, 0.5f, 0.7071f), (CurveType.OUT_EXPO, 0.5f, 0.96875f), (CurveType.IN_CIRC, 0.6f, 0.2f),
            (CurveType.OUT_ELASTIC, 0.15f, 1.3536f), (CurveType.IN_BACK, 0.5f, -0.0877f), (CurveType.OUT_BOUNCE, 0.5f, 0.7656f),
            (CurveType.SOFT_LOOP, 0.5f, 1), (CurveType.BOOMERANG_LOOP, 0.75f, -1),
        ];
        Assert.All(samples, sample => Assert.Equal(sample.Value, CodeAnimation.GetCurve(sample.Type).Evaluate(sample.T), 0.001f));
        // Outside 0 to 1 a curve holds its end value: 0 before the start, and 1 after the end, or
        // 0 for loop curves, which return to where they began. The comparison relies on the enum
        // declaring the loop curves from SOFT_LOOP on, so another kind of curve has to go before
        // it.
        Assert.All(Enum.GetValues<CurveType>(), type => Assert.Equal(
            (0, type >= CurveType.SOFT_LOOP ? 0 : 1),
            (CodeAnimation.GetCurve(type).Evaluate(-1), CodeAnimation.GetCurve(type).Evaluate(1.1f))));
    }

    [Fact]
    public void ATweenStartsInTheNextFrameLandsExactlyAndLeavesOtherAxesFree()
    {
        CodeAnimation.Animate(_node, 1, CurveType.LINEAR, x: 6);
        Assert.Equal(0, _node.X);
        _game.Step();
        // Six units in one second make 0.1 units per frame of 1/60 s.
        Assert.Equal(0.1f, _node.X, 0.001f);
        // Only x was given to the tween, so a y set while it runs must survive.
        _node.Y = 3;
        _game.Wait(1.1f);
        Assert.Equal(new Vector2(6, 3), _node.XY);
    }

    /// <summary>
    /// The rounds end at 2, 0, 2 when going back and forth, and at 2 each time when restarting.
    /// Incremental rounds double the value here, 2, 4, 8, rather than adding 2 each time.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, new[] { 2f, 0, 2 })]
    [InlineData(LoopType.Restart, new[] { 2f, 2, 2 })]
    [InlineData(LoopType.Incremental, new[] { 2f, 4, 8 })]
    public void IterationsFollowTheLoopType(LoopType loopType, float[] ends)
    {
        List<float> seen = [];
        CodeAnimation.Animate(
            _node, 0.2f, CurveType.OUT_QUAD, x: 2, iterations: 3, loopType: loopType,
            onAfterIteration: () => seen.Add(_node.X), onComplete: () => seen.Add(-1));
        _game.Wait(1);
        Assert.Equal([.. ends, -1], seen);
    }

    [Fact]
    public void OnlyATweenThatGetsToItsEndCompletes()
    {
        List<string> completed = [];
        var doomed = Stage.Spawn(new Node("Doomed"));
        CodeAnimation.Animate(doomed, 1, CurveType.LINEAR, x: 1, onComplete: () => completed.Add("doomed"));
        var held = CodeAnimation.Animate(_node, 1, CurveType.LINEAR, x: 1, onComplete: () => completed.Add("held"));
        _game.Wait(0.5f);
        doomed.Destroy();
        CodeAnimation.Stop(held);
        _game.Wait(1);
        Assert.Equal(0.5f, _node.X, 0.001f);
        Assert.Empty(completed);

        // Resuming continues from the middle: 0.5 s are left, and 0.6 s are enough to finish.
        CodeAnimation.Resume(held);
        _game.Wait(0.6f);
        Assert.Equal(["held"], completed);
    }

    [Fact]
    public void APauseHoldsAllButRealTimeTweens()
    {
        var sprite = _node.AddSprite("ui/pixel");
        Time.Scale = 0;
        CodeAnimation.Animate(_node, 0.2f, CurveType.LINEAR, scale: 2, ignoreTimeScale: true);
        CodeAnimation.BlendColor(sprite, 0.2f, CurveType.LINEAR, a: 0);
        _game.Wait(0.5f);
        Assert.Equal((2, 1), (_node.Scale, sprite.Alpha));

        (Time.Scale, sprite.Color) = (1, Palette.Red);
        _game.Wait(0.5f);
        Assert.Equal(Palette.Red.WithAlpha(0), sprite.Color);
    }

    [Fact]
    public void APresetPlaysFromItsOffsetAndStartsAfreshOnEachActivation()
    {
        _node.XY = new Vector2(1, 1);
        // With To = false the node jumps to the offset and travels back to its own place: y starts
        // at 1 + 5 = 6 and ends at 1. The jump happens on adding, before any frame.
        _node.Add(new CodeAnimator { StartOnEnable = true, IsRelative = true, To = false, UseX = false, YTarget = 5 });
        AssertNear(new Vector2(1, 6), _node.XY);
        _game.Wait(1);
        AssertNear(new Vector2(1, 1), _node.XY);

        _node.Active = false;
        _node.Active = true;
        // The second run must again start at 6, measured from the resting place and not from a
        // shifted one.
        AssertNear(new Vector2(1, 6), _node.XY);
    }

    [Fact]
    public void RunningTweensAllocateNothing()
    {
        // Both tweens loop, so they are still running while the memory is measured.
        CodeAnimation.Animate(_node, 0.1f, CurveType.SOFT_LOOP, x: 1, scale: 2, rotation: 30, loop: true);
        CodeAnimation.BlendColor(_node.AddSprite("ui/pixel"), 0.1f, CurveType.LINEAR, a: 0, loop: true);
        // This first second lets one-time allocations happen before the count is taken. The
        // counter covers the current thread only, which is the one that steps the game.
        _game.Wait(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.Wait(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
