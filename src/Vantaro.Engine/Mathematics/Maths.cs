/*
 * Clamps, wraps, blends and eases numbers, angles and vectors. The blends pass their factor
 * through Clamp01, and the angle helpers rest on Repeat. The Vector2 and float forms of SmoothDamp
 * go through the Vector3 one, which reads the frame's length from Time.Delta and keeps its speed
 * in the caller's velocity, so the same variable must come back each frame.
 */
namespace Vantaro.Engine.Mathematics;

/// <summary>The arithmetic of motion that <see cref="MathF"/> lacks. Angles are in degrees.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>
    /// NaN fails the comparison and so gives 0, which keeps it out of the blends.
    /// </summary>
    public static float Clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    /// <summary>Blends, holding the end values outside 0 to 1; <see cref="float.Lerp"/> does not hold them.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>
    /// Equal ends would divide by zero. Ends may run downwards: from 10 to 0, the value 2 gives
    /// 0.8.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Rounds half to even: 2.5 gives 2 and 3.5 gives 4.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);

    /// <summary>Wraps a value into 0 to <paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>
    /// Measures back from the peak of a wave 2 * length long: with length 2, the value 3 is 1 past
    /// the peak and gives 1.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2 * length) - length);

    /// <summary>The shortest turn from one angle to another, -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    /// <summary>
    /// The result is not wrapped: from 350 to 10 the turn is 20, so t = 1 gives 370.
    /// </summary>
    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    /// <summary>
    /// Returns the target itself once it is within reach, so a caller may test for arrival with ==.
    /// </summary>
    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) => MoveTowards(from.WithZ(0), to.WithZ(0), maxStep).XY;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
    {
        var speed = new Vector3(velocity, 0, 0);
        var result = SmoothDamp(new Vector3(from, 0, 0), new Vector3(to, 0, 0), ref speed, smoothTime, maxSpeed);
        velocity = speed.X;
        return result.X;
    }

    public static Vector2 SmoothDamp(
        Vector2 from, Vector2 to, ref Vector2 velocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
    {
        var speed = velocity.WithZ(0);
        var result = SmoothDamp(from.WithZ(0), to.WithZ(0), ref speed, smoothTime, maxSpeed);
        velocity = speed.XY;
        return result.XY;
    }

    /// <summary>One frame of a critically damped spring. It never overshoots, and stands still while time does.</summary>
    public static Vector3 SmoothDamp(
        Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
    {
        const float ShortestSmoothTime = 1e-4f;
        var step = Time.Delta;
        // Leaves velocity as it was, so the motion resumes at its old speed.
        if (step <= 0)
        {
            return from;
        }

        // Keeps the division below from meeting zero.
        smoothTime = MathF.Max(smoothTime, ShortestSmoothTime);
        var stiffness = 2 / smoothTime;
        var decay = MathF.Exp(-stiffness * step);
        // A far target is replaced by a nearer one, maxSpeed * smoothTime away, which holds the
        // steady speed to about maxSpeed.
        var offset = (from - to).ClampLength(maxSpeed * smoothTime);
        // Solves the spring exactly over the step. From 0 to 10 at rest, with smoothTime 0.2 and a
        // step of 0.1, stiffness is 10, decay 0.368 and pull -10, so the result is 10 - 20 *
        // 0.368, about 2.64.
        var pull = (velocity + stiffness * offset) * step;
        velocity = (velocity - stiffness * pull) * decay;

        var result = from - offset + (offset + pull) * decay;
        // A positive product means that the result lies beyond the target, as seen from the start.
        if (Vector3.Dot(to - from, result - to) > 0)
        {
            velocity = Vector3.Zero;
            return to;
        }

        return result;
    }
}
