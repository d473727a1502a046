/*
 * Sends directions to whoever listens to OnChangeInput, which is how PlayerMovement gets its hops.
 * Taps and drags both end in DragDirection, so BlockMovement silences the two alike.
 */
namespace Vantaro.Games.LaneCrossing.Hopper;

/// <summary>Turns a tap into a hop up, and a drag into hops the way that it has gone so far.</summary>
public sealed class InputController : Component, IPointerListener, IDragListener
{
    public static readonly GridCell Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);

    private Vector2 _pressPosition;
    private bool _dragging;

    public event Action<GridCell>? OnChangeInput;

    public bool BlockMovement { get; set; }

    public static InputController Create()
    {
        var node = new Node("Play area");
        node.Add(HitArea.Everywhere());
        return node.Add(new InputController());
    }

    /// <summary>An exact diagonal means nothing.</summary>
    public void DragDirection(Vector2 dragVector)
    {
        var (across, along) = (MathF.Abs(dragVector.X), MathF.Abs(dragVector.Y));
        if (!BlockMovement && across != along)
        {
            // The longer axis wins: a drag of (0.3, -0.8) gives Down, and one of (-0.8, 0.3) gives
            // Left.
            OnChangeInput?.Invoke(across < along ? (dragVector.Y > 0 ? Up : Down) : (dragVector.X > 0 ? Right : Left));
        }
    }

    public void OnPressed() => (_pressPosition, _dragging) = (Pointer.Position, false);

    public void OnClicked()
    {
        if (!_dragging)
        {
            DragDirection(Vector2.UnitY);
        }
    }

    public void OnBeginDrag() => _dragging = true;

    /// <summary>
    /// Measured from the press, not from the last report, so a drag held out asks again with each
    /// report; PlayerMove drops what comes during a hop.
    /// </summary>
    public void OnDrag() => DragDirection(Pointer.Position - _pressPosition);

    public void OnEndDrag() => _dragging = false;
}
