/*
 * Works out one area from the picture and the size, and uses it both for culling and for drawing,
 * so the two agree.
 */
namespace Vantaro.Engine.Rendering;

/// <summary>Shows one picture.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public Picture? Picture { get; set; } = sprite;

    /// <summary>
    /// Reads as none while another kind of picture is shown; setting it replaces whichever picture
    /// is there.
    /// </summary>
    public Sprite? Sprite { get => Picture as Sprite; set => Picture = value; }

    /// <summary>Stretches the picture to this many world units, keeping a nine-slice's borders as they are.</summary>
    public Vector2? Size { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// Extent puts mirrored corners back in order: x from -1 to 3 becomes -3 to 1 under FlipX.
    /// </summary>
    public override Rect? LocalBounds => Quad.Of(Area, Flip).Extent;

    private Rect Area => Picture switch
    {
        null => default,
        Sprite drawing => drawing.BoundsAt(Size),
        _ => Size is { } size ? Rect.Around(Vector2.Zero, size) : Picture.Bounds,
    };

    private Matrix4x4 Flip => Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1);

    public override void ListPictures(ICollection<Picture> pictures)
    {
        if (Picture is not null)
        {
            pictures.Add(Picture);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Picture is not null)
        {
            // The flip comes first, so it mirrors about the node's own origin before the node
            // turns or moves it.
            painter.DrawStretched(Picture, Area, FlipX || FlipY ? Flip * Node.World : Node.World);
        }
    }
}
