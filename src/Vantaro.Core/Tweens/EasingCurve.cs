namespace Vantaro.Core.Tweens;

/// <summary>Maps progress to a blend factor, holding its end values outside 0 to 1.</summary>
public sealed class EasingCurve(Func<float, float> shape)
{
    // The shapes end on whole numbers but for rounding, and a tween must land exactly.
    private readonly float _start = MathF.Round(shape(0));
    private readonly float _end = MathF.Round(shape(1));

    public float Evaluate(float t) => t <= 0 ? _start : t >= 1 ? _end : shape(t);
}
