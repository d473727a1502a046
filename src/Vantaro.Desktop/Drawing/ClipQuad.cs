namespace Vantaro.Desktop.Drawing;

/// <summary>A quad as a camera sees it, in clip space.</summary>
internal readonly record struct ClipQuad(Vector4 BottomLeft, Vector4 BottomRight, Vector4 TopRight, Vector4 TopLeft)
{
    /// <summary>In clip units, of which the screen is two wide: a small fraction of a pixel.</summary>
    private const float Tolerance = 1e-5f;

    /// <summary>Corners nearer than this to a perspective camera are measured as if they were this far.</summary>
    private const float NearestMeasured = 1;

    /// <summary>Whether it is a rectangle square to the screen and facing it, mirrored or not.</summary>
    public bool IsUpright =>
        BottomLeft.W == TopRight.W && BottomRight.W == TopLeft.W && BottomLeft.W == TopLeft.W && BottomLeft.W > 0
        && BottomLeft.Z >= 0 && BottomLeft.Z <= BottomLeft.W && TopRight.Z >= 0 && TopRight.Z <= TopRight.W
        && MathF.Abs(BottomLeft.Y - BottomRight.Y) + MathF.Abs(TopLeft.Y - TopRight.Y)
            + MathF.Abs(BottomLeft.X - TopLeft.X) + MathF.Abs(BottomRight.X - TopRight.X) < Tolerance;

    public static ClipQuad Of(in Quad quad, in Matrix4x4 viewProjection) => new(
        Vector4.Transform(quad.BottomLeft, viewProjection),
        Vector4.Transform(quad.BottomRight, viewProjection),
        Vector4.Transform(quad.TopRight, viewProjection),
        Vector4.Transform(quad.TopLeft, viewProjection));

    /// <summary>A point of the quad, 0 to 1 from its bottom left. The corners come out exactly, so neighbours stay joined.</summary>
    public Vector4 At(Vector2 share) =>
        Vector4.Lerp(Vector4.Lerp(BottomLeft, BottomRight, share.X), Vector4.Lerp(TopLeft, TopRight, share.X), share.Y);

    /// <summary>The longer of each pair of opposite edges, in pixels.</summary>
    public Vector2 SizeOnScreen(Vector2 screen)
    {
        var (a, b, c, d) = (Measure(BottomLeft), Measure(BottomRight), Measure(TopRight), Measure(TopLeft));
        return Vector2.SquareRoot(new Vector2(
            MathF.Max(Vector2.DistanceSquared(a, b), Vector2.DistanceSquared(d, c)),
            MathF.Max(Vector2.DistanceSquared(a, d), Vector2.DistanceSquared(b, c))));

        Vector2 Measure(Vector4 corner) => corner.AsVector2() / MathF.Max(corner.W, NearestMeasured) * screen / 2;
    }
}
