namespace Vantaro.Engine.Input;

/// <summary>The one finger or mouse button. To those who poll it, it is up while input is captured.</summary>
public static class Pointer
{
    private static readonly Gesture Gesture = new();

    /// <summary>In <see cref="Screen"/> pixels.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>As the main camera sees it.</summary>
    public static Vector2 WorldPosition => Camera.Main?.ScreenToWorld(Position).XY ?? Vector2.Zero;

    public static bool IsDown { get; private set; }

    public static bool WentDown { get; private set; }

    public static bool WentUp { get; private set; }

    /// <summary>The area on which the latest press landed, if any.</summary>
    public static HitArea? Pressed => Gesture.Pressed.OrNone();

    /// <summary>The pointer in the world of the camera that shows <paramref name="node"/>.</summary>
    public static Vector2 PositionFor(Node node) => Camera.Showing(node)?.ScreenToWorld(Position).XY ?? WorldPosition;

    internal static void BeginFrame(PointerChange change, Vector2 position)
    {
        var moved = position != Position;
        var wasDown = IsDown;
        Position = position;
        IsDown = !InputCapture.IsCaptured && (change == PointerChange.Press || (change == PointerChange.None && wasDown));
        (WentDown, WentUp) = (IsDown && !wasDown, wasDown && !IsDown);

        if (change == PointerChange.None)
        {
            Gesture.Hold(position, moved);
            return;
        }

        Gesture.End(position, mayClick: change == PointerChange.Release);
        if (change == PointerChange.Press)
        {
            Gesture.Begin(position);
        }
    }
}
