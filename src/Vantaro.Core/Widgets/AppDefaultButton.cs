namespace Vantaro.Core.Widgets;

/// <summary>
/// The game's one button. Its node carries the <see cref="HitArea"/>; the node's first child is the body, which
/// squashes, and the body's first child is the picture. <see cref="UiKit"/> builds the usual kinds.
/// </summary>
public class AppDefaultButton : Component, IPointerListener
{
    public const float IdlePulseTime = 1.2f;

    private const float IdlePulseScale = 1.1f;
    private const float BounceTime = 0.7f;

    private static readonly Vector3 Squash = new(0.6f, 0.5f, 1);

    private Vector3 _initialScale = Vector3.One;
    private Routine? _mouseUpAnimation;
    private Routine? _idleAnimation;
    private bool _isEnabled = true;
    private bool _isPressed;

    public AudioClip? SoundFX { get; set; }

    /// <summary>Whether a click plays the first particle system on or below the node.</summary>
    public bool ShowParticles { get; set; } = true;

    public bool MustPlayIdleAnimation { get; set; }

    public Action? OnClick { get; set; }

    public Action? OnHoldDown { get; set; }

    /// <summary>Follows every release by a frame, even while the button is switched off.</summary>
    public Action? OnHoldUp { get; set; }

    /// <summary>Where icons and labels go, so that they squash with the button.</summary>
    public Node Body => Node.Children[0];

    public SpriteRenderer Picture => Body.Children[0].Require<SpriteRenderer>();

    /// <summary>A button that is switched off keeps its look, and still shields what is behind it.</summary>
    public void Enable(bool enabled) => _isEnabled = enabled;

    public bool IsEnabled() => _isEnabled;

    /// <summary>Pulses until the next press or release, also while the game is paused.</summary>
    public void StartIdleAnimation(float duration = IdlePulseTime)
    {
        CodeAnimation.Stop(_idleAnimation);
        var peak = _initialScale * IdlePulseScale;
        _idleAnimation = CodeAnimation.Animate(
            Body, duration, CurveType.SOFT_LOOP, xScale: peak.X, yScale: peak.Y, zScale: peak.Z, loop: true, ignoreTimeScale: true);
    }

    public void ChangeSprite(Sprite sprite) => Picture.Sprite = sprite;

    public void AddObject(Node objTransform) => objTransform.SetParent(Picture.Node);

    public void OnPressed()
    {
        if (!_isEnabled)
        {
            return;
        }

        StopAnimations();
        Body.LocalScale = _initialScale * Squash;
        _isPressed = true;
        MouseDownAction();
    }

    public void OnReleased() => StartRoutine(Release());

    public void OnClicked()
    {
        if (OnClick is null || !_isEnabled)
        {
            return;
        }

        if (ShowParticles)
        {
            Node.GetInChildren<ParticleEmitter>()?.Play();
        }

        ManagerSound.PlaySound(SoundFX);
        MouseUpAsButtonAction();
    }

    protected virtual void MouseDownAction() => OnHoldDown?.Invoke();

    protected virtual void MouseUpAction() => OnHoldUp?.Invoke();

    protected virtual void MouseUpAsButtonAction() => OnClick?.Invoke();

    protected override void OnCreated() => _initialScale = Body.LocalScale;

    protected override void Begin()
    {
        if (MustPlayIdleAnimation)
        {
            StartIdleAnimation();
        }
    }

    // A click that hides its own button cuts the release short, and the button would come back squashed.
    protected override void OnDeactivated()
    {
        if (_isPressed)
        {
            (_isPressed, Body.LocalScale) = (false, _initialScale);
        }
    }

    private IEnumerator<Wait> Release()
    {
        // A press that the button refused must not freeze the bounce of the last one half way.
        CodeAnimation.Stop(_idleAnimation);
        yield return Wait.Frame;
        if (_isPressed)
        {
            var rest = _initialScale;
            _mouseUpAnimation = CodeAnimation.Animate(
                Body, BounceTime, CurveType.OUT_ELASTIC, xScale: rest.X, yScale: rest.Y, zScale: rest.Z, ignoreTimeScale: true);
        }

        _isPressed = false;
        MouseUpAction();
    }

    private void StopAnimations()
    {
        CodeAnimation.Stop(_idleAnimation);
        CodeAnimation.Stop(_mouseUpAnimation);
    }
}
