namespace Vantaro.Games.TrackRunner.Track;

/// <summary>One piece of track, ground or hole. Whatever stands on it is its child, and so moves with it.</summary>
/// <param name="mesh">Carries the scale at which the <see cref="TrackRenderer"/> draws the block.</param>
public sealed class Movement(Node mesh, bool isGround) : Component
{
    private const float GrowTime = 0.35f;

    /// <summary>Behind the camera.</summary>
    private const float OutOfSightZ = -20;

    private const float LingerTime = 0.5f, LingerTimeWithObstacle = 1.2f;

    private bool _removing;
    private float _age;

    public enum PieceLook
    {
        AfterSpace,
        Middle,
        BeforeSpace,
    }

    public bool IsGround => isGround;
    public PieceLook Look { get; private set; }
    public Node? Obstacle { get; set; }

    /// <summary>Out of sight and cleared: the streamer frees it with its next column.</summary>
    public bool IsSpent { get; private set; }

    /// <summary>From 0 to 1 as the piece grows in.</summary>
    public float Growth => mesh.Scale;

    public static Movement Create(bool isGround)
    {
        const float Thickness = 2 * Course.GroundY;
        var node = new Node(isGround ? "Ground" : "Space") { Layer = isGround ? Course.Ground : Course.Holes };
        node.Add(new BoxCollider3D(Course.LaneWidth, Thickness, Course.Size) { OneWay = true });
        return node.Add(new Movement(node.AddChild("Cube"), isGround));
    }

    public void Clear()
    {
        (_removing, IsSpent, Obstacle, _age) = (false, false, null, 0);
        Node.Position = Vector3.Zero;
        mesh.Scale = 0;
    }

    public void SetUpPiece(PieceLook look) => Look = look;

    protected override void Tick()
    {
        if (_age < GrowTime)
        {
            _age += Time.Delta;
            mesh.Scale = CodeAnimation.GetCurve(CurveType.OUT_QUAD).Evaluate(Maths.Clamp01(_age / GrowTime));
        }

        if (!_removing && Node.Z < OutOfSightZ && Controller.Instance.Track.CanRemove)
        {
            _removing = true;
            StartRoutine(DelayInvisible());
        }
    }

    private IEnumerator<Wait> DelayInvisible()
    {
        yield return Wait.Seconds(Obstacle is { Active: true } ? LingerTimeWithObstacle : LingerTime);
        IsSpent = true;
        for (var i = Node.Children.Count - 1; i >= 0; i--)
        {
            var child = Node.Children[i];
            if (child.IsLive)
            {
                child.Get<Coin>()?.DisableCoin();
            }

            child.Active = child == mesh;
        }
    }
}
