/*
 * Steers Pirro's body and settles who controls its velocity. Tick turns the pointer into
 * _horizontal and notices the start of a fall, and FixedTick passes _horizontal on to the body;
 * the upward speed of a bounce is set by what he lands on. While he is disabled or in a tornado,
 * Tick overwrites the velocity in each frame instead. He is created disabled and hangs still until
 * EnablePlayer or OutTornado frees him.
 */
namespace Vantaro.Games.PlatformJump.Jumper;

/// <summary>Pirro: he falls, is bounced by whatever he lands on, and moves sideways towards a held pointer.</summary>
public sealed class JumpPlayer : Component
{
    private const float DeadZone = 0.1f;
    private const float SpeedCardSpeed = 10;
    private const float TimeIntoTornado = 0.5f;
    private const float TimeThrown = 0.5f;

    /// <summary>
    /// Stays true until he rises again, so that Figure.Fall runs once in a descent and not in every
    /// frame.
    /// </summary>
    private bool _falling;
    private bool _tornado;
    /// <summary>
    /// Separate from Disabled, because just after a tornado throws him he is enabled but must not
    /// steer yet.
    /// </summary>
    private bool _ignoreHorizontal;
    private bool _speedCard;
    private float _horizontal;
    private float _initialGravity;
    private Layer _startingLayer;

    public required Body2D Rigidbody { get; init; }

    /// <summary>His only solid. It is off while he is carried, so that he lands on nothing along the way.</summary>
    public required Collider2D Feet { get; init; }

    public required PirroFigure Figure { get; init; }
    public required Shield Bubble { get; init; }

    public float HorizontalSpeed { get; init; } = 1;

    /// <summary>He hangs still, and does not listen.</summary>
    public bool Disabled { get; private set; }

    public void DisablePlayer()
    {
        (_ignoreHorizontal, _horizontal) = (true, 0);
        SetDisabled(true);
        Rigidbody.Velocity = Vector2.Zero;
    }

    public void EnablePlayer()
    {
        _ignoreHorizontal = false;
        SetDisabled(false);
    }

    public void JumpPlatform()
    {
        if (!Disabled)
        {
            Figure.Bounce();
        }
    }

    public void Shield(float duration)
    {
        Bubble.OpenShield(duration);
        // Lasts until the bubble raises OnShieldEnd, which OnCreated ties to ShieldEnded.
        Node.Layer = Course.Immune;
    }

    public void ShieldEnded() => Node.Layer = _startingLayer;

    /// <summary>
    /// Does not lift him by itself: Tick applies the speed of 10 only while he is disabled or in a
    /// tornado.
    /// </summary>
    public void SpeedCard()
    {
        Figure.SpeedCard();
        _speedCard = true;
    }

    public void SpeedCardDone()
    {
        Figure.SpeedCardDone();
        _speedCard = false;
    }

    /// <summary>
    /// Tick holds the velocity at zero while the animation draws him to the middle, and the spin
    /// starts on arrival. JumpObstacle waits for all of this before it counts its own spin time.
    /// </summary>
    public IEnumerator<Wait> InTornado(Vector3 tornadoPos)
    {
        _tornado = true;
        DisablePlayer();
        CodeAnimation.Animate(Node, TimeIntoTornado, CurveType.OUT_QUAD, x: tornadoPos.X, y: tornadoPos.Y);
        yield return Wait.Seconds(TimeIntoTornado);
        Figure.Spin();
    }

    public IEnumerator<Wait> OutTornado(Vector2 direction, float force)
    {
        _tornado = false;
        // EnablePlayer would also clear _ignoreHorizontal, and the next FixedTick would then
        // overwrite the sideways throw. A force of 8 to the left gives a velocity of (-8, 4).
        SetDisabled(false);
        Rigidbody.Velocity = new Vector2(force * direction.X, force / 2);
        yield return Wait.Seconds(TimeThrown);
        // If he was disabled during the throw, steering stays off until EnablePlayer.
        _ignoreHorizontal = Disabled;
    }

    protected override void OnCreated()
    {
        (_initialGravity, _startingLayer) = (Rigidbody.GravityScale, Node.Layer);
        // Must follow the saving of the gravity: it sets the scale to 0, which would otherwise be
        // saved as his normal gravity.
        DisablePlayer();
        Bubble.OnShieldEnd += () => Controller.Instance.DisableInvincible();
        Bubble.OnShieldEnd += ShieldEnded;
    }

    protected override void Tick()
    {
        if (_tornado || Disabled)
        {
            Rigidbody.Velocity = _speedCard ? new Vector2(0, SpeedCardSpeed) : Vector2.Zero;
            return;
        }

        if (!_ignoreHorizontal)
        {
            Steer();
        }

        if (Rigidbody.VelocityY < 0 && !_falling)
        {
            _falling = true;
            Figure.Fall();
        }
        else if (Rigidbody.VelocityY > 0)
        {
            _falling = false;
        }
    }

    protected override void FixedTick()
    {
        if (!_speedCard && !_tornado && !_ignoreHorizontal)
        {
            Rigidbody.VelocityX = _horizontal;
            Figure.Face(_horizontal);
        }
    }

    private void Steer()
    {
        // A released pointer counts as no gap. The dead zone stops him from trembling around the
        // pointer: a gap of 0.5 moves him right at full speed, one of -0.05 not at all.
        var gap = Pointer.IsDown ? Controller.Instance.GameCamera.ScreenToWorld(Pointer.Position).X - Node.X : 0;
        _horizontal = MathF.Abs(gap) > DeadZone ? MathF.Sign(gap) * HorizontalSpeed : 0;

        // A press on the pause popup is no lesson learnt.
        if (_horizontal != 0 && Time.Delta > 0)
        {
            Controller.Instance.TutorialDone = true;
        }
    }

    /// <summary>
    /// Clearing _falling lets the next descent start its animation afresh.
    /// </summary>
    private void SetDisabled(bool disabled)
    {
        (Disabled, Feet.Enabled, _falling) = (disabled, !disabled, false);
        Rigidbody.GravityScale = disabled ? 0 : _initialGravity;
    }
}
