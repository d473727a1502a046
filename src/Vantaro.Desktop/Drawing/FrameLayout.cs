using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Drawing;

/// <summary>An item of the draw list with its place on the screen and the tile to draw it from, if there is anything to draw.</summary>
internal readonly record struct PlacedItem(DrawItem Item, ClipQuad Quad, Tile? Tile);

/// <summary>Items, by their place in <see cref="FrameLayout.Items"/>, that are cut by the same mask in the same way.</summary>
/// <param name="Shape">A run of <see cref="FrameLayout.ShapeItems"/>; none when the items are not masked.</param>
internal readonly record struct ItemRun(int First, int Count, DrawMask? Shape, bool ShowsInside);

/// <summary>Projects a draw list onto the screen and finds each item's tile, before anything is drawn.</summary>
internal sealed class FrameLayout(PictureCache pictures)
{
    private readonly List<PlacedItem> _items = [];
    private readonly List<PlacedItem> _shapeItems = [];
    private Vector2 _screen;

    public ReadOnlySpan<PlacedItem> Items => CollectionsMarshal.AsSpan(_items);

    public ReadOnlySpan<PlacedItem> ShapeItems => CollectionsMarshal.AsSpan(_shapeItems);

    public List<ItemRun> Runs { get; } = [];

    public void Arrange(DrawList list, Vector2 screen)
    {
        _screen = screen;
        Arrange(list);
        while (pictures.IsAwaiting)
        {
            pictures.FinishAwaited();
            Arrange(list);
        }
    }

    private void Arrange(DrawList list)
    {
        _items.Clear();
        _shapeItems.Clear();
        Runs.Clear();
        foreach (var pass in list.Passes)
        {
            var items = CollectionsMarshal.AsSpan(list.Items).Slice(pass.First, pass.Count);
            while (!items.IsEmpty)
            {
                var (mask, inside, count) = (items[0].Mask, items[0].ShowsInsideMask, 1);
                while (count < items.Length && items[count].Mask == mask && items[count].ShowsInsideMask == inside)
                {
                    count++;
                }

                DrawMask? shape = mask == DrawItem.NoMask ? null : PlaceShape(list, list.Masks[mask], pass);
                Runs.Add(new ItemRun(_items.Count, count, shape, inside));
                Place(items[..count], pass, _items);
                items = items[count..];
            }
        }
    }

    private DrawMask PlaceShape(DrawList list, DrawMask mask, in DrawPass pass)
    {
        var first = _shapeItems.Count;
        Place(CollectionsMarshal.AsSpan(list.MaskItems).Slice(mask.First, mask.Count), pass, _shapeItems);
        return mask with { First = first };
    }

    private void Place(ReadOnlySpan<DrawItem> items, in DrawPass pass, List<PlacedItem> placed)
    {
        var (previous, tile) = ((Picture?)null, (Tile?)null);
        foreach (ref readonly var item in items)
        {
            var quad = ClipQuad.Of(item.Quad, pass.ViewProjection);

            // The cells of a nine-slice all take the tile of its first corner: they must match, and only that one is true to scale.
            var continues = item.Picture == previous && item.Picture is Sprite { Slice: not null } && item.Part.Min != Vector2.Zero;
            tile = continues ? tile : TileFor(item, quad);
            previous = item.Picture;
            placed.Add(new PlacedItem(item, quad, tile));
        }
    }

    private Tile? TileFor(in DrawItem item, in ClipQuad quad)
    {
        var shown = quad.SizeOnScreen(_screen) / (Vector2.Abs(item.Part.Size) * item.Picture.Size);
        var hasArea = shown is { X: > 0, Y: > 0 } && float.IsFinite(shown.X + shown.Y);
        return hasArea ? pictures.Find(item.Picture, shown) : null;
    }
}
