namespace Vantaro.Engine.Rendering;

/// <summary>Four world points, named by the corner of the picture that lands on each.</summary>
public readonly record struct Quad(Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight, Vector3 TopLeft)
{
    /// <summary>The upright rectangle around the quad, seen along z.</summary>
    public Rect Extent => Rect.Between(
        Vector3.Min(Vector3.Min(BottomLeft, BottomRight), Vector3.Min(TopRight, TopLeft)).XY,
        Vector3.Max(Vector3.Max(BottomLeft, BottomRight), Vector3.Max(TopRight, TopLeft)).XY);

    /// <summary>A rectangle through an affine matrix: one corner moved, and the others along the matrix's axes.</summary>
    public static Quad Of(Rect area, in Matrix4x4 toWorld)
    {
        var right = new Vector3(toWorld.M11, toWorld.M12, toWorld.M13) * area.Width;
        var up = new Vector3(toWorld.M21, toWorld.M22, toWorld.M23) * area.Height;
        var bottomLeft = Vector3.Transform(new Vector3(area.Left, area.Bottom, 0), toWorld);
        return new(bottomLeft, bottomLeft + right, bottomLeft + right + up, bottomLeft + up);
    }
}
