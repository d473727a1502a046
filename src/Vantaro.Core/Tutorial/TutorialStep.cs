using Vantaro.Core.Widgets.Pointing;

namespace Vantaro.Core.Tutorial;

/// <summary>The script of one step. Its node is active only while it serves the current step, and its props go with it.</summary>
public abstract class TutorialStep(CoreTutorial.TutorialStep step, StepProps props) : Component
{
    /// <summary>Seconds in which the presenter slides in or out.</summary>
    protected const float SlideTime = 0.5f;

    public CoreTutorial.TutorialStep Step => step;

    /// <summary>Set by a step that somebody waits for.</summary>
    public bool Ended { get; protected set; }

    public Hand Hand => props.Hand;

    /// <summary>The touch targets that the step switches off.</summary>
    public IReadOnlyList<HitArea> AllColliders { get; init; } = [];

    /// <summary>Dims the screen, but takes no touches.</summary>
    protected Node Overlay => props.Overlay;

    protected Spotlight Mask => props.Mask;

    protected Spotlight Mask2 => props.Mask2;

    protected WendroController Wendro => props.Wendro;

    public Routine StartStep()
    {
        CoreTutorial.TryReach(step);
        return StartRoutine(StartStepAnimation());
    }

    public IEnumerator<Wait> StartStepRoutine()
    {
        yield return StartStep();
    }

    public void EnableColliders(bool enable)
    {
        foreach (var collider in AllColliders)
        {
            collider.Enabled = enable;
        }
    }

    protected virtual IEnumerator<Wait> StartStepAnimation()
    {
        yield return Wait.Frame;
    }

    protected void GoOnTo(CoreTutorial.TutorialStep next) => Node.GetInParents<TutorialStepManager>()?.StarStep(next);

    protected void ShowHand(Node target, Vector2 offset = default)
    {
        Hand.Node.XY = UiCamera.PointOver(target) + offset;
        Hand.Node.Active = true;
    }

    protected void HideHand() => Hand.Node.Active = false;

    /// <summary>From now on the hand taps whenever it shows.</summary>
    protected void ClickHand() => StartRoutine(Hand.Click(looping: true));
}
