namespace Vantaro.Games.FruitSlicer.Thrown;

/// <summary>Anything thrown. It rises, falls and drifts sideways at the game's own pace, and the blade cuts it once.</summary>
public abstract class Elements : Component, IOverlapListener<Collider3D>
{
    /// <summary>Where every fall ends.</summary>
    public const float FloorY = -20;

    /// <summary>A little steeper than a true throw, so that things come into view sooner and hang for longer.</summary>
    private const float ArcPower = 2.5f;

    private const float MarkDelay = 0.1f;
    private const float MarkTime = 0.4f;

    private Tumble _tumble = new();
    private Routine? _xRoutine;
    private Routine? _yRoutine;

    public required Collider3D Col { get; init; }

    /// <summary>The slash mark, hidden until the cut.</summary>
    public required Node Slice { get; init; }

    public bool IsCut { get; private set; }

    protected static Controller Game => Controller.Instance;

    /// <summary>Where the blade first touched it.</summary>
    protected Vector3 In { get; private set; }

    /// <summary>Where the blade was last seen over it.</summary>
    protected Vector3 Exit { get; private set; }

    /// <summary>Starts the flight, up to the height <paramref name="y"/> and across to <paramref name="x"/>.</summary>
    public void SetUp(float yTimeUp, float ytimeDown, float xTime, float y, float x)
    {
        _yRoutine = StartRoutine(RoutineY(yTimeUp, ytimeDown, y));
        _xRoutine = StartRoutine(RoutineX(xTime, x));
    }

    /// <summary>Freezes it, leaves a slash mark, and sets off whatever a cut does to its kind. Only the first cut counts.</summary>
    public void Cut(float delay = 0)
    {
        if (IsCut)
        {
            return;
        }

        IsCut = true;
        Freeze();

        // The mark outlives the thing that was cut.
        Slice.SetParent(null);
        Game.StartRoutine(ShowMark(Slice));
        StartRoutine(CollisionDelay(delay));
    }

    public virtual void StopMovement() => Col.Enabled = false;

    /// <summary>Hops off to one side, drops, and hides.</summary>
    public void BrokenPiece(bool invert, int layer) => StartRoutine(PieceRoutine(invert, layer));

    public void OnOverlapBegin(Collider3D other)
    {
        if (other.Tag == Tags.Player)
        {
            In = other.Node.Position;
            Cut();
        }
    }

    public void OnOverlapStay(Collider3D other) => Exit = other.Tag == Tags.Player ? other.Node.Position : Exit;

    public void OnOverlapEnd(Collider3D other) => OnOverlapStay(other);

    /// <summary>What follows the cut.</summary>
    protected abstract IEnumerator<Wait> CollisionDelay(float delay);

    /// <summary>The flight has ended uncut, at <see cref="FloorY"/>.</summary>
    protected abstract void OnFallen();

    protected override void Tick() => _tumble.Turn(Node);

    protected void Freeze()
    {
        Col.Enabled = false;
        _yRoutine?.Stop();
        _xRoutine?.Stop();
    }

    protected void Leave(ElementType list, float delay = 0)
    {
        Game.RemoveFromList(list, this);
        Node.Destroy(delay);
    }

    private static IEnumerator<Wait> ShowMark(Node mark)
    {
        yield return Wait.Seconds(MarkDelay);
        ManagerSound.PlaySound(Rand.Pick(Game.Swords));
        mark.Angle = new Vector2(Rand.Range(-1, 1), Rand.Range(-1, 1)).Angle - 90;
        (mark.Active, mark.LocalScale) = (true, new Vector3(0.6f, 1.4f, 1));
        CodeAnimation.Animate(mark, MarkTime, CurveType.OUT_QUAD, xScale: 1.3f, yScale: 0);
        mark.Destroy(MarkTime);
    }

    /// <summary>Reports progress from 0 to 1 over some seconds of the game's own time, starting at once.</summary>
    private static IEnumerator<Wait> Fly(float seconds, Action<float> place)
    {
        for (var counter = 0f; counter < seconds;)
        {
            counter += Time.Delta * Game.RelativeTime;
            place(Maths.Clamp01(counter / seconds));
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> RoutineY(float yTimeUp, float yTimeDown, float desiredY)
    {
        var start = Node.Y;
        yield return Wait.For(Fly(yTimeUp, t => Node.Y = float.Lerp(desiredY, start, MathF.Pow(1 - t, ArcPower))));
        yield return Wait.For(Fly(yTimeDown, t => Node.Y = float.Lerp(desiredY, FloorY, MathF.Pow(t, ArcPower))));
        OnFallen();
    }

    private IEnumerator<Wait> RoutineX(float xTime, float desiredX)
    {
        var start = Node.X;
        return Fly(xTime, t => Node.X = float.Lerp(start, desiredX, t));
    }

    private IEnumerator<Wait> PieceRoutine(bool invert, int layer)
    {
        const float Drift = 4, DriftTime = 1.5f, HalfHop = 0.5f, LandingY = -5;
        Node.GetInChildren<SpriteRenderer>()?.Order = layer;
        CodeAnimation.Animate(Node, DriftTime, CurveType.LINEAR, x: Node.X + (invert ? Drift : -Drift));
        CodeAnimation.Animate(Node, HalfHop, CurveType.OUT_QUAD, y: Node.Y + Rand.Range(1, 1.5f));
        yield return Wait.Seconds(HalfHop);
        CodeAnimation.Animate(Node, HalfHop, CurveType.IN_QUAD, y: LandingY);
        yield return Wait.Seconds(HalfHop);
        Node.Active = false;
    }
}
