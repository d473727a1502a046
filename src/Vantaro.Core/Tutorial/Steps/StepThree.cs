namespace Vantaro.Core.Tutorial.Steps;

/// <summary>Explains the materials on the finish screen. After a moment a touch cuts it short.</summary>
public sealed class StepThree(StepProps props) : TutorialStep(CoreTutorial.TutorialStep.STEP_3, props)
{
    private const float UnskippableTime = 3;

    private bool _enableInputs;

    protected override void Begin()
    {
        if (CoreTutorial.CoreTutorialEnabled)
        {
            StartRoutine(Utils.ActionRoutine(UnskippableTime, () => _enableInputs = true));
        }
    }

    protected override void Tick() => Ended |= _enableInputs && Pointer.WentDown;

    // There is no overlay here: it would dim the very materials that the presenter speaks of.
    protected override IEnumerator<Wait> StartStepAnimation()
    {
        Wendro.Show(SlideTime);
        yield return Wait.For(Wendro.WendroTalk(delay: 1, Narration.Clip("tutorial-materials")));
        Ended = true;
    }
}
