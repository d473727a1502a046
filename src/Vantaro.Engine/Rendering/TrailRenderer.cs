namespace Vantaro.Engine.Rendering;

/// <summary>A stroke that follows its node through the world. Deactivating the node clears it.</summary>
public sealed class TrailRenderer : StrokeRenderer
{
    /// <summary>Pieces to each bend, so that a swipe seen only once a frame still curves.</summary>
    private const int BendSteps = 4;

    // Oldest first.
    private readonly List<(Vector3 Point, float Time)> _marks = new(capacity: 64);
    private float _clock;

    public TrailRenderer() => WidthAlong = [1, 0];

    /// <summary>Seconds for which the trail stays where the node has been.</summary>
    public float Lifetime { get; set; } = 0.3f;

    public bool UnscaledTime { get; init; }

    /// <summary>While off, what is there dies away. Switching it on again starts a new trail.</summary>
    public bool Emitting
    {
        get;
        set
        {
            if (value && !field)
            {
                Clear();
            }

            field = value;
        }
    } = true;

    public void Clear() => _marks.Clear();

    protected override void OnDeactivated() => Clear();

    protected internal override void LateTick()
    {
        _clock += UnscaledTime ? Time.RealDelta : Time.Delta;
        while (_marks.Count > 0 && _marks[0].Time < _clock - Lifetime)
        {
            _marks.RemoveAt(0);
        }

        // A mark closer than the trail is wide would only make the ribbon fold over itself.
        if (Emitting && (_marks.Count == 0 || Vector3.Distance(_marks[^1].Point, Node.Position) > Width / 2))
        {
            _marks.Add((Node.Position, _clock));
        }
    }

    // From the head back, curving from the middle of one step to the middle of the next.
    private protected override void TracePath()
    {
        if (_marks.Count == 0)
        {
            return;
        }

        var newer = Emitting ? Node.Position : _marks[^1].Point;
        PassThrough(newer);
        for (var i = _marks.Count - 1; i > 0; i--)
        {
            var corner = _marks[i].Point;
            var (entry, exit) = ((newer + corner) / 2, (corner + _marks[i - 1].Point) / 2);
            for (var step = 1; step <= BendSteps; step++)
            {
                var t = (float)step / BendSteps;
                PassThrough(Vector3.Lerp(Vector3.Lerp(entry, corner, t), Vector3.Lerp(corner, exit, t), t));
            }

            newer = corner;
        }

        PassThrough(_marks[0].Point);
    }
}
