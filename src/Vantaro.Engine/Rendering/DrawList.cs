namespace Vantaro.Engine.Rendering;

/// <summary>One frame's picture, flat and back to front: all that a host needs to draw it.</summary>
public sealed class DrawList
{
    public Color Background { get; internal set; }

    /// <summary>One for each camera, back to front.</summary>
    public List<DrawPass> Passes { get; } = [];

    public List<DrawItem> Items { get; } = [];

    public List<DrawMask> Masks { get; } = [];

    /// <summary>The quads that make up the masks' shapes. They are never shown.</summary>
    public List<DrawItem> MaskItems { get; } = [];

    internal void Clear()
    {
        Passes.Clear();
        Items.Clear();
        Masks.Clear();
        MaskItems.Clear();
    }
}

/// <summary>A run of <see cref="DrawList.Items"/> seen through one camera.</summary>
public readonly record struct DrawPass(Matrix4x4 ViewProjection, bool IsPerspective, int First, int Count);

/// <summary>A run of <see cref="DrawList.MaskItems"/> that forms one shape.</summary>
public readonly record struct DrawMask(int First, int Count, float AlphaCutoff);

/// <param name="Part">The share of the picture's bounds that is shown, 0 to 1 from its bottom left.</param>
/// <param name="Left">The tint at the picture's left edge, blending to <paramref name="Right"/>.</param>
/// <param name="Mask">An index into <see cref="DrawList.Masks"/>, or <see cref="NoMask"/>.</param>
public readonly record struct DrawItem(
    Picture Picture, Quad Quad, Rect Part, Color Left, Color Right, BlendMode Blend, int Mask, bool ShowsInsideMask)
{
    public const int NoMask = -1;
}
