/*
 * Runs one tween as a coroutine that takes a step, writes it to the node and waits a frame. Play
 * reads the start values only after the delay, then turns time into progress t for each iteration,
 * and Apply blends from start to target by the curve's factor. Targets can change on the way,
 * through TransformTarget or an Incremental loop. A destroyed node ends the run without further
 * callbacks.
 */
namespace Vantaro.Core.Tweens;

/// <summary>One call of <see cref="CodeAnimation.Animate"/>, as it runs.</summary>
internal sealed class TransformTween(Node node, float duration, EasingCurve curve)
{
    private Vector3 _startPosition;
    private Vector3 _startScale;
    private float _startRotation;

    public required AxisTargets Position { get; set; }
    public required AxisTargets Scale { get; set; }
    public required float? Rotation { get; set; }
    public required float Delay { get; init; }
    public required bool DelayPersistent { get; init; }
    public required int Iterations { get; init; }
    public required bool Loop { get; init; }
    public required LoopType LoopType { get; init; }
    public required bool LocalPosition { get; init; }
    public required bool IgnoreTimeScale { get; init; }
    public required Node? TransformTarget { get; init; }
    public required Action? OnStart { get; init; }
    public required Action? OnAfterIteration { get; init; }
    public required Action? OnComplete { get; init; }

    private Vector3 NodePosition
    {
        get => LocalPosition ? node.LocalPosition : node.Position;
        set
        {
            if (LocalPosition)
            {
                node.LocalPosition = value;
            }
            else
            {
                node.Position = value;
            }
        }
    }

    public IEnumerator<Wait> Play()
    {
        yield return Wait.Seconds(Delay);
        if (node.IsDestroyed)
        {
            yield break;
        }

        OnStart?.Invoke();
        // OnStart has already run, so it can still move the node or the target before their values
        // are read.
        if (TransformTarget is { } target)
        {
            (Position, Scale) = (Position.Retargeted(target.Position), Scale.Retargeted(target.LocalScale));
        }

        (_startPosition, _startScale, _startRotation) = (NodePosition, node.LocalScale, node.Angle);
        // Kept apart because Incremental overwrites Rotation: with a step of 90, an iteration that
        // ends at 90 is followed by one to 180.
        var deltaRotation = Rotation;
        for (var iteration = 0; Loop || iteration < Iterations; iteration++)
        {
            // This comes on top of the first wait, so a Delay of 1 holds back the first iteration
            // by two seconds.
            if (DelayPersistent)
            {
                yield return Wait.Seconds(Delay);
            }

            var goingBackwards = LoopType == LoopType.Yoyo && iteration % 2 == 1;
            var t = goingBackwards ? 1f : 0f;
            // The last step may overshoot, but Evaluate then returns the exact end value: at 0.15
            // s a frame and a duration of 0.4, t goes 0.375, 0.75, 1.125. Backwards, t falls from
            // 1 to 0 or below.
            while (!node.IsDestroyed && CodeAnimation.IsWithinTime(t, goingBackwards))
            {
                var share = CodeAnimation.Share(IgnoreTimeScale ? Time.RealDelta : Time.Delta, duration);
                t += goingBackwards ? -share : share;
                Apply(curve.Evaluate(t));
                yield return Wait.Frame;
            }

            if (node.IsDestroyed)
            {
                yield break;
            }

            if (LoopType == LoopType.Incremental)
            {
                (_startPosition, _startRotation) = (NodePosition, node.Angle);
                (Position, Rotation) = (Position.Shifted(_startPosition), _startRotation + deltaRotation);
            }

            OnAfterIteration?.Invoke();
            yield return Wait.Frame;
        }

        // OnAfterIteration may have destroyed the node.
        if (!node.IsDestroyed)
        {
            OnComplete?.Invoke();
            yield return Wait.Frame;
        }
    }

    private void Apply(float factor)
    {
        if (Position.Any)
        {
            NodePosition = Position.Blend(_startPosition, NodePosition, factor);
        }

        if (Scale.Any)
        {
            node.LocalScale = Scale.Blend(_startScale, node.LocalScale, factor);
        }

        if (Rotation is { } rotation)
        {
            // Plain degrees, so 350 to 10 turns back through 340. The x angle is kept and y is set
            // to 0.
            node.Rotation = Quaternion.FromEuler(new Vector3(node.Rotation.Euler.X, 0, float.Lerp(_startRotation, rotation, factor)));
        }
    }
}
