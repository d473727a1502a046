/*
 * Holds the drag state and the rules for matching, dropping and going home. Creation records the
 * node's position, parent and sibling index for later returns. Overlaps with a DropObject of equal
 * Id fill the collision list and set the current target, which the release reads to choose between
 * a drop and a failure. When a copy is carried, it does the moving and colliding, while Drop still
 * runs on the source.
 */
namespace Vantaro.Core.Widgets.Dragging;

/// <summary>A thing that the pointer carries to a matching <see cref="DropObject"/>, itself or as a copy.</summary>
public sealed partial class DragObject : Dragable, IOverlapListener<Collider2D>
{
    private readonly List<Collider2D> _collisions = [];
    private Node? _startParent;
    private int _startSiblingIndex;
    /// <summary>
    /// Null means that the object itself is carried. It is set by an accepted press that made a
    /// copy, and cleared by DestroyChild.
    /// </summary>
    private DragObject? _dragableChild;
    private bool _canStartDrag = true;
    /// <summary>
    /// Refuses new presses and freezes a drag in progress, but a release is still handled.
    /// </summary>
    private bool _blockDrag;

    public Action? OnDropFailed { get; set; }
    public Action? OnDragStarted { get; set; }
    public AudioClip? SoundPick { get; set; }
    public AudioClip? SoundDrop { get; set; }

    /// <summary>Its parent while it is carried.</summary>
    public Node? DragParent { get; set; }

    /// <summary>A template to carry in place of the object.</summary>
    public Func<Node>? DifferentDragObject { get; set; }

    public bool ReturnToStartAfterMove { get; set; } = true;
    public bool ReturnToStartAfterDrop { get; set; } = true;
    /// <summary>
    /// Seconds of the glide home after a failed drop. The sign is ignored, and zero skips the
    /// glide.
    /// </summary>
    public float ReturnToStartTime { get; set; } = 1;
    /// <summary>
    /// Replaces StartPosition as the goal of the glide after a failed drop, but not in Drop. It is
    /// read once, as the glide begins.
    /// </summary>
    public Node? OverrideReturnPosition { get; set; }

    /// <summary>In the world.</summary>
    public Vector2 StartPosition { get; private set; }

    /// <summary>For a copy, the object that it was made from.</summary>
    public DragObject? DragableParent { get; private set; }

    public void ChangeStartPosition(Vector2 newPos) => StartPosition = newPos;

    public void Block(bool state) => _blockDrag = state;

    public void SetDragParent(Node? parent) => DragParent = parent;

    public void SetStartParent(Node? parent) => _startParent = parent;

    public void UpdateSiblingIndex() => _startSiblingIndex = Node.SiblingIndex;

    public void SetDragableObject(bool disableAfterDrop, bool returnToStartAfterDrop, int id) =>
        (DisableAfterDrop, ReturnToStartAfterDrop, Id) = (disableAfterDrop, returnToStartAfterDrop, id);

    public void RestartParentAndIndex()
    {
        Node.SetParent(_startParent);
        // Set after the parent, since the index counts among that parent's children.
        Node.SiblingIndex = _startSiblingIndex;
    }

    public void DestroyChild()
    {
        _dragableChild?.Node.Destroy();
        _dragableChild = null;
    }

    /// <summary>Makes this the carried copy of another object.</summary>
    public void ChangeDragObjectData(DragObject parentDragObject)
    {
        (Id, SoundDrop, OnDrop) = (parentDragObject.Id, parentDragObject.SoundDrop, parentDragObject.OnDrop);
        ReturnToStartAfterMove = parentDragObject.ReturnToStartAfterMove;
        ReturnToStartAfterDrop = parentDragObject.ReturnToStartAfterDrop;
        (DragableParent, DifferentDragObject) = (parentDragObject, null);
    }

    public override void Drop()
    {
        // With a copy out, the source never left its place, so its position, active state and drag
        // flag are left alone and just the sound and callback follow.
        if (_dragableChild is null)
        {
            _canStartDrag = true;
            Node.Active = !DisableAfterDrop;
            if (ReturnToStartAfterDrop)
            {
                Node.Position = StartPosition.WithZ(0);
            }
        }

        ManagerSound.PlaySound(SoundDrop);
        OnDrop?.Invoke();
    }

    public void OnOverlapBegin(Collider2D other)
    {
        if (other.Node.Get<DropObject>() is { } target && target.Id == Id)
        {
            _collisions.Add(other);
            CurrentDragable = target;
        }
    }

    public void OnOverlapEnd(Collider2D other) => _collisions.Remove(other);

    protected override void OnCreated()
    {
        base.OnCreated();
        (StartPosition, _startParent) = (Node.XY, Node.Parent);
        UpdateSiblingIndex();
    }

    protected override void Begin()
    {
        base.Begin();
        // Runs after the base method, which may resize the collider to the sprite, so that the hit
        // area takes the final size. An existing HitArea is kept.
        if (Node.Get<HitArea>() is null)
        {
            Node.Add(new HitArea(Col.Size.X, Col.Size.Y) { Offset = Col.Offset });
        }
    }

    /// <summary>
    /// A drop with DisableAfterDrop deactivates the node, and targets touched before that must not
    /// count at a later release.
    /// </summary>
    protected override void OnDeactivated() => _collisions.Clear();
}
