/*
 * Hands over a card and a mission's XP with a show, and keeps count of what is still due. The
 * reward is copied from CardRewardOverlayInterface when the overlay is constructed, so SetUp has
 * to come first. Begin starts Give, which lifts the card, flies it to its place, adds the XP and
 * closes. _owedCards and _owedMissionSeconds are the debts; each is zeroed as it is given, and
 * SettleUp pays what is left, without animation, on destruction or on quitting.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Cards;
using Vantaro.Core.Scenes.ChooseGameCards;
using Vantaro.Core.Scenes.MissionControl;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Scenes.CardRewardOverlay;

/// <summary>
/// Lifts a card out of its envelope, flies it into the inventory, gives the mission's XP and closes. Whatever it has
/// not given when it is cut short, it gives as it goes.
/// </summary>
public sealed class CardRewardOverlay(ModalFrame frame) : OverlayScene(SceneNames.CardRewardOverlay, frame)
{
    private const float TrayDrop = 5;
    private const float CardRise = 2.5f;
    private const float RiseTime = 0.35f;
    private const float TrayTime = 0.4f;
    private const float FlightTime = 0.5f;
    /// <summary>
    /// Longer than FlightTime by 0.2 seconds, which leaves time to see the card land before the XP.
    /// </summary>
    private const float LandingTime = 0.7f;
    private const float XPTime = 1;
    private const float TutorialXPTime = 5;

    private readonly GameCardId _cardToGiveId = CardRewardOverlayInterface.CardToGiveId;
    private int _owedCards = CardRewardOverlayInterface.NCards;
    private int _owedMissionSeconds = CardRewardOverlayInterface.MissionTimeInSeconds;

    /// <summary>Only for show: its cards take no taps.</summary>
    public required CardsInventory CardsInventory { get; init; }

    public required Skeleton CardEnvelope { get; init; }

    public required Node AnimatedCardParent { get; init; }

    public required GameCard RewardCard { get; init; }

    // It does not register, so the back key passes it by.
    protected override void OnCreated()
    {
        // The position is in the main camera's world, while this overlay is laid out for the
        // interface's camera, so it is converted to match on the screen.
        AnimatedCardParent.XY = UiCamera.FromWorld(CardRewardOverlayInterface.CardPosition.WithZ(0));
        RewardCard.Node.Active = false;
        CardsInventory.Node.LocalY = -TrayDrop;
    }

    protected override void Begin()
    {
        base.Begin();
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.ON_GETREWARD);
        SetHubEnabled(false);
        StartRoutine(Give());
    }

    protected override void PrepareAnimation()
    {
    }

    protected override IEnumerator<Wait> InAnimation()
    {
        // The movement is all in Give, which Begin starts, so one frame is enough here.
        yield return Wait.Frame;
    }

    protected override void OnDestroyed() => SettleUp();

    protected override void OnAppQuit() => SettleUp();

    private void SetHubEnabled(bool enabled)
    {
        // The background is shown exactly while the hub's buttons are off. Either controller may
        // be absent.
        Frame.Background.Node.Active = !enabled;
        MissionsController.Instance?.SetButtonsEnabled(enabled);
        ScrollableScenario.Instance?.SetButtonsEnabled(enabled);
    }

    private IEnumerator<Wait> Give()
    {
        CardEnvelope.Play("idle", loop: true);
        ManagerSound.PlaySound("effects/ui/envelope-open");
        yield return Wait.Seconds(0.1f);

        LiftCard();
        yield return Wait.Seconds(TrayTime);

        FlyToInventory();
        yield return Wait.Seconds(LandingTime);

        SetHubEnabled(true);
        if (TakeOwedXP() is { } xp)
        {
            // TakeOwedXP has already cleared the debt, so closing during the wait below does not
            // add the XP a second time.
            StartRoutine(ManagerUserXP.Instance.AddXP(xp));
            var isFirstMission = CoreTutorial.CoreTutorialEnabled && CoreTutorial.CurrentStep == CoreTutorial.TutorialStep.STEP_4;
            yield return Wait.Seconds(isFirstMission ? TutorialXPTime : XPTime);
        }

        CloseOverlay();
    }

    private void LiftCard()
    {
        var card = RewardCard.Node;
        card.Active = true;
        if (_owedCards > 1)
        {
            // One extra picture stands for any number above one: 2 cards and 5 cards look the
            // same.
            card.AddSprite(RewardCard.GetCardAsset().Base, -0.15f, -0.3f, scale: RewardCard.Face.Node.Scale);
        }

        if (!CoreTutorial.CoreTutorialEnabled)
        {
            ManagerSound.Narrate("cards-reward");
        }

        // The rise is relative: a card that starts at 0.25 ends at 2.75.
        CodeAnimation.Animate(card, RiseTime, CurveType.OUT_QUAD, y: card.LocalY + CardRise);
        // The envelope waits until the card is out, then shrinks from 0.35 to 0.65 seconds. The
        // card's flight begins at 0.4, so the two overlap.
        CodeAnimation.Animate(CardEnvelope.Node, 0.3f, CurveType.IN_QUAD, delay: RiseTime, scale: 0);
        CodeAnimation.Animate(CardsInventory.Node, TrayTime, CurveType.OUT_QUAD, y: 0);
    }

    private void FlyToInventory()
    {
        // If this throws, Land has not run and the cards are still owed, so SettleUp gives them
        // when the overlay is destroyed.
        var place = CardsInventory.GetCardById(_cardToGiveId)
            ?? throw new InvalidOperationException($"The inventory has no {_cardToGiveId}.");
        // The target comes from a node under another parent, so the move is made in world
        // coordinates, not local ones.
        CodeAnimation.Animate(
            RewardCard.Node, FlightTime, CurveType.IN_OUT_QUAD, x: place.Node.X, y: place.Node.Y + 1, scale: 0.5f, localPos: false,
            onComplete: Land);

        void Land()
        {
            ProgressEffects.Instance.WinParticlesBurst(place.Node.Position, onInterface: true);
            // Comes before UpdateValue, so that the place is refreshed after the quantity has
            // changed.
            GiveOwedCards();
            place.Jump(from: 0.5f);
            place.UpdateValue();
            RewardCard.Node.Destroy();
        }
    }

    /// <summary>
    /// Can run twice, on quitting and again on destruction; the second run finds both debts at zero
    /// and gives nothing.
    /// </summary>
    private void SettleUp()
    {
        GiveOwedCards();
        if (TakeOwedXP() is { } xp)
        {
            ManagerUserXP.Instance.AddXPNoAnimation(xp);
        }
    }

    private void GiveOwedCards()
    {
        if (_owedCards > 0)
        {
            ManagerCards.AddCardQuantity(_cardToGiveId, _owedCards);
            _owedCards = 0;
        }
    }

    /// <summary>
    /// Clears the debt even when it returns null, which it does for no mission time or once all
    /// characters are unlocked. With 90 seconds owed, the first call asks for the reward for 90 and
    /// the next returns null.
    /// </summary>
    private float? TakeOwedXP()
    {
        (var seconds, _owedMissionSeconds) = (_owedMissionSeconds, 0);
        return seconds == 0 || ManagerCharacters.Instance.AllCharactersUnlocked()
            ? null
            : GameEconomyManager.Instance.GetMissionUserXPReward(seconds);
    }
}
