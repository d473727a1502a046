namespace Vantaro.Engine.Rendering;

public enum BlendMode
{
    Alpha,
    Additive,
}

/// <summary>A component that puts quads into the frame's draw list.</summary>
public abstract class Renderer : Sortable
{
    internal static readonly List<Renderer> Running = [];

    /// <summary>Multiplies everything that the renderer draws.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    public BlendMode Blend { get; set; }

    /// <summary>What it may cover, in its node's coordinates; none when it cannot tell, and then it is never culled.</summary>
    public abstract Rect? LocalBounds { get; }

    /// <summary>What the cameras cull by: <see cref="LocalBounds"/>, unless that costs more work than drawing.</summary>
    internal virtual Rect? CullBounds => LocalBounds;

    /// <summary>The upright rectangle around <see cref="LocalBounds"/> in the world.</summary>
    public Rect Bounds => Quad.Of(LocalBounds ?? default, Node.World).Extent;

    /// <summary>Whether any camera has it in view.</summary>
    public bool IsVisible => IsRunning && Camera.AnySees(this);

    /// <summary>Adds the pictures that it shows or may show soon, so that a host can prepare them ahead.</summary>
    public abstract void ListPictures(ICollection<Picture> pictures);

    protected internal abstract void Draw(Painter painter);

    private protected override void OnRunningChanged(bool running) => Running.SetMember(this, running);
}
