/*
 * Turns a landing into a bounce and, where one is bound, an ending. Both contact callbacks meet in
 * OnContactStay, which checks the landing, plays the animation, invokes OnCollisionEvent and then
 * bounces Pirro, unless the platform is BROKEN or he is disabled. Begin records the resting height
 * to which dips return. Tick switches the collider off below the view, destroys the platform once
 * it is left behind and moves the MOVABLE kind.
 */
namespace Vantaro.Games.PlatformJump.Elements;

/// <summary>Something to land on. Its node is at the middle of its top.</summary>
public sealed partial class Platform : Component, IContactListener<Contact2D>
{
    private const float LandingDegrees = 5;
    private const float SolidDownToViewportY = -0.05f;
    private const float TurnViewportMargin = 0.1f;
    private const float DipDepth = 0.2f, DipTime = 0.2f;

    private static readonly AudioClip SoundPlayerJump = "effects/platform-jump/hop";

    /// <summary>
    /// Resting height in the parent's space, read once in Begin, so the node must be at its proper
    /// height by then.
    /// </summary>
    private float _startY;
    private float _movingDirection = 1;
    private bool _alreadyInvoked;
    private Playback? _skeletonTrack;
    private Routine? _dip;

    public enum PlatformType
    {
        NORMAL,

        /// <summary>Gives way instead of bouncing.</summary>
        BROKEN,
        MOVABLE,

        /// <summary>Good for one bounce.</summary>
        FRAGILE,

        /// <summary>Lasts a few seconds from the first landing.</summary>
        TEMPORAL,
    }

    public enum PlatformModifier
    {
        SPRING,
        TRAMPOLINE,
    }

    /// <summary>Raised as soon as its end is settled, which may be before its node goes.</summary>
    public event Action<Platform>? OnDestroyPlatform;

    public required PlatformType Type { get; init; }

    /// <summary>The upward speed of a bounce.</summary>
    public float JumpForce { get; init; } = 7;

    public required Collider2D Collider { get; init; }
    public required Node ModifierParent { get; init; }
    public required Node CoinParent { get; init; }
    public required Node JumpParticlesParent { get; init; }
    public required Func<ParticleEmitter> JumpParticlesTemplate { get; init; }

    /// <summary>What a landing leads to: one of the endings, or nothing.</summary>
    public Action<Platform>? OnCollisionEvent { get; init; }

    public bool InvokeCollisionOnce { get; init; } = true;

    public Skeleton? Skeleton { get; init; }
    public string OnJumpAnimation { get; init; } = "bounce";

    public bool Bounces => Type != PlatformType.BROKEN;

    /// <summary>
    /// IsAhead keeps a coin from popping up in plain sight.
    /// </summary>
    public bool IsCoinSpawnPossible =>
        Bounces && ModifierParent.Children.Count == 0 && CoinParent.Children.Count == 0 && Course.IsAhead(Node);

    /// <summary>
    /// Replaces whatever modifier was there. Setting Platform is essential: JumpModifier ignores
    /// contacts while it is null, and takes the base force of its jump from it.
    /// </summary>
    public void AddModifier(Func<JumpModifier> platformModifier)
    {
        ClearModifierParent();
        ModifierParent.AddChild(platformModifier()).Platform = this;
    }

    public void ClearModifierParent() => ModifierParent.DestroyChildren();

    public void SpawnCoin() => CoinParent.AddChild(Controller.Instance.CoinTemplate());

    /// <summary>
    /// Handled like a lasting contact, so that one which begins before GameStarted still leads to a
    /// bounce once the game runs.
    /// </summary>
    public void OnContactBegin(Contact2D contact) => OnContactStay(contact);

    public void OnContactStay(Contact2D contact)
    {
        // Standing on a broken platform must not start its breaking over again.
        if (!Controller.Instance.GameStarted || !Course.IsLanding(contact, LandingDegrees) || (!Bounces && _alreadyInvoked))
        {
            return;
        }

        // Comes before the ending, because DestroyOnAnimationEnd hooks on to this very track.
        _skeletonTrack = Skeleton?.Play(OnJumpAnimation);
        // With InvokeCollisionOnce set, later landings still bounce but leave the ending alone, so
        // a burning firework does not light its fuse again.
        if (!InvokeCollisionOnce || !_alreadyInvoked)
        {
            _alreadyInvoked = true;
            OnCollisionEvent?.Invoke(this);
        }

        if (Bounces && !Controller.Instance.Player.Disabled)
        {
            Bounce(contact.Point);
        }

        if (Type == PlatformType.TEMPORAL)
        {
            Warn();
        }
    }

    /// <summary>
    /// A new landing may cut a dip short and start the next from a lowered LocalY. RestartY at the
    /// end sets the exact resting height, so repeated bounces do not sink the platform for good.
    /// </summary>
    public void BounceAnimation()
    {
        CodeAnimation.Stop(_dip);
        _dip = CodeAnimation.Animate(Node, DipTime, CurveType.SOFT_LOOP, y: Node.LocalY - DipDepth, onComplete: RestartY);
    }

    public void RestartY() => Node.LocalY = _startY;

    protected override void Begin()
    {
        _startY = Node.LocalY;

        // Mirrored on one side, so that a row does not look stamped.
        Skeleton?.FlipX = Node.X > 0;
    }

    protected override void Tick()
    {
        var viewport = Course.ViewportOf(Node);
        // The collider goes at -0.05, before the platform itself goes at -0.1, so in between it is
        // still there but cannot be landed on.
        if (viewport.Y < SolidDownToViewportY)
        {
            Collider.Enabled = false;
        }

        if (Course.IsLeftBehind(Node))
        {
            DestroyPlatform(0);
        }

        if (Type == PlatformType.MOVABLE)
        {
            // The side decides the direction, rather than a flip of the sign. At a viewport x of
            // 0.05 it heads right, and does so again in the next frame if still inside the margin,
            // where a flip would send it back out. Between the margins it keeps its course.
            _movingDirection = viewport.X <= TurnViewportMargin ? 1 : viewport.X >= 1 - TurnViewportMargin ? -1 : _movingDirection;
            Node.LocalX += _movingDirection * Controller.Instance.MovablePlatformSpeed * Time.Delta;
        }
    }

    private void Bounce(Vector2 point)
    {
        var game = Controller.Instance;
        game.Player.JumpPlatform();
        Stage.Spawn(JumpParticlesTemplate(), point.WithZ(JumpParticlesParent.Z), JumpParticlesParent);
        // Set rather than added, so the height of a bounce does not depend on how fast he fell.
        game.Player.Rigidbody.VelocityY = JumpForce;
        ManagerSound.PlaySound(SoundPlayerJump, randomize: true);
        BounceAnimation();
        game.Generator.BridgeGapAbove(Node.XY);
    }
}
