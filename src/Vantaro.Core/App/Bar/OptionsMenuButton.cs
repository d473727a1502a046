namespace Vantaro.Core.App.Bar;

/// <summary>An entry of the <see cref="OptionsMenu"/>. A click on any of them folds the menu.</summary>
public abstract class OptionsMenuButton(OptionsMenu.OptionsButtonType type) : Component
{
    private OptionsMenu? _optionsMenu;

    public OptionsMenu.OptionsButtonType Type { get; } = type;

    public void Init(OptionsMenu parent) => _optionsMenu = parent;

    public virtual void OnClick(float hideDelay) => _optionsMenu?.OnToggleMenu(hideDelay);
}
