namespace Vantaro.Games.PlatformJump.Elements;

/// <summary>Something in a row that Pirro should keep away from. Its collider may be a trigger or a solid.</summary>
public sealed class JumpObstacle(Skeleton skeleton) : Component, IOverlapListener<Collider2D>, IContactListener<Contact2D>
{
    private const float SpinTime = 2;

    /// <summary>This near to a side of the view, a tornado always throws inwards.</summary>
    private const float SideViewportMargin = 0.3f;

    private const string IdleAnim = "idle", HitAnim = "hit";

    private static readonly AudioClip WhirlSound = "effects/platform-jump/whirl";

    public enum ObstacleType
    {
        TORNADO,
    }

    public event Action<JumpObstacle>? OnDestroyObstacle;

    /// <summary>What a touch leads to: <see cref="Tornado"/> or <see cref="HitPlayer"/>.</summary>
    public required Action<JumpObstacle> OnCollisionEvent { get; init; }

    public void DestroyObstacle(float delay)
    {
        Node.Destroy(delay);
        OnDestroyObstacle?.Invoke(this);
    }

    public void HitPlayer() => StartRoutine(Controller.Instance.HitPlayer(fall: false));

    public void Tornado() => StartRoutine(Whirl());

    public void OnOverlapBegin(Collider2D other)
    {
        // Not his feet, which come back on in the middle of the tornado as it throws him out.
        if (other.IsTrigger)
        {
            Touch(other);
        }
    }

    public void OnContactBegin(Contact2D contact) => Touch(contact.Other);

    protected override void Begin() => skeleton.Play(IdleAnim, loop: true);

    protected override void Tick()
    {
        if (Course.IsLeftBehind(Node))
        {
            DestroyObstacle(0);
        }
    }

    // It never takes Pirro from the helicopter.
    private void Touch(Collider2D other)
    {
        var game = Controller.Instance;
        if (other.Node == game.Player.Node && game is { Invincible: false, IsPlayerAlive: true, Player.Disabled: false })
        {
            skeleton.PlayThenLoop(HitAnim, IdleAnim);
            OnCollisionEvent(this);
        }
    }

    private IEnumerator<Wait> Whirl()
    {
        var player = Controller.Instance.Player;
        ManagerSound.PlaySound(WhirlSound);
        yield return Wait.For(player.InTornado(Node.Position));
        yield return Wait.Seconds(SpinTime);

        var x = Course.ViewportOf(Node).X;
        var left = x >= SideViewportMargin && (x > 1 - SideViewportMargin || Rand.Value > 0.5f);
        player.StartRoutine(player.OutTornado(left ? -Vector2.UnitX : Vector2.UnitX, Controller.Instance.TornadoForce));
    }
}
