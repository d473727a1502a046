using Vantaro.Core.Scenes.MissionControl.Hangars;

namespace Vantaro.Core.Tutorial.Steps;

/// <summary>Welcomes the player and points at the first garage.</summary>
public sealed class StepOne(StepProps props, Garage garage) : GarageStep(CoreTutorial.TutorialStep.STEP_1, props, garage)
{
    protected override IEnumerator<Wait> StartStepAnimation()
    {
        // The hub places its scenery a frame after it begins.
        yield return Wait.Frame;
        yield return Wait.Frame;
        PointOutGarage();
        EnableColliders(false);
        Wendro.Show(SlideTime);
        Wendro.Talk(delay: 1, Narration.Clip("tutorial-welcome"));

        // No advance leads to the first step, so it reports itself.
        CoreTutorial.Report(Step);
    }
}
