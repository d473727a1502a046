namespace Vantaro.Engine.Rendering;

/// <summary>A band of the drawing order. A higher rank is in front; the default band has rank 0.</summary>
public readonly record struct SortingLayer(string Name, int Rank);

/// <summary>
/// Something with a place in the drawing order: by sorting layer, then order, then distance from the camera, and last
/// by age, so that whatever was added later is in front.
/// </summary>
public abstract class Sortable : Component
{
    public SortingLayer SortingLayer { get; set; }

    public int Order { get; set; }

    /// <summary>Unless set, the masking of the group above applies.</summary>
    public Masking Masking { get; set; }

    internal float ViewDepth { get; private set; }

    internal Masking EffectiveMasking => Masking.Mask is not null ? Masking : Group?.EffectiveMasking ?? default;

    internal float GroupOpacity => Group is null ? 1 : Group.Opacity * Group.GroupOpacity;

    private SortingGroup? Group { get; set; }

    private int Nesting { get; set; }

    /// <summary>Back to front. Both must have been refreshed.</summary>
    internal static int Compare(Sortable a, Sortable b)
    {
        while (a.Group != b.Group)
        {
            var (nestingA, nestingB) = (a.Nesting, b.Nesting);
            a = nestingA >= nestingB ? a.Group ?? a : a;
            b = nestingB >= nestingA ? b.Group ?? b : b;
        }

        if (a.SortingLayer.Rank != b.SortingLayer.Rank)
        {
            return a.SortingLayer.Rank.CompareTo(b.SortingLayer.Rank);
        }

        if (a.Order != b.Order)
        {
            return a.Order.CompareTo(b.Order);
        }

        // Rounded, so that noise from a turned parent cannot shuffle things that lie in one plane.
        var byDepth = MathF.Round(b.ViewDepth * 1024).CompareTo(MathF.Round(a.ViewDepth * 1024));
        return byDepth != 0 ? byDepth : a.Serial.CompareTo(b.Serial);
    }

    /// <summary>Looks up what <see cref="Compare"/> needs.</summary>
    internal void Refresh(Camera camera)
    {
        ViewDepth = camera.DepthOf(Node.Position);
        Group = SortingGroup.Covering(this is SortingGroup ? Node.Parent : Node);
        Group?.Refresh(camera);
        Nesting = Group is null ? 0 : Group.Nesting + 1;
    }
}
