/*
 * Runs the language popup from opening to choice or dismissal. SetupAndShow moves the current
 * language to the front, saves the bar's state and opens the popup; CallbackClose restores that
 * state and hides it. A choice instead stores the language and loads a scene. LanguageOpened stays
 * set until OnClose, which keeps the top bar from acting on the back key meanwhile.
 */
namespace Vantaro.Core.App.Localisation;

/// <summary>The language chooser. A choice loads the title or the hub afresh.</summary>
public sealed class LanguageController(ModalFrame frame, IReadOnlyList<LanguageController.LanguageButton> languageButtons)
    : PopupController(frame)
{
    private UIController.UIState _oldUIState;

    /// <summary>While it is set, the back key is the chooser's.</summary>
    public static bool LanguageOpened { get; private set; }

    public AudioClip? Narration { get; init; }

    public void SetupAndShow()
    {
        if (languageButtons.FirstOrDefault(entry => entry.Language == Texts.Language) is { Button.Node: var current })
        {
            // The current language trades places with the first tile, and the others stay put. If
            // it is already first, the swap changes nothing.
            var first = languageButtons[0].Button.Node;
            (first.LocalPosition, current.LocalPosition) = (current.LocalPosition, first.LocalPosition);
        }

        // The state must be read before the next line, which overwrites it with ON_LANGUAGE.
        _oldUIState = Main.Instance.UIController.GetState();
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.ON_LANGUAGE);
        LanguageOpened = true;
        if (Narration is not null)
        {
            ManagerSound.PlayNarration(Narration);
        }

        ShowAnimated();
    }

    public void CallbackClose()
    {
        SetButtonsEnabled(false);
        Main.Instance.UIController.ApplyCanvasState(_oldUIState);
        HideAnimated();
    }

    public void CallbackLenguageButton(AppDefaultButton button)
    {
        var choice = languageButtons.FirstOrDefault(entry => entry.Button == button)?.Language ?? "";
        ManagerSound.StopNarration();
        // The language changes before the scene loads, because some components, such as
        // AutotranslatedImage, read it only once when they begin.
        ManagerUser.ChangeLanguage(choice);
        Log.Info($"Language changed to: {choice}");
        Transition.Load(ManagerScenes.ActiveScene == SceneNames.Lobby ? SceneNames.Lobby : SceneNames.MissionControl);
        HideAnimated();
    }

    protected override void Tick()
    {
        if (LanguageOpened && Keys.Consume(Key.Back))
        {
            CallbackClose();
        }
    }

    protected override void OnClose()
    {
        LanguageOpened = false;
        base.OnClose();
    }

    public sealed record LanguageButton(string Language, AppDefaultButton Button);
}
