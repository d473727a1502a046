namespace Vantaro.Engine.Physics;

/// <summary>
/// What 2D and 3D bodies share. A body moves its node, and owns the colliders on and below it. Writing the node's
/// position teleports the body along the axes that changed, and leaves its velocity alone.
/// </summary>
public abstract class Body : Component
{
    /// <summary>Smaller changes of the node's position are rounding noise from its parents, not teleports.</summary>
    private const float TeleportThreshold = 1e-4f;

    private Vector3 _previous;
    private Vector3 _shown;
    private Vector3 _shownOnNode;
    private Vector3 _pendingImpulse;

    private protected Body()
    {
    }

    public BodyKind Kind { get; set; }

    /// <summary>The kind as a switch between kinematic and dynamic.</summary>
    public bool IsKinematic { get => Kind == BodyKind.Kinematic; set => Kind = value ? BodyKind.Kinematic : BodyKind.Dynamic; }

    public float Mass
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
        }
    } = 1;

    public float GravityScale { get; set; } = 1;

    /// <summary>Roughly the share of its velocity that the body loses in a second.</summary>
    public float Drag { get; set; }

    public bool FreezeX { get; set; }

    public bool FreezeY { get; set; }

    internal bool IsDynamic => Kind == BodyKind.Dynamic;

    /// <summary>Where the last step left the body. The node trails it by up to a step.</summary>
    internal Vector3 Place { get; set; }

    internal Vector3 LinearVelocity { get; set; }

    /// <summary>1 on the axes along which the body may move, 0 on the others.</summary>
    internal abstract Vector3 FreeAxes { get; }

    /// <summary>Takes over whatever the game has done to the node. Returns whether that moved the body.</summary>
    internal virtual bool FollowNode()
    {
        var (position, moved) = (Node.Position, false);
        var place = Place;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(position[axis] - _shownOnNode[axis]) > TeleportThreshold)
            {
                place[axis] = _previous[axis] = _shown[axis] = _shownOnNode[axis] = position[axis];
                moved = true;
            }
        }

        Place = place;
        return moved;
    }

    /// <summary>Puts the node between the body's last two poses.</summary>
    internal virtual void Show(float blend)
    {
        var position = Place + (_previous - Place) * (1 - blend);
        if (position != _shown)
        {
            Node.Position = _shown = position;
            _shownOnNode = Node.Position;
        }
    }

    /// <summary>Opens a step, and returns the change of velocity that gravity and forces ask of it.</summary>
    private protected Vector3 BeginStep(float seconds)
    {
        var change = PhysicsSettings.Current.Gravity * (GravityScale * seconds) + _pendingImpulse / Mass;
        (_previous, _pendingImpulse) = (Place, Vector3.Zero);
        LinearVelocity = Kind == BodyKind.Static ? Vector3.Zero : LinearVelocity * FreeAxes;
        return IsDynamic ? change * FreeAxes : Vector3.Zero;
    }

    // Weighed by the caller's own time slice, a force is as strong from a tick as from a fixed tick, at either stepping.
    private protected void Push(Vector3 force) => _pendingImpulse += IsDynamic ? force * Time.Delta : Vector3.Zero;

    private protected void Kick(Vector3 impulse) => LinearVelocity += IsDynamic ? impulse / Mass : Vector3.Zero;

    /// <summary>Starts afresh from wherever the node is.</summary>
    private protected void ResetPlace()
    {
        Place = _previous = _shown = _shownOnNode = Node.Position;
        _pendingImpulse = Vector3.Zero;
    }
}
