namespace Vantaro.Core.Tutorial.Steps;

/// <summary>Announces the second play, with which the long chain begins.</summary>
public sealed class StepSeven(StepProps props) : TutorialStep(CoreTutorial.TutorialStep.STEP_7, props)
{
    protected override IEnumerator<Wait> StartStepAnimation()
    {
        yield return Wait.Frame;

        // The chain starts here, so no earlier step has taken the touches or brought the presenter in.
        EnableColliders(false);
        Wendro.Show(SlideTime);
        yield return Wait.For(Wendro.WendroTalk(delay: 0.4f, Narration.Clip("tutorial-play-again")));
        GoOnTo(CoreTutorial.TutorialStep.STEP_8);
    }
}
