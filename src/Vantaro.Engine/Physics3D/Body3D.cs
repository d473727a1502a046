namespace Vantaro.Engine.Physics3D;

/// <summary>A body that falls and is stopped by solids. It has no friction and no bounce, and never turns its node.</summary>
public sealed class Body3D : Body
{
    public Vector3 Velocity { get => LinearVelocity; set => LinearVelocity = value; }

    public bool FreezeZ { get; set; }

    /// <summary>Where the body was when the current step began.</summary>
    internal Vector3 Origin { get; private set; }

    internal override Vector3 FreeAxes => new(FreezeX ? 0 : 1, FreezeY ? 0 : 1, FreezeZ ? 0 : 1);

    /// <summary>Pushes for the length of the current tick or fixed tick.</summary>
    public void AddForce(Vector3 force) => Push(force);

    /// <summary>Changes the velocity at once, by the impulse over the mass.</summary>
    public void AddImpulse(Vector3 impulse) => Kick(impulse);

    internal void Advance(float seconds)
    {
        FollowNode();
        var change = BeginStep(seconds);
        Velocity = IsDynamic ? (Velocity + change) / (1 + Drag * seconds) : Velocity;
        (Origin, Place) = (Place, Place + Velocity * seconds);
        Show(1);
    }

    /// <summary>Moves out of a solid, as far as the frozen axes allow, and loses the speed that led into it.</summary>
    internal void Stop(Vector3 normal, float depth)
    {
        Place += normal * FreeAxes * depth;
        Velocity -= normal * MathF.Min(0, Vector3.Dot(Velocity, normal));
        Show(1);
    }

    private protected override void OnRunningChanged(bool running)
    {
        World3D.Bodies.SetMember(this, running);
        ResetPlace();
    }
}
