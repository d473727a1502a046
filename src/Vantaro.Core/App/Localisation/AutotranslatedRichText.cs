namespace Vantaro.Core.App.Localisation;

/// <summary>Keeps a label in the player's language. A language without the text leaves the label as it is.</summary>
public sealed class AutotranslatedRichText(Label label, string key) : Component
{
    private string? _shownLanguage;

    public void UpdateText()
    {
        _shownLanguage = Texts.Language;
        label.Text = Texts.Find(key) ?? label.Text;
    }

    protected override void LateTick()
    {
        if (_shownLanguage != Texts.Language)
        {
            UpdateText();
        }
    }
}
