namespace Vantaro.Engine.Rendering;

/// <summary>Four world points, named by the corner of the picture that lands on each.</summary>
public readonly record struct Quad(Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight, Vector3 TopLeft)
{
    /// <summary>The upright rectangle around the quad, seen along z.</summary>
    public Rect Extent => Rect.Between(
        Vector3.Min(Vector3.Min(BottomLeft, BottomRight), Vector3.Min(TopRight, TopLeft)).XY,
        Vector3.Max(Vector3.Max(BottomLeft, BottomRight), Vector3.Max(TopRight, TopLeft)).XY);

    public static Quad Of(Rect area, in Matrix4x4 toWorld) => new(
        Vector3.Transform(new Vector3(area.Left, area.Bottom, 0), toWorld),
        Vector3.Transform(new Vector3(area.Right, area.Bottom, 0), toWorld),
        Vector3.Transform(new Vector3(area.Right, area.Top, 0), toWorld),
        Vector3.Transform(new Vector3(area.Left, area.Top, 0), toWorld));
}
