namespace Vantaro.Core.Widgets.Dragging;

/// <summary>Either half of a drag and drop. The halves match when their ids are equal.</summary>
public abstract class Dragable : Component
{
    public int Id { get; set; }

    public Action? OnDrop { get; set; }

    /// <summary>Sizes the collider to the node's sprite.</summary>
    public bool ColliderFit { get; init; }

    public bool DisableAfterDrop { get; set; } = true;

    /// <summary>The target that was entered last.</summary>
    public Dragable? CurrentDragable { get; protected set; }

    public BoxCollider2D Col => Node.Require<BoxCollider2D>();

    public abstract void Drop();

    protected override void OnCreated() => (Node.Get<BoxCollider2D>() ?? Node.Add(new BoxCollider2D())).IsTrigger = true;

    protected override void Begin()
    {
        if (ColliderFit && Node.Get<SpriteRenderer>()?.LocalBounds is { } bounds)
        {
            Col.Size = bounds.Size;
        }
    }
}
