/*
 * Shows or hides the parts of the top bar according to a state, the per-part switches and whether
 * the core tutorial runs. OnCreated collects the buttons, and Begin applies the state held by
 * then, which is HIDE unless a screen has set another. ApplyCanvasState changes the bar and
 * remembers the state, while EnterState only changes the bar.
 */
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.App.Bar;

/// <summary>The top bar, which stays over every scene. Each screen sets the state that says what it shows.</summary>
public sealed partial class UIController : Component
{
    private List<AppDefaultButton> _buttons = [];
    private UIState _state = UIState.HIDE;

    public enum UIState
    {
        ON_MENU,
        IN_GAME,
        ON_LANGUAGE,
        ON_SHOP,
        ON_GETREWARD,
        ON_OVERLAY,
        HIDE,
        CORE_TUTORIAL,
    }

    /// <summary>
    /// These switches narrow what a state allows and cannot show a part that the state hides. A
    /// change to one takes effect at the next EnterState.
    /// </summary>
    public bool LogoEnabled { get; set; } = true;
    public bool DropdownEnabled { get; set; } = true;
    public bool BackEnabled { get; set; } = true;
    public bool WalletEnabled { get; set; }

    public required Node LogoContainer { get; init; }
    public required Node WalletContainer { get; init; }
    public required Node DropdownContainer { get; init; }
    public required Node BackContainer { get; init; }
    public required Node UserXPBar { get; init; }
    public required Node StarShipEnergy { get; init; }

    public UIState GetState() => _state;

    public void ApplyCanvasState(UIState targetState)
    {
        // All buttons are enabled before the state is entered, because EnterState may disable the
        // wallet's button again. In the other order that would be undone.
        SetUIButtonsActive(true);
        EnterState(targetState);
        _state = targetState;
    }

    /// <summary>Shows what a state shows, without remembering it.</summary>
    public void EnterState(UIState state)
    {
        var inTutorial = CoreTutorial.CoreTutorialEnabled;
        LogoContainer.Active = LogoEnabled && state != UIState.HIDE;
        WalletContainer.Active = WalletEnabled && state != UIState.HIDE;
        DropdownContainer.Active = DropdownEnabled && state == UIState.ON_MENU && !inTutorial;
        BackContainer.Active = BackEnabled && state == UIState.IN_GAME && !inTutorial;
        UserXPBar.Active = StarShipEnergy.Active = state is UIState.ON_MENU or UIState.ON_GETREWARD;

        // The search includes inactive nodes because the wallet may just have been hidden above.
        // States not named below leave the button as it was, so after ApplyCanvasState it keeps
        // what SetUIButtonsActive gave it.
        var walletButton = WalletContainer.GetInChildren<AppDefaultButton>(includeInactive: true);
        if (inTutorial || state is UIState.IN_GAME or UIState.ON_LANGUAGE or UIState.CORE_TUTORIAL)
        {
            walletButton?.Enable(false);
        }
        else if (state == UIState.ON_MENU)
        {
            walletButton?.Enable(true);
        }
    }

    /// <summary>
    /// The remembered state stays, so GetState still returns the one from before, and applying that
    /// brings the bar back.
    /// </summary>
    public void HideAll() => EnterState(UIState.HIDE);

    public void SetUIButtonsActive(bool v)
    {
        foreach (var button in _buttons)
        {
            button.Enable(v);
        }
    }

    /// <summary>
    /// Any running speed becomes 0, and 0 becomes 1, so play resumes at normal speed whatever the
    /// scale was before.
    /// </summary>
    public static void OnPausePressed() => Time.Scale = Time.Scale == 0 ? 1 : 0;

    /// <summary>Whether any loaded scene, main or additive, has that name.</summary>
    public static bool CheckActiveScene(string name) => Stage.IsLoaded(name);

    // The options menu switches its own buttons as it folds and unfolds.
    protected override void OnCreated() =>
        _buttons = Node.GetAllInChildren<AppDefaultButton>(includeInactive: true)
            .FindAll(button => button.Node.Get<OptionsMenuButton>() is null);

    protected override void Begin() => ApplyCanvasState(_state);
}
