namespace Vantaro.Games.Draw.Runner;

/// <summary>The runner: a body that pushes itself along whatever it stands on, and says when it is stuck, tipped or fallen.</summary>
public sealed partial class CharacterMovement : Component, IContactListener<Contact2D>
{
    private const float SlowSpeedSquared = 0.01f;
    private const float MaxStuckTime = 1;
    private const float TippedDegrees = 100;
    private const float FallenY = -4.5f;

    private float _startX;
    private float _traveledDistance;

    /// <summary>Every slow frame of the play adds to it, until it costs a life.</summary>
    private float _currentStuckTime;

    public event Action? OnCharacterLose;

    public required Body2D Body { get; init; }

    public required GlommFigure Figure { get; init; }

    /// <summary>The force along his own right.</summary>
    public float MoveSpeed { get; init; } = 15;

    /// <summary>His speed is cut back to this before each push.</summary>
    public float MaxSpeed { get; set; } = 2;

    public bool IsGrounded { get; private set; }

    /// <summary>He pushes, and can lose.</summary>
    public bool IsMovementEnabled { get; private set; }

    /// <summary>The distance that scores, which leaves out what speed cards flew.</summary>
    public float GetTraveledDistance() => _traveledDistance;

    public void SetCanMove(bool canMove)
    {
        IsMovementEnabled = canMove;
        if (canMove)
        {
            Figure.Run();
        }
    }

    /// <summary>Takes him out of the simulation, or puts him back at rest. His sensor works either way.</summary>
    public void SetKinematik(bool set) =>
        (Body.IsKinematic, Body.Simulated, Body.Velocity, Body.AngularVelocity) = (set, !set, Vector2.Zero, 0);

    public IEnumerator<Wait> InitialAcceleration()
    {
        var target = MaxSpeed;
        for (MaxSpeed /= 2; MaxSpeed < target; MaxSpeed += Time.Delta)
        {
            yield return Wait.Frame;
        }
    }

    public void OnContactBegin(Contact2D contact) => OnContactStay(contact);

    public void OnContactStay(Contact2D contact) => IsGrounded |= IsGround(contact.Other);

    public void OnContactEnd(Contact2D contact) => IsGrounded &= !IsGround(contact.Other);

    protected override void OnCreated() => _startX = Node.X;

    protected override void FixedTick()
    {
        var distance = MathF.Max(0, Node.X - _startX);
        if (_isRocketing)
        {
            _traveledDistanceWhileRocketing = distance;
        }

        if (!IsMovementEnabled || !(IsGrounded || OnAutoPilot))
        {
            return;
        }

        if (!OnAutoPilot)
        {
            Body.AddForce(MoveSpeed * Node.Right.XY);
            Body.Velocity = Body.Velocity.WithZ(0).ClampLength(MaxSpeed).XY;
        }

        _traveledDistance = distance - _traveledDistanceWhileRocketing;
    }

    protected override void Tick()
    {
        if (OnAutoPilot)
        {
            Fly();
        }
        else if (IsMovementEnabled && !_invincible)
        {
            CheckLoss();
        }
    }

    private static bool IsGround(Collider2D other) => other.Tag is Course.GroundTag or Course.LineTag;

    private void CheckLoss()
    {
        if (Body.Velocity.LengthSquared() < SlowSpeedSquared)
        {
            _currentStuckTime += Time.Delta;
        }

        if (_currentStuckTime > MaxStuckTime)
        {
            _currentStuckTime = 0;
            Figure.GetStuck();
        }
        else if (Node.Y < FallenY)
        {
            Figure.Splash();
        }
        else if (MathF.Abs(Maths.DeltaAngle(0, Node.Angle)) > TippedDegrees)
        {
            Figure.GetStuck();
        }
        else
        {
            return;
        }

        OnCharacterLose?.Invoke();
    }
}
