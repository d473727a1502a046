namespace Vantaro.Core.Scenes.MissionControl;

// Steps and speeds are world units a frame, positive when the content moves left.
public sealed partial class ScrollableScenario : IPointerListener, IDragListener
{
    private const int SpeedBufferLength = 10;

    private readonly Queue<float> _speedBuffer = new(SpeedBufferLength);
    private float _oldPointerX;
    private float _dragSpeed;
    private bool _lockDragging;
    private bool _lastStepWentLeft = true;

    // A drag whose beginning was ignored stays ignored: a sloppy tap while a lock opens must not fling the board away.
    private bool _followsPointer;

    /// <summary>The touch target behind everything. While it is off, a drag that starts on a card or a garage is ignored too.</summary>
    public required HitArea Surface { get; init; }

    /// <summary>The speed that coasting loses each frame.</summary>
    public float Friction { get; init; } = 0.025f;

    private bool TakesDrags => Surface.Enabled && !_lockDragging;

    void IPointerListener.OnPressed()
    {
        _isDragging = false;
        _speedBuffer.Clear();
        _dragSpeed = 0;
    }

    void IPointerListener.OnClicked() => _isDragging = false;

    void IDragListener.OnBeginDrag()
    {
        _followsPointer = TakesDrags;
        if (!_followsPointer)
        {
            return;
        }

        // A glide or a coast left running would end the drag under the finger, and its release would launch a garage.
        StopScrolling();
        _dragSpeed = 0;
        _oldPointerX = Pointer.WorldPosition.X;
        _isDragging = true;
        _speedBuffer.Clear();
    }

    void IDragListener.OnDrag()
    {
        if (!_followsPointer || !TakesDrags)
        {
            return;
        }

        var pointerX = Pointer.WorldPosition.X;
        var step = WithinBounds(_oldPointerX - pointerX);
        for (var i = 0; i < Layers.Count; i++)
        {
            Layers[i].LayerTransform.LocalX -= Layers[i].LayerSpeed * step;
        }

        if (_speedBuffer.Count == SpeedBufferLength)
        {
            _speedBuffer.Dequeue();
        }

        _speedBuffer.Enqueue(step);
        _lastStepWentLeft = step > 0;
        _oldPointerX = pointerX;
    }

    // Also while dragging is locked, so that a drag which was under way still comes to rest in a proper place.
    void IDragListener.OnEndDrag()
    {
        if (!_followsPointer)
        {
            return;
        }

        _isDragging = false;
        if (BoardAreaShows)
        {
            Snap();
        }
        else
        {
            _dragSpeed = _speedBuffer.Count > 0 ? _speedBuffer.Average() : 0;
        }
    }

    private float WithinBounds(float step)
    {
        var leftBound = LeftRightPadding.X - _screenSize / 2;
        var leastStep = MainLayer.LayerTransform.X - leftBound;
        return step < leastStep ? leastStep : MathF.Min(step, GetPosition() - RightBound);
    }

    private void Coast()
    {
        if (_dragSpeed == 0)
        {
            return;
        }

        if (IsInMissionControl)
        {
            Snap();
            return;
        }

        ScrollScenario(GetPosition() - _dragSpeed, controlBounds: true, animated: false);
        _dragSpeed = Maths.MoveTowards(_dragSpeed, 0, Friction);
    }

    private void Snap() =>
        ScrollScenario(_lastStepWentLeft ? GaragesStart : MainLayer.InitialPosition, controlBounds: false, animated: true);
}
