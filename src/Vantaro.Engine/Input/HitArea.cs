namespace Vantaro.Engine.Input;

/// <summary>
/// A rectangle that takes the pointer. Areas sort and are masked exactly as pictures are, and only the frontmost one
/// is pressed, whether or not anything on its node listens.
/// </summary>
public sealed class HitArea(float width, float height) : Sortable
{
    private static readonly List<HitArea> Running = [];

    public Vector2 Size { get; set; } = new(width, height);

    public Vector2 Offset { get; set; }

    /// <summary>Where the middle of the area is in <see cref="Screen"/> pixels, if a camera shows it.</summary>
    public Vector2? ScreenCenter => Camera.Showing(Node)?.WorldToScreen(Node.ToWorld(Offset.WithZ(0)));

    /// <summary>An area far larger than any view.</summary>
    public static HitArea Everywhere() => new(1e4f, 1e4f);

    /// <summary>The frontmost area at a screen point, or the next one behind another.</summary>
    public static HitArea? At(Vector2 screenPoint, HitArea? behind = null)
    {
        HitArea? front = null;
        foreach (var area in Running)
        {
            if (InputCapture.Admits(area.Node) && area.Contains(screenPoint)
                && (behind is null || behind.IsInFrontOf(area)) && (front is null || area.IsInFrontOf(front)))
            {
                front = area;
            }
        }

        return front;
    }

    public bool Contains(Vector2 screenPoint)
    {
        var scale = Node.WorldScale;
        if (scale.X * scale.Y == 0 || Camera.Showing(Node) is not { } camera)
        {
            return false;
        }

        Refresh(camera);
        var point = camera.ScreenToWorld(screenPoint, ViewDepth);
        return Rect.Around(Offset, Size).Contains(Node.ToLocal(point).XY) && EffectiveMasking.Shows(point);
    }

    private protected override void OnRunningChanged(bool running) => Running.SetMember(this, running);

    private bool IsInFrontOf(HitArea other)
    {
        var byCamera = Nullable.Compare(Camera.Showing(Node)?.Depth, Camera.Showing(other.Node)?.Depth);
        return (byCamera != 0 ? byCamera : Compare(this, other)) > 0;
    }
}
