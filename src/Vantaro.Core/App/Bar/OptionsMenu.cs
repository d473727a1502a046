/*
 * Slides the dropdown's buttons out below the main button and back behind it. OnCreated links each
 * entry to this menu and starts with all of them disabled and hidden. After that OnToggleMenu
 * drives everything: it stops running animations, flips the folded flag, and starts a fold or an
 * unfold. Entries call it too when clicked, which is how a choice closes the menu.
 */
namespace Vantaro.Core.App.Bar;

/// <summary>The top bar's dropdown. Folded, its buttons wait behind the main one.</summary>
public sealed class OptionsMenu(IReadOnlyList<OptionsMenuButton> buttons) : Component
{
    private const float OffsetFromMainButton = 1.1f;
    private const float OffsetBetweenButtons = 1;
    private const float AnimationTime = 0.3f;

    private readonly List<Routine> _routines = [];
    private bool _folded = true;

    public enum OptionsButtonType
    {
        MUSIC,
        LANGUAGE,
        SHOP,
    }

    /// <param name="hideDelay">Seconds before a fold starts to move.</param>
    public void OnToggleMenu(float hideDelay)
    {
        // Animations of the previous toggle must end first, or two of them would move the same
        // button towards different heights.
        StopRoutines();
        _folded = !_folded;
        if (_folded)
        {
            Fold(hideDelay);
        }
        else
        {
            Unfold();
        }
    }

    public void SetButtonsEnabled(bool value)
    {
        foreach (var button in buttons)
        {
            button.Node.Require<AppDefaultButton>().Enable(value);
        }
    }

    public void HideButtons()
    {
        foreach (var button in buttons)
        {
            button.Node.Active = false;
        }
    }

    public void StopRoutines()
    {
        _routines.ForEach(CodeAnimation.Stop);
        _routines.Clear();
    }

    protected override void OnCreated()
    {
        foreach (var button in buttons)
        {
            button.Init(this);
        }

        SetButtonsEnabled(false);
        HideButtons();
    }

    private void Unfold()
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].Node.Active = true;
            // Button i comes to rest at -(1.1 + i), so three buttons stop at -1.1, -2.1 and -3.1.
            // All share one duration, so the first one's completion is enough to enable the whole
            // set.
            _routines.Add(CodeAnimation.Animate(
                buttons[i].Node, AnimationTime, CurveType.OUT_QUAD, y: -(OffsetFromMainButton + i * OffsetBetweenButtons),
                onComplete: i == 0 ? () => SetButtonsEnabled(true) : null));
        }
    }

    private void Fold(float delay)
    {
        // The buttons are disabled at once, even when the delay holds back the movement. They stay
        // active after folding, at height 0.
        SetButtonsEnabled(false);
        _routines.AddRange(buttons.Select(button => CodeAnimation.Animate(button.Node, AnimationTime, CurveType.OUT_QUAD, delay, y: 0)));
    }
}
