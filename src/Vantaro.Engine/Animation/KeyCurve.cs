/*
 * Finds the first key after the given progress and blends towards it from the key before, which
 * needs at least one key and ascending order; SplitKeys in ClipReader ensures both.
 */
namespace Vantaro.Engine.Animation;

/// <summary>A curve through keys, level before the first and after the last.</summary>
internal sealed class KeyCurve(KeyCurve.Key[] keys) : Curve
{
    /// <summary>How a key is reached from the one before.</summary>
    public enum Ease
    {
        Smooth,
        Linear,
        In,
        Out,
        Back,
        Spring,
        Step,
    }

    public override float At(float progress)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Progress <= progress)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        // Here from.Progress <= progress < to.Progress, so the span is never zero.
        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, Eased(to.Ease, Maths.InverseLerp(from.Progress, to.Progress, progress)));
    }

    private static float Eased(Ease ease, float t)
    {
        const float Overshoot = 1.7f, SpringHalfTurns = 4.5f;
        var left = 1 - t;
        // Back and Spring pass 1 on the way: Back at t = 0.5 gives 1 + 0.25 * (1.7 - 1.35) =
        // 1.0875. Step holds the earlier value until the key is reached.
        return ease switch
        {
            Ease.Smooth => t * t * (3 - 2 * t),
            Ease.In => t * t,
            Ease.Out => 1 - left * left,
            Ease.Back => 1 + left * left * (Overshoot - (Overshoot + 1) * left),
            Ease.Spring => 1 - left * left * float.CosPi(SpringHalfTurns * t),
            Ease.Step => 0,
            _ => t,
        };
    }

    public readonly record struct Key(float Progress, float Value, Ease Ease);
}
