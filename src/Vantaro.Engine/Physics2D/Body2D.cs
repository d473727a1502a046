using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Vantaro.Engine.Physics2D;

/// <summary>A rigid body in the x-y plane. It never sleeps, and at rest its velocity is exactly zero.</summary>
public sealed class Body2D : Body
{
    /// <summary>Speeds below this, in units or radians a second, are what the solver leaves over in a resting body.</summary>
    private const float RestSpeed = 1e-3f;

    private float _angle;
    private float _previousAngle;
    private float _shownAngle;
    private Quaternion _shownRotation;
    private Vector2? _destination;
    private bool _teleported;
    private float _weighedMass;

    public Vector2 Velocity { get => LinearVelocity.XY; set => LinearVelocity = value.WithZ(0); }

    public float VelocityX { get => Velocity.X; set => Velocity = Velocity with { X = value }; }

    public float VelocityY { get => Velocity.Y; set => Velocity = Velocity with { Y = value }; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool FreezeRotation { get; set; }

    /// <summary>When off, the body stays put and its solid colliders and joints are gone. Its triggers still work.</summary>
    public bool Simulated
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                LeaveSolver();
            }
        }
    } = true;

    /// <summary>None while the body is not being simulated.</summary>
    internal Aether.Body? Native { get; private set; }

    /// <summary>Rises with each teleport.</summary>
    internal int Teleports { get; private set; }

    /// <summary>From the world to the body's own unscaled axes, going by where its node is shown.</summary>
    internal Matrix3x2 FromWorld => Matrix3x2.CreateTranslation(-Node.XY) * Matrix3x2.CreateRotation(-_shownAngle);

    internal override Vector3 FreeAxes => new(FreezeX ? 0 : 1, FreezeY ? 0 : 1, 0);

    /// <summary>Pushes for the length of the current tick or fixed tick.</summary>
    public void AddForce(Vector2 force) => Push(force.WithZ(0));

    /// <summary>Changes the velocity at once, by the impulse over the mass.</summary>
    public void AddImpulse(Vector2 impulse) => Kick(impulse.WithZ(0));

    /// <summary>Travels to a point during the next step, pushing and carrying what it touches, and stops there.</summary>
    public void MoveTo(Vector2 position) => _destination = position;

    internal override bool FollowNode()
    {
        var moved = base.FollowNode();
        if (Node.Rotation != _shownRotation)
        {
            ResetAngle();
            moved = true;
        }

        _teleported |= moved;
        return moved;
    }

    internal override void Show(float blend)
    {
        base.Show(blend);
        var angle = _angle + (_previousAngle - _angle) * (1 - blend);
        if (angle != _shownAngle)
        {
            Node.Angle = angle * Maths.RadiansToDegrees;
            (_shownAngle, _shownRotation) = (angle, Node.Rotation);
        }
    }

    /// <summary>Has the mass spread over the colliders again before the next step.</summary>
    internal void Reweigh() => _weighedMass = 0;

    /// <summary>Brings the solver's body in line with this one, ready for colliders and joints.</summary>
    internal void Prepare()
    {
        FollowNode();
        if (!Simulated)
        {
            return;
        }

        using var counted = SolverAllocations.Count();
        if (Native is null)
        {
            Native = World2D.Solver.World.CreateBody(Place.XY.ToAether(), _angle);
            Native.SleepingAllowed = false;
            Reweigh();
        }

        var type = Kind switch
        {
            BodyKind.Dynamic => Aether.BodyType.Dynamic,
            BodyKind.Kinematic => Aether.BodyType.Kinematic,
            _ => Aether.BodyType.Static,
        };
        if (Native.BodyType != type || Native.FixedRotation != FreezeRotation)
        {
            (Native.BodyType, Native.FixedRotation) = (type, FreezeRotation);
            Reweigh();
        }

        if (_teleported || Native.Position != Place.XY.ToAether())
        {
            Native.SetTransform(Place.XY.ToAether(), _angle);
            Teleports += _teleported ? 1 : 0;
            _teleported = false;
        }
    }

    /// <summary>Hands the solver this step's velocity and forces.</summary>
    internal void Launch(float seconds)
    {
        var change = BeginStep(seconds);
        _previousAngle = _angle;
        if (Native is null || Kind == BodyKind.Static)
        {
            return;
        }

        if (IsDynamic && _weighedMass != Mass)
        {
            Weigh(Native);
        }

        (Native.LinearDamping, Native.AngularDamping) = (_destination is null ? Drag : 0, AngularDrag);
        Native.AngularVelocity = FreezeRotation ? 0 : AngularVelocity * Maths.DegreesToRadians;
        Native.LinearVelocity = ((_destination - Place.XY) / seconds ?? Velocity).ToAether();
        if (_destination is null)
        {
            Native.ApplyForce((change.XY * (Mass / seconds)).ToAether());
        }
    }

    /// <summary>Takes the step's result and moves the node there.</summary>
    internal void Land()
    {
        if (Native is not null && Kind != BodyKind.Static)
        {
            var (position, velocity) = (Native.Position, Native.LinearVelocity);
            Place = new Vector3(FreezeX ? Place.X : position.X, FreezeY ? Place.Y : position.Y, Place.Z);
            LinearVelocity = _destination is null ? new Vector3(Settled(velocity.X), Settled(velocity.Y), 0) * FreeAxes : Vector3.Zero;
            AngularVelocity = Settled(Native.AngularVelocity) * Maths.RadiansToDegrees;
            _angle = Native.Rotation;
        }

        _destination = null;
        Show(1);
    }

    private protected override void OnRunningChanged(bool running)
    {
        World2D.Bodies.SetMember(this, running);
        if (running)
        {
            ResetPlace();
            ResetAngle();
        }
        else
        {
            LeaveSolver();
        }
    }

    private float Settled(float speed) => Native?.ContactList is not null && MathF.Abs(speed) < RestSpeed ? 0 : speed;

    private void ResetAngle()
    {
        _angle = _previousAngle = _shownAngle = Node.Angle * Maths.DegreesToRadians;
        _shownRotation = Node.Rotation;
    }

    // Aether derives mass and inertia from density, and forgets a mass set by hand whenever the body changes.
    private void Weigh(Aether.Body native)
    {
        native.ResetMassData();
        var inertia = native.Inertia * Mass / native.Mass;
        native.Mass = _weighedMass = Mass;
        native.Inertia = inertia;
    }

    private void LeaveSolver()
    {
        using var counted = SolverAllocations.Count();
        Native?.World.Remove(Native);
        Native = null;
    }
}
