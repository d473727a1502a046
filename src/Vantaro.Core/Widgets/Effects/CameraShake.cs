namespace Vantaro.Core.Widgets.Effects;

/// <summary>Shakes its node, as a rule the camera's. The shakes that end with a reset are for cameras that stand still.</summary>
public sealed class CameraShake : Component
{
    private Vector3 _reset;

    /// <summary>The range of a soft shake's sideways swing.</summary>
    public Between XSoftMovement { get; init; } = (-0.12f, 0.12f);

    public Between YSoftMovement { get; init; } = (0.06f, 0.14f);

    /// <summary>Seconds in each swing of a soft shake.</summary>
    public float Time { get; init; } = 0.25f;

    public int Iterations { get; init; } = 3;

    public Camera Cam => Node.Require<Camera>();

    public void SoftShake() => ShakeSoftly(Node.X + Draw(XSoftMovement), ForceZeroPosition);

    public void SoftYShake() => ShakeSoftly(x: null, onComplete: null);

    public void Soft3DShake() => ShakeSoftly(Node.X + Draw(XSoftMovement), onComplete: null);

    public void CustomImmediateShake(float time, CurveType curve, float xVariation, float yVariation, int iterations) =>
        CodeAnimation.Animate(
            Node, time, curve, x: Node.X + xVariation, y: Node.Y + yVariation, iterations: iterations, onComplete: ForceZeroPosition);

    public void Custom3DImmediateShake(float time, CurveType curve, float xVariation, float yVariation, int iterations) =>
        CodeAnimation.Animate(Node, time, curve, x: Node.X + xVariation, y: Node.Y + yVariation, z: Node.Z, iterations: iterations);

    /// <summary>Puts the node back where it was created.</summary>
    public void ForceZeroPosition() => Node.Position = _reset;

    public IEnumerator<Wait> ForceZeroPosition(float waitingTime) => Routines.Do(waitingTime, ForceZeroPosition);

    protected override void OnCreated() => _reset = Node.Position;

    private static float Draw(Between range) => Rand.Range(range.Min, range.Max);

    private void ShakeSoftly(float? x, Action? onComplete) => CodeAnimation.Animate(
        Node, Time, CurveType.SOFT_LOOP, x: x, y: Node.Y + Draw(YSoftMovement), iterations: Iterations,
        localPos: false, onComplete: onComplete);
}
