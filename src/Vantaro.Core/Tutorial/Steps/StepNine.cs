/*
 * Takes the touches away, lets the narration finish, and then opens one target at a time: first a
 * card, then the start button. The routine ends with the hand on that button and does not wait for
 * the press.
 */
using Vantaro.Core.Scenes.ChooseGameCards;

namespace Vantaro.Core.Tutorial.Steps;

/// <summary>On the card choice: has the player place the third card, and then points at the start button.</summary>
public sealed class StepNine(StepProps props, ChooseGameCardsController choice) : TutorialStep(CoreTutorial.TutorialStep.STEP_9, props)
{
    /// <summary>
    /// Counted from zero, so the inventory must hold at least three cards.
    /// </summary>
    private const int OfferedCard = 2;

    protected override IEnumerator<Wait> StartStepAnimation()
    {
        EnableColliders(false);
        yield return Wait.Seconds(0.25f);
        ForbidAllCards();
        yield return Wait.Seconds(1.5f);

        Wendro.Show(SlideTime);
        yield return Wait.For(Wendro.WendroTalk(delay: 0.75f, Narration.Clip("tutorial-cards")));
        Wendro.Hide(SlideTime);

        var card = choice.CardsInventory.Cards[OfferedCard];
        Overlay.Active = true;
        card.SetColliderEnabled(true);
        Mask.ShowOn(card.Node);
        ShowHand(card.Node);
        ClickHand();
        // IsFree is handed over uncalled, so the wait can ask again until the first slot is taken.
        yield return Wait.While(choice.CardSlots[0].IsFree);

        var startButton = choice.PlayButton.Node;
        ForbidAllCards();
        startButton.Require<HitArea>().Enabled = true;
        ShowHand(startButton);
        Mask2.ShowOn(startButton);
        // This moves only the shared step number, from 9 to 11. No manager is involved, so the
        // hand and the highlight stay up.
        CoreTutorial.NextStep(CoreTutorial.TutorialStep.STEP_11);
    }

    private void ForbidAllCards()
    {
        foreach (var card in choice.CardsInventory.Cards)
        {
            card.SetColliderEnabled(false);
        }
    }
}
