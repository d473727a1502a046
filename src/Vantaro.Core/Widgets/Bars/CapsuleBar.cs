namespace Vantaro.Core.Widgets.Bars;

/// <summary>The interface kit's look for a <see cref="ProgressBar"/>: a striped capsule that keeps its round ends at any fill.</summary>
public sealed class CapsuleBar : Component
{
    private const float TrackThickness = 0.44f;
    private const float Thickness = 0.32f;

    private readonly float _fullLength;
    private readonly SpriteMask _mask;

    private CapsuleBar(Node body, float length, Color color)
    {
        _fullLength = length - (TrackThickness - Thickness);
        Track = body.AddSprite("ui/bar-back", size: new Vector2(length, TrackThickness));
        Fill = body.AddSprite("ui/bar-fill", color: color);
        _mask = Fill.Node.Add(new SpriteMask("ui/bar-fill"));

        // The bar's logic counts along y.
        var stripes = body.AddChild("Stripes");
        stripes.LocalAngle = -90;
        Pieces = new ProgressBar.Pieces(
            body.AddChild("Amount"), AddStripes(stripes), AddStripes(stripes), Fill.Node.AddChild(Sparkles.Touch()));
    }

    public SpriteRenderer Track { get; }

    /// <summary>Tint it to change the bar's colour.</summary>
    public SpriteRenderer Fill { get; }

    public ProgressBar.Pieces Pieces { get; }

    /// <summary>Adds the look alone, for a bar of another class to be made from its <see cref="Pieces"/>.</summary>
    public static CapsuleBar AddTo(Node bar, float length, Color color, bool upright = false)
    {
        var body = new Node("Body") { LocalAngle = upright ? 90 : 0 };
        return bar.AddChild(body.Add(new CapsuleBar(body, length, color)));
    }

    protected override void LateTick()
    {
        var amount = Pieces.ContentMask.LocalScale.Y;
        var length = float.Lerp(Thickness, _fullLength, amount);
        Fill.Size = _mask.Size = new Vector2(length, Thickness);
        Fill.Node.LocalX = (length - _fullLength) / 2;
        Fill.Enabled = _mask.Enabled = amount > 0;
    }

    private SpriteRenderer AddStripes(Node parent)
    {
        var stripes = parent.AddSprite("ui/bar-stripes", size: new Vector2(Thickness, _fullLength));
        stripes.Masking = _mask.Inside;
        return stripes;
    }
}
