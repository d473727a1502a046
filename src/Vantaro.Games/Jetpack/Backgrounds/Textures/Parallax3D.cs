namespace Vantaro.Games.Jetpack.Backgrounds.Textures;

/// <summary>A picture that stays where it is while its content scrolls round within it.</summary>
public sealed class Parallax3D(Sprite texture) : Renderer
{
    private bool _pause;

    /// <summary>Widths a second, from 0 to 1.</summary>
    public float Speed { get; set => field = Maths.Clamp01(value); } = 0.5f;

    /// <summary>Widths scrolled so far.</summary>
    public float Distance { get; private set; }

    public override Rect? LocalBounds => texture.Bounds;

    public void SetPause(bool state) => _pause = state;

    public override void ListPictures(ICollection<Picture> pictures) => pictures.Add(texture);

    protected override void Tick() => Distance += _pause ? 0 : Speed * Time.Delta;

    protected override void Draw(Painter painter)
    {
        var (area, cut) = (texture.Bounds, Maths.Repeat(Distance, 1));
        var seam = area.Right - cut * area.Width;
        painter.Draw(texture, Quad.Of(area with { Right = seam }, Node.World), Rect.Unit with { Left = cut }, Color.White, Color.White);
        painter.Draw(texture, Quad.Of(area with { Left = seam }, Node.World), Rect.Unit with { Right = cut }, Color.White, Color.White);
    }
}
