/*
 * Offers the locks one by one and waits for each to be paid, except the last. That one is offered
 * only to bring up the materials popup, whose appearance hands over to StepThirteen.
 */
using Vantaro.Core.Scenes.MissionControl;
using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Core.Tutorial.Steps;

/// <summary>Leads through the second mission's locks, up to the one whose material the player lacks.</summary>
public sealed class StepTwelve(StepProps props, MissionsController board, ScrollableScenario scenario)
    : BoardStep(CoreTutorial.TutorialStep.STEP_12, props, board)
{
    protected override IEnumerator<Wait> StartStepAnimation()
    {
        yield return Wait.Frame;
        EnableColliders(false);
        scenario.ScrollToInitialPosition();
        yield return Wait.Seconds(1.5f);

        Wendro.Show(SlideTime);
        SwitchAllLocksOff();
        Overlay.Active = true;
        yield return Wait.Seconds(0.75f);

        ClickHand();
        // Of three locks, the loop would take the first two and leave the third for the offer
        // below.
        foreach (var materialLock in Locks.SkipLast(1))
        {
            Offer(materialLock);
            yield return UntilPaid(materialLock);
        }

        Offer(Locks[^1]);
        yield return Wait.Until(static () => Main.Instance.PopupManager.MaterialsOverlay is not null);
        SwitchAllLocksOff();
        // The manager switches every step's node off here, this one included, so the handover
        // comes last.
        GoOnTo(CoreTutorial.TutorialStep.STEP_13);
    }
}
