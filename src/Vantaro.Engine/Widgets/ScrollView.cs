namespace Vantaro.Engine.Widgets;

/// <summary>
/// A window, centred on its node, on content that is dragged past it and glides on when let go. It scrolls along
/// whichever axes the content is larger than the window, in real time.
/// </summary>
public sealed class ScrollView : Component, IDragListener
{
    /// <summary>The share of a glide's speed that is left after a second.</summary>
    private const float GlideKept = 0.1f;

    /// <summary>How much of the dragging speed each frame has a say in, which evens out a shaky finger.</summary>
    private const float SpeedSmoothing = 0.4f;

    /// <summary>Units a second.</summary>
    private const float SlowestGlide = 0.05f;

    private static readonly Vector2 FlipY = new(1, -1);

    // How far the window has moved right and down over the content.
    private Vector2 _offset;
    private Vector2 _offsetLastFrame;
    private Vector2 _velocity;
    private Vector2 _grip;

    private ScrollView(Node content, Vector2 size) => (Content, Size) = (content, size);

    public event Action? DragBegan;

    public event Action? DragEnded;

    /// <summary>Its origin is the content's top left corner, as a <see cref="GridLayout"/> on it expects.</summary>
    public Node Content { get; }

    public Vector2 Size { get; }

    /// <summary>Unless set, the size of the content's <see cref="GridLayout"/>.</summary>
    public Vector2? ContentSize { get; set; }

    /// <summary>Whether drags move the content sideways.</summary>
    public bool ScrollsHorizontally { get; set; } = true;

    public bool ScrollsVertically { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => 1 - Maths.InverseLerp(0, Travel.Y, _offset.Y);
        set => JumpTo(_offset with { Y = (1 - value) * Travel.Y });
    }

    /// <summary>0 at the left and 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Maths.InverseLerp(0, Travel.X, _offset.X);
        set => JumpTo(_offset with { X = value * Travel.X });
    }

    private Vector2 Travel
    {
        get
        {
            var layout = Content.Get<GridLayout>();
            layout?.Arrange();
            return Vector2.Max(Vector2.Zero, (ContentSize ?? layout?.Size ?? Size) - Size);
        }
    }

    private Vector2 Finger => Node.ToLocal(Pointer.PositionFor(Node).WithZ(Node.Z)).XY * FlipY;

    /// <param name="window">The shape that the content shows through, stretched to the size.</param>
    public static ScrollView Create(Vector2 size, Sprite window, int order = 0)
    {
        var node = new Node("ScrollView");
        node.Add(new SortingGroup { Order = order });
        node.Add(new HitArea(size.X, size.Y));
        var mask = node.Add(new SpriteMask(window) { Size = size });
        var content = node.AddChild("Content", -size.X / 2, size.Y / 2);
        content.Add(new SortingGroup { Order = 1, Masking = mask.Inside });
        return node.Add(new ScrollView(content, size));
    }

    void IDragListener.OnBeginDrag()
    {
        (IsDragging, _grip, _velocity) = (true, _offset + Finger, Vector2.Zero);
        DragBegan?.Invoke();
    }

    void IDragListener.OnDrag()
    {
        var wanted = _grip - Finger;
        MoveTo(new Vector2(ScrollsHorizontally ? wanted.X : _offset.X, ScrollsVertically ? wanted.Y : _offset.Y));

        // Past an end the grip slips, so that dragging back moves the content at once.
        _grip = _offset + Finger;
    }

    void IDragListener.OnEndDrag()
    {
        IsDragging = false;
        DragEnded?.Invoke();
    }

    protected override void OnDeactivated() => (IsDragging, _velocity) = (false, Vector2.Zero);

    protected internal override void LateTick()
    {
        if (IsDragging)
        {
            _velocity = Vector2.Lerp(_velocity, (_offset - _offsetLastFrame) / Time.RealDelta, SpeedSmoothing);
        }
        else
        {
            var isCaught = Pointer.WentDown && Pointer.Pressed?.Node.IsWithin(Node) == true;
            _velocity *= isCaught || _velocity.Length() < SlowestGlide ? 0 : MathF.Pow(GlideKept, Time.RealDelta);
            MoveTo(_offset + _velocity * Time.RealDelta);
        }

        _offsetLastFrame = _offset;
    }

    private void JumpTo(Vector2 offset)
    {
        _velocity = Vector2.Zero;
        MoveTo(offset);
    }

    private void MoveTo(Vector2 offset)
    {
        _offset = Vector2.Clamp(offset, Vector2.Zero, Travel);
        Content.LocalXY = -(_offset + Size / 2) * FlipY;
    }
}
