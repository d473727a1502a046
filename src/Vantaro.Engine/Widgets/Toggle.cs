namespace Vantaro.Engine.Widgets;

/// <summary>A button that flips between on and off, and shows which by the sprite on its face.</summary>
public class Toggle(SpriteRenderer face, Sprite on, Sprite off) : Button
{
    private bool _isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value != _isOn)
            {
                SetWithoutNotify(value);
                Changed?.Invoke(value);
            }
        }
    }

    public void SetWithoutNotify(bool isOn) => (_isOn, face.Sprite) = (isOn, isOn ? on : off);

    protected override void OnCreated() => SetWithoutNotify(_isOn);

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }
}
