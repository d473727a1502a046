namespace Vantaro.Core.Tweens;

/// <summary>The standard set of easing curves.</summary>
public static class AnimationCurveHelper
{
    private static readonly EasingCurve[] Curves =
    [
        new(t => t),
        .. Family(t => t * t),
        .. Family(t => t * t * t),
        .. Family(t => t * t * t * t),
        .. Family(t => t * t * t * t * t),
        .. Family(t => 1 - MathF.Cos(t * MathF.PI / 2)),
        .. Family(t => MathF.Pow(2, 10 * (t - 1))),
        .. Family(t => 1 - MathF.Sqrt(1 - t * t)),
        .. Family(t => Elastic(t, period: 0.3f), half: t => Elastic(t, period: 0.45f)),
        .. Family(t => Back(t, overshoot: 1.70158f), half: t => Back(t, overshoot: 2.59491f)),
        .. Family(t => 1 - Bounce(1 - t)),
        new(t => t < 0.5f ? 0 : 1),
        new(t => (1 - MathF.Cos(t * MathF.Tau)) / 2),
        new(t => MathF.Sin(t * MathF.Tau)),
    ];

    /// <summary>One curve for each <see cref="CurveType"/>, in its order.</summary>
    public static IReadOnlyList<EasingCurve> GetCurves() => Curves;

    /// <summary>The in, out and in-out forms of an easing; <paramref name="half"/> shapes each half of the last.</summary>
    private static EasingCurve[] Family(Func<float, float> easeIn, Func<float, float>? half = null)
    {
        half ??= easeIn;
        return [new(easeIn), new(t => 1 - easeIn(1 - t)), new(t => t < 0.5f ? half(2 * t) / 2 : 1 - half(2 - 2 * t) / 2)];
    }

    private static float Elastic(float t, float period) => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / period);

    private static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>A fall and three bounces, each a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        var (apex, height) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1f / 4),
            < 2.5f => (2.25f, 1f / 16),
            _ => (2.625f, 1f / 64),
        };
        return 1 - height + (time - apex) * (time - apex);
    }
}
