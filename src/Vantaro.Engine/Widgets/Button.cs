namespace Vantaro.Engine.Widgets;

/// <summary>The plain button of panels and lists. It listens to the <see cref="HitArea"/> on its node.</summary>
public class Button : Component, IPointerListener
{
    private const float PressedScale = 0.92f;

    /// <summary>Scale a second.</summary>
    private const float SquashSpeed = 1.5f;

    private bool _isHeld;
    private float _squash = 1;

    public event Action? Clicked;

    /// <summary>While off, the button still blocks what is behind it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Shrinks while pressed. A child, so that the hit area keeps its size.</summary>
    public Node? Body { get; init; }

    private bool IsScrolling => Node.GetInParents<ScrollView>() is { IsDragging: true };

    void IPointerListener.OnPressed() => _isHeld = Interactable;

    void IPointerListener.OnReleased() => _isHeld = false;

    void IPointerListener.OnClicked()
    {
        if (Interactable && !IsScrolling)
        {
            OnClick();
        }
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    protected override void OnDeactivated() => _isHeld = false;

    protected internal override void Tick()
    {
        var target = _isHeld && !IsScrolling ? PressedScale : 1;
        if (_squash != target)
        {
            _squash = Maths.MoveTowards(_squash, target, SquashSpeed * Time.RealDelta);
            Body?.Scale = _squash;
        }
    }
}
