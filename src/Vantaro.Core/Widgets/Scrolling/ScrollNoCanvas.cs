namespace Vantaro.Core.Widgets.Scrolling;

/// <summary>A row or column of items behind a mask, dragged with inertia. It starts at the view's left or bottom edge.</summary>
public class ScrollNoCanvas : Component, IDragListener
{
    private const int FlingSamples = 10;
    private const float EndMargin = 2;

    private readonly List<ScrollNoCanvasItem> _itemsList = [];
    private readonly Queue<float> _deltaBuffer = new();
    private bool _areTouchesEnabled = true;
    private bool _dragging;
    private bool _scrollDisabled;
    private float _oldPointer;
    private float _scrollSpeed;
    private float _endBound;

    public enum ScrollDirection
    {
        HORIZONTAL,
        VERTICAL,
    }

    public ScrollDirection Direction { get; init; }

    /// <summary>From the start to the first item, and the margin after the last.</summary>
    public float InitialOffset { get; init; }

    public float ItemsGap { get; init; } = 2;

    /// <summary>Speed lost each frame after a fling, in units a frame.</summary>
    public float Friction { get; init; } = 0.025f;

    /// <summary>The view. Its length along the axis decides whether the content scrolls.</summary>
    public required HitArea View { get; init; }

    public required Node ItemsContainer { get; init; }

    public required Func<ScrollNoCanvasItem> ItemTemplate { get; init; }

    public IReadOnlyList<ScrollNoCanvasItem> Items => _itemsList;

    private Vector2 Axis => Direction == ScrollDirection.HORIZONTAL ? Vector2.UnitX : Vector2.UnitY;

    private float PointerOnAxis => Vector2.Dot(Pointer.PositionFor(Node), Axis);

    /// <summary>The template of a masked scroller, centred on its node, with items of <paramref name="itemSize"/>.</summary>
    public static ScrollNoCanvas Create(
        Vector2 viewSize, Vector2 itemSize, float initialOffset, float itemsGap = 2, ScrollDirection direction = ScrollDirection.HORIZONTAL)
    {
        var node = new Node("Scroller");
        var view = node.Add(new HitArea(viewSize.X, viewSize.Y));
        var mask = node.Add(new SpriteMask("ui/rounded") { Size = viewSize });
        var start = direction == ScrollDirection.HORIZONTAL
            ? node.AddChild("Start", x: -viewSize.X / 2)
            : node.AddChild("Start", y: -viewSize.Y / 2);
        start.Add(new SortingGroup { Masking = mask.Inside });
        return node.Add(new ScrollNoCanvas
        {
            Direction = direction,
            InitialOffset = initialOffset,
            ItemsGap = itemsGap,
            View = view,
            ItemsContainer = start.AddChild("Items"),
            ItemTemplate = () => ScrollNoCanvasItem.Create(itemSize),
        });
    }

    public ScrollNoCanvasItem AddItem(Node newItem, Vector2 offset = default, Action? callback = null)
    {
        var item = ItemsContainer.AddChild(ItemTemplate());
        item.GetContainer().AddChild(newItem).LocalPosition = Vector3.Zero;
        item.Initialize(this, callback);

        var place = InitialOffset + ItemsGap * _itemsList.Count;
        item.Node.LocalXY = offset + Axis * place;
        _itemsList.Add(item);

        var (contentLength, scrollLength) = (place + InitialOffset, Vector2.Dot(View.Size, Axis));
        _endBound = contentLength - scrollLength + EndMargin;
        _scrollDisabled = scrollLength > contentLength;
        if (_scrollDisabled)
        {
            ItemsContainer.LocalXY = Axis * (scrollLength - contentLength) / 2;
        }
        else
        {
            // Undoes the centring of the time when there were fewer items.
            MoveScroll(0);
        }

        return item;
    }

    public void SetEnabled(bool value)
    {
        _areTouchesEnabled = value;
        _itemsList.ForEach(item => item.SetEnabled(value));
    }

    public bool IsDragging() => _dragging;

    public virtual void OnBeginDrag()
    {
        if (!_scrollDisabled && _areTouchesEnabled)
        {
            _deltaBuffer.Clear();
            (_dragging, _scrollSpeed, _oldPointer) = (true, 0, PointerOnAxis);
        }
    }

    public virtual void OnDrag()
    {
        if (!_dragging || !_areTouchesEnabled)
        {
            return;
        }

        var delta = _oldPointer - PointerOnAxis;
        _oldPointer = PointerOnAxis;
        _deltaBuffer.Enqueue(MoveScroll(delta) ? delta : 0);
        if (_deltaBuffer.Count > FlingSamples)
        {
            _deltaBuffer.Dequeue();
        }
    }

    // A drag that was refused must not fling with the samples of an earlier one.
    public virtual void OnEndDrag() =>
        (_scrollSpeed, _dragging) = (_dragging && _deltaBuffer.Count > 0 ? _deltaBuffer.Average() : 0, false);

    protected override void Tick()
    {
        if (_scrollDisabled || _scrollSpeed == 0)
        {
            return;
        }

        MoveScroll(_scrollSpeed);
        var slowed = _scrollSpeed - MathF.CopySign(Friction, _scrollSpeed);
        _scrollSpeed = MathF.Abs(slowed) < Friction ? 0 : slowed;
    }

    /// <summary>False when the move ran into a limit.</summary>
    private bool MoveScroll(float delta)
    {
        var now = Vector2.Dot(ItemsContainer.LocalXY, Axis);
        var allowed = Math.Clamp(now - delta, -_endBound, 0);
        ItemsContainer.LocalXY += Axis * (allowed - now);
        return allowed == now - delta;
    }
}
