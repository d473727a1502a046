/*
 * Waits first for the materials popup, then for the coin balance to change, and then for the
 * mission to be started and collected, before it hands over to the last step. The fixed pauses
 * between only pace the scene; a player who acts during one is caught by the condition after it.
 */
using Vantaro.Core.Scenes.MissionControl.Materials;
using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Core.Tutorial.Steps;

/// <summary>Has the player buy the missing material with coins, and then start and collect the second mission.</summary>
public sealed class StepThirteen(StepProps props, MissionsController board) : BoardStep(CoreTutorial.TutorialStep.STEP_13, props, board)
{
    protected override IEnumerator<Wait> StartStepAnimation()
    {
        var card = Card.Node;
        // Read before any wait, so that a purchase made during the pauses below counts too. Any
        // difference ends the wait: 300 coins turning into 250 would do.
        var coinsBefore = ManagerUser.UserInfo.Coins;
        ObtainMaterialsController? popup;
        // StepTwelve hands over once the popup exists, but a forced start can arrive here without
        // one.
        while ((popup = Main.Instance.PopupManager.MaterialsOverlay) is null)
        {
            yield return Wait.Frame;
        }

        popup.EnableCollidersTutorial(false);
        yield return Wait.Seconds(1);

        SwitchAllLocksOff();
        Overlay.Active = true;
        Mask.ShowOn(popup.CoinsButtonTutorial);
        ShowHand(popup.CoinsButtonTutorial);
        yield return Wait.Until(() => ManagerUser.UserInfo.Coins != coinsBefore);

        HideHand();
        Mask.Hide();
        SwitchAllLocksOff();
        yield return Wait.Seconds(3);
        Mask2.ShowOn(card);
        yield return Wait.Seconds(1);

        SwitchAllLocksOff();
        ShowHand(card, OnPlayButton);
        yield return Wait.Seconds(3);
        yield return UntilStarted();
        HideHand();
        yield return Wait.Seconds(7);

        // An eager player has opened the envelope by now, and the card is gone.
        if (card.IsAlive())
        {
            ShowHand(card, OnEnvelope);
            ClickHand();
        }

        yield return Wait.Seconds(1.5f);
        yield return UntilCollected();
        SwitchAllLocksOff();
        GoOnTo(CoreTutorial.TutorialStep.STEP_15);
    }
}
