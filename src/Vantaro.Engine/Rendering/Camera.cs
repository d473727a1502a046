namespace Vantaro.Engine.Rendering;

/// <summary>Looks along its node's z axis and fills the screen. Viewport points run 0 to 1 from the bottom left.</summary>
public sealed class Camera : Component
{
    private const float Near = 0.1f;
    private const float Far = 1000;

    private static readonly List<Camera> Running = [];

    /// <summary>The camera of the scene in play.</summary>
    public static Camera? Main => Running.Find(static camera => camera.IsMain);

    public bool IsMain { get; init; }

    /// <summary>A camera of greater depth draws later, and so in front.</summary>
    public int Depth { get; init; }

    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>What the rearmost camera clears the screen to.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>The vertical angle in degrees of a perspective view; none for an orthographic one.</summary>
    public float? FieldOfView { get; set; }

    /// <summary>The part of the world that an orthographic view shows.</summary>
    public Rect View => Rect.Around(Node.XY, 2 * HalfExtentAt(0));

    internal Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Node.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation))
        * (FieldOfView is { } angle
            ? Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(angle * Maths.DegreesToRadians, Screen.Aspect, Near, Far)
            : Matrix4x4.CreateOrthographicLeftHanded(2 * Size * Screen.Aspect, 2 * Size, -Far, Far));

    /// <summary>The frontmost camera that draws a node's layer.</summary>
    public static Camera? Showing(Node node)
    {
        Camera? front = null;
        foreach (var camera in Running)
        {
            if (camera.Layers.Contains(node.Layer) && (front is null || camera.Depth >= front.Depth))
            {
                front = camera;
            }
        }

        return front;
    }

    public Vector2 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation));
        return (local.XY / HalfExtentAt(local.Z) + Vector2.One) / 2;
    }

    /// <param name="depth">The distance from the camera; by default that of the plane z = 0.</param>
    public Vector3 ViewportToWorld(Vector2 point, float? depth = null)
    {
        var distance = depth ?? -Node.Z;
        return Node.Position + Vector3.Transform(((point * 2 - Vector2.One) * HalfExtentAt(distance)).WithZ(distance), Node.Rotation);
    }

    public Vector2 WorldToScreen(Vector3 point) => WorldToViewport(point) * Screen.Size;

    /// <inheritdoc cref="ViewportToWorld"/>
    public Vector3 ScreenToWorld(Vector2 point, float? depth = null) => ViewportToWorld(point / Screen.Size, depth);

    internal static List<Camera> BackToFront()
    {
        Running.Sort(static (a, b) => (a.Depth, a.Serial).CompareTo((b.Depth, b.Serial)));
        return Running;
    }

    internal static bool AnySees(Renderer renderer)
    {
        foreach (var camera in Running)
        {
            if (camera.Sees(renderer, camera.ViewProjection))
            {
                return true;
            }
        }

        return false;
    }

    internal float DepthOf(Vector3 point) => FieldOfView is null ? point.Z - Node.Z : Vector3.Dot(point - Node.Position, Node.Forward);

    internal bool Sees(Renderer renderer, in Matrix4x4 viewProjection)
    {
        if (!Layers.Contains(renderer.Node.Layer))
        {
            return false;
        }

        if (renderer.CullBounds is not { } area)
        {
            return true;
        }

        var toClip = renderer.Node.World * viewProjection;
        return (SidesBeyond(area.Left, area.Bottom, toClip) & SidesBeyond(area.Right, area.Bottom, toClip)
            & SidesBeyond(area.Right, area.Top, toClip) & SidesBeyond(area.Left, area.Top, toClip)) == 0;
    }

    private protected override void OnRunningChanged(bool running) => Running.SetMember(this, running);

    /// <summary>One bit for each side of the view that the point lies beyond.</summary>
    private static int SidesBeyond(float x, float y, in Matrix4x4 toClip)
    {
        var clip = Vector4.Transform(new Vector2(x, y), toClip);
        return (clip.X < -clip.W ? 1 : 0) | (clip.X > clip.W ? 2 : 0) | (clip.Y < -clip.W ? 4 : 0) | (clip.Y > clip.W ? 8 : 0)
            | (clip.Z < 0 ? 16 : 0);
    }

    private Vector2 HalfExtentAt(float depth) =>
        new Vector2(Screen.Aspect, 1)
        * (FieldOfView is { } angle ? MathF.Max(depth, Near) * MathF.Tan(angle * Maths.DegreesToRadians / 2) : Size);
}
