/*
 * Plays the closing scene in a fixed order: the XP bar under the first spotlight, the end of the
 * tutorial, the second garage under the second spotlight, and last OnFinishStep. Lifting the
 * presenter over the reward overlay runs as a routine beside it, so neither waits for the other.
 */
using Vantaro.Core.Scenes.CardRewardOverlay;
using Vantaro.Core.Scenes.MissionControl.Hangars;

namespace Vantaro.Core.Tutorial.Steps;

/// <summary>Explains the XP bar, completes the tutorial, and watches the second garage open.</summary>
public sealed class StepFifteen(StepProps props, Node garageMelka) : TutorialStep(CoreTutorial.TutorialStep.STEP_15, props)
{
    public event Action? OnFinishStep;

    protected override IEnumerator<Wait> StartStepAnimation()
    {
        StartRoutine(HoverOverTheCardTray());
        yield return Wait.Seconds(1);
        Overlay.Active = true;
        Mask.ShowOn(Main.Instance.UIController.UserXPBar.Children[0]);
        yield return Wait.For(Wendro.WendroTalk(delay: 0.1f, Narration.Clip("tutorial-xp")));
        Overlay.Active = false;
        yield return Wait.Seconds(1);

        Main.Instance.TutorialEnd();
        CoreTutorial.EndTutorial();
        Mask.Hide();
        yield return Wait.Seconds(1.5f);

        Mask2.ShowOn(garageMelka, Garage.Middle);
        Overlay.Active = true;
        yield return Wait.Seconds(5.5f);
        yield return Wait.For(Wendro.WendroTalk(delay: 0.5f, Narration.Clip("tutorial-farewell")));

        ShowHand(Mask2.Node);
        Wendro.Hide(SlideTime);
        yield return Wait.Seconds(0.1f);
        HideHand();
        // In the hub a listener switches this step's node off, so nothing that needs the node can
        // follow.
        OnFinishStep?.Invoke();
    }

    /// <summary>The step begins as the reward's card lands, so the chief rises over the inventory tray until it has gone.</summary>
    private IEnumerator<Wait> HoverOverTheCardTray()
    {
        if (!Stage.IsLoaded(SceneNames.CardRewardOverlay))
        {
            // With no reward on screen, the presenter stays where the step before left him.
            yield break;
        }

        Wendro.ShowAbove(CardRewardScene.TrayTop, SlideTime);
        yield return Wait.Until(static () => !Stage.IsLoaded(SceneNames.CardRewardOverlay));
        Wendro.Show(SlideTime);
    }
}
