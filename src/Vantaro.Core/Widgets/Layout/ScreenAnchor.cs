namespace Vantaro.Core.Widgets.Layout;

public enum AnchorX
{
    Left,

    /// <summary>The world's origin, wherever the camera is.</summary>
    Center,
    Right,
}

public enum AnchorY
{
    Top,

    /// <summary>The world's origin, wherever the camera is.</summary>
    Center,
    Bottom,
}

/// <summary>Holds a node at an offset from an edge or a corner of a view.</summary>
public abstract class ScreenAnchor(AnchorX anchorX, AnchorY anchorY, Vector2 offset) : Component
{
    public Vector2 Offset { get; private set; } = offset;

    public void SetRelativePositionInstant(float x, float y)
    {
        Offset = new Vector2(x, y);
        Place();
    }

    /// <summary>Slides to a new offset at a steady speed. An absent axis keeps its offset.</summary>
    public Routine SetRelativePositionSmoothie(float? x, float? y, float time) =>
        StartRoutine(Slide(new Vector2(x ?? Offset.X, y ?? Offset.Y), time));

    protected abstract void Place();

    protected void PlaceIn(Rect view) => Node.XY = Offset + new Vector2(
        anchorX switch { AnchorX.Left => view.Left, AnchorX.Right => view.Right, _ => 0 },
        anchorY switch { AnchorY.Top => view.Top, AnchorY.Bottom => view.Bottom, _ => 0 });

    private IEnumerator<Wait> Slide(Vector2 target, float time)
    {
        var start = Offset;
        for (var t = 0f; t < time;)
        {
            t += Time.Delta;
            Offset = Maths.Lerp(start, target, t / time);
            Place();
            yield return Wait.Frame;
        }

        Offset = target;
    }
}
