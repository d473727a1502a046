namespace Vantaro.Engine.Rendering;

/// <summary>An unseen shape that cuts the renderers which name it in their <see cref="Sortable.Masking"/>.</summary>
public sealed class SpriteMask(Sprite sprite) : Component
{
    public Sprite Sprite { get; set; } = sprite;

    /// <summary>Stretches or nine-slices the shape, as <see cref="SpriteRenderer.Size"/> does.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The least opacity at which a pixel of the sprite counts as inside.</summary>
    public float AlphaCutoff { get; set; } = 0.5f;

    public Masking Inside => new(this, ShowsInside: true);

    public Masking Outside => new(this, ShowsInside: false);

    /// <summary>By the shape's rectangle, which is close enough for the pointer.</summary>
    internal bool Covers(Vector3 worldPoint) => IsRunning && Sprite.BoundsAt(Size).Contains(Node.ToLocal(worldPoint).XY);
}

/// <summary>Which side of which mask is shown. A mask that is not running has no inside.</summary>
public readonly record struct Masking(SpriteMask? Mask, bool ShowsInside)
{
    internal bool Shows(Vector3 worldPoint) => Mask is null || Mask.Covers(worldPoint) == ShowsInside;
}
