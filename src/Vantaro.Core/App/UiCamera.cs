namespace Vantaro.Core.App;

/// <summary>
/// The camera of the top bar, popups, overlays and HUD. It is fitted like the main camera but never leaves the origin,
/// and draws the nodes on <see cref="Layer"/> in front of everything else.
/// </summary>
public sealed class UiCamera(Camera camera) : Component
{
    public static readonly Layer Layer = Layer.Named("UI");

    private const int Depth = 100;

    public static Rect View => Rect.Around(Vector2.Zero, 2 * ScreenResolution.FittedSize * new Vector2(Screen.Aspect, 1));

    public static Node Create()
    {
        var node = new Node("UI camera") { Z = -ScreenResolution.CameraDistance };
        var camera = node.Add(new Camera { Depth = Depth, Layers = Layer, Background = Color.White, Size = ScreenResolution.FittedSize });
        return node.Add(new UiCamera(camera)).Node;
    }

    /// <summary>The point of the interface that covers a point of the main camera's world.</summary>
    public static Vector2 FromWorld(Vector3 point) =>
        Camera.Main is { } main ? View.Min + main.WorldToViewport(point) * View.Size : point.XY;

    /// <summary>The point of the interface that covers a node, whichever camera shows it.</summary>
    public static Vector2 PointOver(Node node) => node.Layer == Layer ? node.XY : FromWorld(node.Position);

    protected override void Tick() => camera.Size = ScreenResolution.FittedSize;
}
