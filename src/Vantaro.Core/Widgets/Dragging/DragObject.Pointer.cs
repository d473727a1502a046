/*
 * Carries one press through to a drop or a return. An accepted press may spawn a copy, each hold
 * puts the carried object under the pointer, and the release either drops both halves or reports a
 * failure and, without a copy, starts the return. The flag set by the press gates the other two
 * handlers.
 */
namespace Vantaro.Core.Widgets.Dragging;

public sealed partial class DragObject : IPointerListener
{
    /// <summary>The press was accepted. One that was refused neither moves nor drops anything.</summary>
    private bool _carrying;

    private DragObject Carried => _dragableChild ?? this;

    public void OnPressed()
    {
        _carrying = _canStartDrag && !_blockDrag;
        if (!_carrying)
        {
            return;
        }

        OnDragStarted?.Invoke();
        ManagerSound.PlaySound(SoundPick);
        if (DifferentDragObject?.Invoke() is { } copy)
        {
            copy.Layer = Node.Layer;
            _dragableChild = copy.Get<DragObject>() ?? copy.Add(new DragObject());
            // The copy gets the source's Id before it is spawned, because overlaps are matched by
            // Id.
            _dragableChild.ChangeDragObjectData(this);
            Stage.Spawn(copy, Node.Position);
        }

        Carried._canStartDrag = false;
    }

    public void OnHeld()
    {
        if (!_carrying || _blockDrag)
        {
            return;
        }

        if (_dragableChild is null && DragParent is not null)
        {
            Node.SetParent(DragParent);
        }

        Carried.Node.Position = Pointer.PositionFor(Node).WithZ(0);
    }

    public void OnReleased()
    {
        if (!_carrying)
        {
            return;
        }

        _carrying = false;
        // CurrentDragable stays set after an overlap ends, so the count is what shows that a
        // target is still touched.
        if (Carried is { _collisions.Count: > 0, CurrentDragable: { } target })
        {
            Drop();
            target.Drop();
        }
        else
        {
            OnDropFailed?.Invoke();
            if (_dragableChild is null)
            {
                StartRoutine(Return());
            }
        }

        // Comes last, because Carried and Drop both read the child to tell a copy from the object
        // itself.
        DestroyChild();
    }

    private IEnumerator<Wait> Return()
    {
        var target = OverrideReturnPosition?.XY ?? StartPosition;
        var velocity = Vector2.Zero;
        // The time left doubles as the smoothing time, so the pull tightens: from 1 second with
        // frames of 0.25, the passes use 1, 0.75, 0.5 and 0.25.
        for (var left = ReturnToStartAfterMove ? MathF.Abs(ReturnToStartTime) : 0; left > 0; left -= Time.Delta)
        {
            Node.Position = Maths.SmoothDamp(Node.XY, target, ref velocity, left).WithZ(0);
            yield return Wait.Frame;
        }

        _canStartDrag = true;
        if (ReturnToStartAfterMove || DragParent is not null)
        {
            RestartParentAndIndex();
        }
    }
}
