namespace Vantaro.Core.App.Bar;

/// <summary>Shows the current language's code, and opens the chooser once the menu has folded.</summary>
public sealed class LanguageButton(Label label) : OptionsMenuButton(OptionsMenu.OptionsButtonType.LANGUAGE)
{
    private const float OpenDelay = 0.5f;

    public override void OnClick(float hideDelay)
    {
        base.OnClick(hideDelay);
        StartRoutine(Routines.Do(OpenDelay, static () => Main.Instance.PopupManager.ShowLanguage()));
    }

    protected override void OnActivated() => label.Text = Texts.Language;
}
