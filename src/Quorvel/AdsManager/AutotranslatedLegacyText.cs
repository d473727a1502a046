namespace Quorvel.AdsManager;

/// <summary>Sets a label from a list of translations, for apps with no texts of their own. It always takes the English one.</summary>
public sealed class AutotranslatedLegacyText(Label label, params AutotranslatedLegacyText.Translation[] translations) : Component
{
    private bool _marked;

    public void UpdateText()
    {
        _marked = true;
        StopAllRoutines();
        SetText();
    }

    protected override void OnCreated()
    {
        if (!_marked)
        {
            StartRoutine(SetTextNextFrame());
        }
    }

    private IEnumerator<Wait> SetTextNextFrame()
    {
        yield return Wait.Frame;
        SetText();
    }

    private void SetText() => label.Text = Array.Find(translations, translation => translation.Language == "en")?.Text ?? label.Text;

    public sealed record Translation(string Language, string Text);
}
