/*
 * Feeds FramePacer made-up clock readings, counted from zero, and checks how many game steps each
 * one makes due.
 */
using Vantaro.Desktop.Windowing;

namespace Vantaro.Desktop.Tests.Windowing;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void AnyDisplayGetsSixtyStepsASecond(int hertz)
    {
        var pacer = new FramePacer();

        Assert.Equal(600, Enumerable.Range(1, 10 * hertz).Sum(frame => pacer.StepsDue(TimeSpan.FromSeconds((double)frame / hertz))));
    }

    [Fact]
    public void JitterDoesNotUpsetTheBeatAndAStallIsNotMadeUp()
    {
        var pacer = new FramePacer();
        // The readings stray by up to 2 ms either way. The query is lazy: the pacer sees them
        // during Assert.All, which must therefore come before the reading at 9 s.
        var steps = Enumerable.Range(1, 60).Select(frame => pacer.StepsDue(TimeSpan.FromSeconds(frame / 60.0 + (frame % 3 - 1) * 0.002)));

        Assert.All(steps, due => Assert.Equal(1, due));
        Assert.Equal(FramePacer.MaxCatchUp, pacer.StepsDue(TimeSpan.FromSeconds(9)));
        Assert.Equal(0, pacer.StepsDue(TimeSpan.FromSeconds(9.001)));
    }
}
