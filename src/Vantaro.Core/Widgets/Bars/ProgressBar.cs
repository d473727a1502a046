namespace Vantaro.Core.Widgets.Bars;

/// <summary>A bar that fills smoothly, with a texture that scrolls along it. It begins empty.</summary>
public class ProgressBar(ProgressBar.Pieces pieces) : Component
{
    private float _from;
    private float _to;
    private float _elapsed = float.PositiveInfinity;
    private bool _stopped;

    /// <summary>Seconds in an animated fill.</summary>
    public float FillTime { get; init; } = 0.42f;

    /// <summary>Units a second.</summary>
    public float ParallaxSpeed { get; init; } = 0.42f;

    /// <summary>The fill shown now, 0 to 1.</summary>
    public float Amount
    {
        get => pieces.ContentMask.LocalScale.Y;
        private set => pieces.ContentMask.LocalScale = pieces.ContentMask.LocalScale with { Y = value };
    }

    private float TextureLength => pieces.Content1.LocalBounds?.Height ?? 0;

    public void SetAmountInstant(float f) => Amount = Maths.Clamp01(f);

    /// <summary>Heads for a new fill from the present one. Cheap enough to call every frame.</summary>
    public void SetAmount(float f) => StartFill(Maths.Clamp01(f));

    /// <summary>Holds a running fill where it is.</summary>
    public void Stop() => _stopped = true;

    public void Resume() => _stopped = false;

    public void DoParticles() => pieces.Particles?.Play();

    protected virtual void StartFill(float f)
    {
        DoParticles();
        StartPlainFill(f);
    }

    protected void StartPlainFill(float f) => (_from, _to, _elapsed, _stopped) = (Amount, f, 0, false);

    protected override void Begin()
    {
        SetAmountInstant(0);
        pieces.Content2.Node.LocalY -= TextureLength;
    }

    protected override void Tick()
    {
        Scroll(pieces.Content1.Node);
        Scroll(pieces.Content2.Node);
        if (!_stopped && _elapsed <= FillTime)
        {
            _elapsed += Time.Delta;
            Amount = Maths.Lerp(_from, _to, FillTime > 0 ? _elapsed / FillTime : 1);
        }
    }

    private void Scroll(Node copy)
    {
        copy.LocalY += ParallaxSpeed * Time.Delta;
        if (copy.LocalY > TextureLength)
        {
            copy.LocalY -= 2 * TextureLength;
        }
    }

    /// <param name="ContentMask">Its local y scale is the fill.</param>
    /// <param name="Content1">With <paramref name="Content2"/>, the two copies of the texture, which scroll along their y.</param>
    public sealed record Pieces(Node ContentMask, SpriteRenderer Content1, SpriteRenderer Content2, ParticleEmitter? Particles = null);
}
