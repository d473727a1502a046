namespace Vantaro.Core.Tweens;

/// <summary>
/// The tween engine. Name only what should change: <c>Animate(node, 0.4f, CurveType.OUT_BACK, scale: 1)</c>. A tween
/// first moves in the next frame, outlives its caller, and ends silently with its node. Yield its handle to wait for it.
/// </summary>
public sealed partial class CodeAnimation : Component
{
    /// <summary>Comes into being with the first tween, on a node that survives every load.</summary>
    public static CodeAnimation Instance => field ??= CreateInstance();

    /// <summary>Moves, scales and turns a node. Axes without a target stay free for other code.</summary>
    /// <param name="animationTime">Seconds in one iteration.</param>
    /// <param name="delay">Game seconds, even with <paramref name="ignoreTimeScale"/>.</param>
    /// <param name="scale">The target of every scale axis that has none of its own.</param>
    /// <param name="rotation">World degrees, reached without wrapping from a start within 0 to 360.</param>
    /// <param name="delayPersistent">Waits the delay again before every iteration.</param>
    /// <param name="onBeforeIteration">Runs once, when the delay has passed.</param>
    /// <param name="transformTarget">Supplies the targets of the named axes at the start: its world position and local scale.</param>
    public static Routine Animate(
        Node trans,
        float animationTime,
        CurveType curveType,
        float delay = 0,
        float? xScale = null,
        float? yScale = null,
        float? zScale = null,
        float? x = null,
        float? y = null,
        float? z = null,
        float? rotation = null,
        float? scale = null,
        bool delayPersistent = false,
        int iterations = 1,
        bool loop = false,
        bool localPos = true,
        Action? onComplete = null,
        Action? onAfterIteration = null,
        Action? onBeforeIteration = null,
        IReadOnlyList<EasingCurve>? curves = null,
        LoopType loopType = LoopType.Yoyo,
        Node? transformTarget = null,
        bool ignoreTimeScale = false)
    {
        var tween = new TransformTween(trans, animationTime, curves?[(int)curveType] ?? GetCurve(curveType))
        {
            Position = new AxisTargets(x, y, z),
            Scale = new AxisTargets(xScale ?? scale, yScale ?? scale, zScale ?? scale),
            Rotation = rotation,
            Delay = delay,
            DelayPersistent = delayPersistent,
            Iterations = Math.Max(1, iterations),
            Loop = loop,
            LoopType = loopType,
            LocalPosition = localPos,
            IgnoreTimeScale = ignoreTimeScale,
            TransformTarget = transformTarget,
            OnStart = onBeforeIteration,
            OnAfterIteration = onAfterIteration,
            OnComplete = onComplete,
        };
        return Instance.StartRoutine(tween.Play());
    }

    /// <summary>Blends the named channels of a colour. Every iteration starts from the colour found after the delay.</summary>
    public static Routine BlendColor(
        Renderer sprite,
        float animationTime,
        CurveType curveType,
        float delay = 0,
        float? r = null,
        float? g = null,
        float? b = null,
        float? a = null,
        int iterations = 1,
        bool loop = false)
    {
        return Instance.StartRoutine(Blend());

        IEnumerator<Wait> Blend()
        {
            yield return Wait.Seconds(delay);
            var from = sprite.Color;
            for (var iteration = 0; loop || iteration < iterations; iteration++)
            {
                for (var t = 0f; t < 1;)
                {
                    if (sprite.IsDestroyed)
                    {
                        yield break;
                    }

                    t += Share(Time.Delta, animationTime);
                    var now = sprite.Color;
                    var to = new Color(r ?? now.R, g ?? now.G, b ?? now.B, a ?? now.A);
                    var blend = Color.LerpUnclamped(from, to, GetCurve(curveType).Evaluate(t));
                    sprite.Color = new Color(
                        r is null ? now.R : blend.R, g is null ? now.G : blend.G, b is null ? now.B : blend.B, a is null ? now.A : blend.A);
                    yield return Wait.Frame;
                }

                yield return Wait.Frame;
            }
        }
    }

    /// <summary>Leaves the node where it is and raises no callback.</summary>
    public static void Stop(Routine? tween) => tween?.Stop();

    public static void Resume(Routine? tween) => tween?.Resume();

    public static EasingCurve GetCurve(CurveType curveType) => AnimationCurveHelper.GetCurves()[(int)curveType];

    public static bool IsWithinTime(float t, bool goingBackwards) => goingBackwards ? t > 0 : t < 1;

    /// <summary>A frame's share of an iteration; one of no length is over in a single step.</summary>
    internal static float Share(float frameTime, float animationTime) => animationTime > 0 ? frameTime / animationTime : 1;

    private static CodeAnimation CreateInstance()
    {
        var node = new Node("CodeAnimation");
        Stage.KeepAcrossLoads(node);
        return node.Add(new CodeAnimation());
    }
}
