namespace Vantaro.Games.TrackRunner.Player;

/// <summary>The player's body: it jumps, ducks, tells a hit from a landing, and reports a fall.</summary>
public sealed class PlayerController(Body3D body) : Component, IContactListener<Contact3D>
{
    /// <summary>A contact whose normal is within so many degrees of straight up is a landing.</summary>
    private const float ContactThreshold = 80;

    private const float DeadZoneY = 0.5f, LandedY = 1;
    private const float MultiplyForward = -1.5f;

    /// <summary>Ground touched sooner than this after a jump is the ground that it left.</summary>
    private const float TakeOffTime = 0.2f;

    private Action? _action;
    private bool _jumped;

    public required PlayerAnimationsRunner PlayerAnimations { get; init; }
    public required Collider3D NormalCollider { get; init; }
    public required Collider3D RollCollider { get; init; }
    public required ParticleEmitter GroundFall { get; init; }
    public required Shield Shield { get; init; }

    /// <summary>False while she hovers.</summary>
    public bool GravityWorks => !body.IsKinematic;

    public void MoveWithGravity(bool value)
    {
        body.IsKinematic = !value;
        if (!value)
        {
            body.Velocity = Vector3.Zero;
        }
    }

    /// <param name="onComplete">Runs when she lands.</param>
    public void AddForce(Vector3 dir, float force, Action onComplete)
    {
        body.AddImpulse(dir * force * body.Mass);
        _action = onComplete;
        if (dir.Y > 0)
        {
            StartRoutine(Routines.Do(TakeOffTime, () => _jumped = true));
        }
    }

    /// <summary>Slams her down, and lasts until she is back at the ground.</summary>
    public IEnumerator<Wait> DownForce(float force)
    {
        body.AddImpulse(-Vector3.UnitY * force * body.Mass);
        yield return Wait.Until(() => Node.Y <= LandedY);
    }

    public void Roll(bool enable) => (RollCollider.Enabled, NormalCollider.Enabled) = (enable, !enable);

    public void PlayerInmune(bool value) => Node.Layer = value ? Course.Invulnerable : Course.Obstacles;

    public void PlayFallGroundParticles() => GroundFall.Play();

    public void OnContactBegin(Contact3D contact)
    {
        var game = Controller.Instance;
        if (game.GameFinished)
        {
            return;
        }

        if (!game.Inmune && contact.Other.Tag == Tags.Obstacle)
        {
            if (CheckIfObjectAvoided(contact))
            {
                Land();
                return;
            }

            Node.Position += contact.Other.Node.Forward * MultiplyForward;
            game.Collision();
        }

        if (_jumped)
        {
            _jumped = false;
            Land();
            ManagerSound.PlaySound("effects/track-runner/landing");
        }
    }

    protected override void Tick()
    {
        if (GravityWorks && Node.Y < DeadZoneY)
        {
            Controller.Instance.Falling();
        }
    }

    private static bool CheckIfObjectAvoided(Contact3D contact) => contact.Normal.Y > MathF.Cos(ContactThreshold * Maths.DegreesToRadians);

    private void Land()
    {
        (var action, _action) = (_action, null);
        action?.Invoke();
    }
}
