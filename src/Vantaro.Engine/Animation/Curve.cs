namespace Vantaro.Engine.Animation;

/// <summary>A number that changes over a clip.</summary>
internal abstract class Curve
{
    /// <param name="progress">0 at the clip's start and 1 at its end.</param>
    public abstract float At(float progress);
}

/// <summary>A sine, or with <paramref name="hops"/> a row of arches, laid over the clip a number of times.</summary>
internal sealed class WaveCurve(float size, float around, float cycles, float lag, bool hops) : Curve
{
    public override float At(float progress)
    {
        var turn = progress * cycles - lag;
        return around + size * (hops ? MathF.Abs(float.SinPi(turn)) : float.SinPi(2 * turn));
    }
}

/// <summary>Several curves added up.</summary>
internal sealed class SumCurve(Curve[] terms) : Curve
{
    public override float At(float progress)
    {
        var sum = 0f;
        foreach (var term in terms)
        {
            sum += term.At(progress);
        }

        return sum;
    }
}
