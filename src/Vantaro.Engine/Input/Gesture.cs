namespace Vantaro.Engine.Input;

/// <summary>Follows one press to its release, and tells the listeners concerned.</summary>
internal sealed class Gesture
{
    /// <summary>How far a press must travel to become a drag, as a share of the screen's height.</summary>
    private const float DragThreshold = 0.02f;

    private Vector2 _start;
    private Node? _dragTarget;
    private bool _down;
    private bool _dragging;

    public HitArea? Pressed { get; private set; }

    public void Begin(Vector2 point)
    {
        (_down, _dragging, _start) = (true, false, point);
        Pressed = HitArea.At(point);
        _dragTarget = FindDragTarget(point);
        Tell<IPointerListener>(Pressed?.Node, static listener => listener.OnPressed());
    }

    public void Hold(Vector2 point, bool moved)
    {
        if (!_down)
        {
            return;
        }

        Tell<IPointerListener>(Pressed?.Node, static listener => listener.OnHeld());
        if (!InputCapture.Admits(_dragTarget))
        {
            return;
        }

        if (!_dragging && Vector2.Distance(point, _start) > DragThreshold * Screen.Height)
        {
            _dragging = true;
            Tell<IDragListener>(_dragTarget, static listener => listener.OnBeginDrag());
        }

        if (_dragging && moved)
        {
            Tell<IDragListener>(_dragTarget, static listener => listener.OnDrag());
        }
    }

    public void End(Vector2 point, bool mayClick)
    {
        if (!_down)
        {
            return;
        }

        // A flick may arrive as a press and a far-off release with nothing between; it is a drag all the same.
        if (!_dragging && Vector2.Distance(point, _start) > DragThreshold * Screen.Height)
        {
            Hold(point, moved: true);
        }

        _down = false;
        var clicked = mayClick && HitArea.At(point) == Pressed;
        Tell<IPointerListener>(Pressed?.Node, static listener => listener.OnReleased());
        if (clicked)
        {
            Tell<IPointerListener>(Pressed?.Node, static listener => listener.OnClicked());
        }

        if (_dragging)
        {
            Tell<IDragListener>(_dragTarget, static listener => listener.OnEndDrag());
        }
    }

    private static void Tell<T>(Node? node, Action<T> call)
        where T : class => node?.Notify<T, Action<T>>(call, static (listener, call) => call(listener));

    // Looks through buttons, but not through an area that only blocks, such as a popup's background.
    private Node? FindDragTarget(Vector2 point)
    {
        for (var area = Pressed; area is not null; area = HitArea.At(point, behind: area))
        {
            if (area.Node.GetInParents<IDragListener>() is Component listener)
            {
                return listener.Node;
            }

            if (area.Node.Get<IPointerListener>() is null)
            {
                break;
            }
        }

        return null;
    }
}
