/*
 * Answers a drop by showing ObjectToAppear and raising OnDrop, just once if DisableAfterDrop is
 * set.
 */
namespace Vantaro.Core.Widgets.Dragging;

/// <summary>A place where a <see cref="DragObject"/> can be let go.</summary>
public sealed class DropObject : Dragable
{
    private bool _canInteract = true;

    public Node? ObjectToAppear { get; init; }

    public void SetDropObject(bool disableAfterDrop, int id) => (DisableAfterDrop, Id) = (disableAfterDrop, id);

    public override void Drop()
    {
        if (_canInteract)
        {
            ObjectToAppear?.Active = true;
            // Here the setting closes the target to further drops and leaves its node active.
            _canInteract = !DisableAfterDrop;
            OnDrop?.Invoke();
        }
    }
}
