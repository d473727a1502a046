/*
 * Waits on the player's own actions in turn: each lock until its node goes inactive, then the play
 * button until the mission starts, then the envelope until it is collected. The hole moves from
 * the lock to the whole card after the last payment.
 */
using Vantaro.Core.Scenes.MissionControl;
using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Core.Tutorial.Steps;

/// <summary>Leads through the first mission: its three locks, its start and its envelope.</summary>
public sealed class StepFour(StepProps props, MissionsController board, ScrollableScenario scenario)
    : BoardStep(CoreTutorial.TutorialStep.STEP_4, props, board)
{
    private static readonly Vector2 MaskShift = new(-0.08f, 0.08f);

    protected override IEnumerator<Wait> StartStepAnimation()
    {
        yield return Wait.Frame;
        EnableColliders(false);
        scenario.ScrollToInitialPosition();
        yield return Wait.Seconds(1.5f);

        Overlay.Active = true;
        Wendro.Show(SlideTime);
        Wendro.Talk(delay: 0.1f, Narration.Clip("tutorial-locks"));
        SwitchAllLocksOff();
        yield return Wait.Seconds(1);

        ClickHand();
        foreach (var materialLock in Locks)
        {
            Offer(materialLock, MaskShift);
            yield return UntilPaid(materialLock);
        }

        SwitchAllLocksOff();
        Mask.Hide();
        HideHand();
        Mask2.ShowOn(Card.Node);
        yield return Wait.Seconds(2);

        ShowHand(Card.Node, OnPlayButton);
        yield return UntilStarted();
        HideHand();
        yield return Wait.Seconds(2);

        Overlay.Active = false;
        Mask2.Hide();
        ShowHand(Card.Node, OnEnvelope);
        yield return UntilCollected();
        // The board replaces a collected card, and the earlier calls could not reach the locks of
        // the replacement.
        SwitchAllLocksOff();
        // Any higher step may follow, so going from 4 to 15 passes over those between, and they
        // are not reported.
        GoOnTo(CoreTutorial.TutorialStep.STEP_15);
    }
}
