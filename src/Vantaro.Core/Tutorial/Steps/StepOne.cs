using Vantaro.Core.Scenes.MissionControl.Hangars;

namespace Vantaro.Core.Tutorial.Steps;

/// <summary>Welcomes the player and points at the first garage. The minigame's start moves on.</summary>
public sealed class StepOne(StepProps props, Garage garage) : TutorialStep(CoreTutorial.TutorialStep.STEP_1, props)
{
    protected override IEnumerator<Wait> StartStepAnimation()
    {
        // The hub places its scenery a frame after it begins.
        yield return Wait.Frame;
        yield return Wait.Frame;
        Mask.ShowOn(garage.Node, Garage.Middle);
        Overlay.Active = true;
        ShowHand(garage.GameButton.Node, Garage.FingerOnButton);
        ClickHand();
        EnableColliders(false);
        Wendro.Show(SlideTime);
        Wendro.Talk(delay: 1, Narration.Clip("tutorial-welcome"));

        // No advance leads to the first step, so it reports itself.
        CoreTutorial.Report(Step);
    }
}
