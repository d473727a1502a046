using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Cards;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Scenes.ChooseGameCards;

/// <summary>
/// The choice of up to three power cards before a play. A card in a slot is already spent in the saved inventory. Of
/// the three ways out (play, close and back) the first one taken is the only one.
/// </summary>
public sealed class ChooseGameCardsController(ModalFrame frame) : OverlayScene(SceneNames.ChooseGameCards, frame)
{
    private const float TimeBeforePlacing = 0.5f;
    private const float TimeBeforePlay = 0.5f;
    private const string CardSound = "effects/ui/card-place";

    private static readonly string[] LetsGoNarrations = ["cards-lets-go", "cards-lets-play"];

    private bool _isLeaving;

    public static ChooseGameCardsController? Instance { get => field.OrNone(); private set; }

    /// <summary>The hand that the next play takes.</summary>
    public static List<GameCardId> ChoosenGameCards { get; set; } = [];

    /// <summary>Who is about to play.</summary>
    public static CharacterId CharacterId { get; set; } = CharacterId.ROVO;

    public required CardsInventory CardsInventory { get; init; }

    public required IReadOnlyList<CardSlot> CardSlots { get; init; }

    public required AppDefaultButton PlayButton { get; init; }

    public required Node BackButton { get; init; }

    /// <summary>The player's character, who cheers each card on.</summary>
    public required Skeleton Character { get; init; }

    /// <summary>Places a copy of a card, or offers one for sale if there is none. True if it was placed.</summary>
    public bool TryToChooseCard(PowerCardAsset cardInfo)
    {
        if (_isLeaving)
        {
            return false;
        }

        var placed = false;
        if (ManagerCards.GetCardQuantity(cardInfo.Card) <= 0)
        {
            Main.Instance.PopupManager.ShowBuyCard(cardInfo);
        }
        else if (CardSlots.FirstOrDefault(slot => slot.IsFree()) is { } slot)
        {
            placed = ManagerCards.SpendCard(cardInfo.Card, 1);
            slot.PlaceCard(cardInfo, CardsInventory.GetCardById(cardInfo.Card)?.Node);
            ManagerSound.PlaySound(CardSound);
            Character.PlayThenLoop("thumbs_up", "idle");
        }
        else
        {
            ProgressEffects.Instance.WrongOverlayFlash();
        }

        SetButtonsEnabled(true);
        return placed;
    }

    public void ReturnCard(GameCardId gameCardId)
    {
        ManagerCards.AddCardQuantity(gameCardId, 1);
        ManagerSound.PlaySound(CardSound);
        CardsInventory.GetCardById(gameCardId)?.Jump();
        CardsInventory.UpdateValues();
    }

    /// <summary>Celebrates a card that has just been added to the inventory, and then places it like a tapped one.</summary>
    public void PlaceBoughtCard(PowerCardAsset cardInfo)
    {
        if (CardsInventory.GetCardById(cardInfo.Card) is { } card)
        {
            card.UpdateValue();
            ProgressEffects.Instance.WinParticlesBurst(card.Node.Position, onInterface: true);
        }

        StartRoutine(Routines.Do(TimeBeforePlacing, () =>
        {
            // A quick finger may have placed it meanwhile.
            if (ManagerCards.GetCardQuantity(cardInfo.Card) > 0)
            {
                TryToChooseCard(cardInfo);
            }
        }));
    }

    public void OnPlayButtonClick()
    {
        if (StartLeaving())
        {
            ManagerSound.Narrate(Rand.Pick(LetsGoNarrations));
            Character.PlayThenLoop("cheer", "idle");
            ChoosenGameCards = GetChoosenGameCardsList();
            StartRoutine(Routines.Do(TimeBeforePlay, CloseOverlay));
        }
    }

    /// <summary>Plays without cards.</summary>
    public void OnCloseButtonClick()
    {
        if (StartLeaving())
        {
            ReturnAllCards();
            ChoosenGameCards = [];
            CloseOverlay();
        }
    }

    public void BackToMenuAndReturnStamina()
    {
        if (StartLeaving())
        {
            ReturnAllCards();
            ManagerCharacters.Instance.AddCharacterStaminaBalls(CharacterId, 1);
            Transition.Load(SceneNames.MissionControl);
        }
    }

    public List<GameCardId> GetChoosenGameCardsList() => [.. CardSlots.Where(slot => !slot.IsFree()).Select(slot => slot.GetGameCardId())];

    public void SetButtonsEnabled(bool value)
    {
        PlayButton.Enable(value);
        CardsInventory.EnableCardSelection(value);
        foreach (var slot in CardSlots)
        {
            slot.SetButtonsEnabled(value);
        }
    }

    // It does not register: the back key must refund the play, not merely close the overlay.
    protected override void OnCreated() => Instance ??= this;

    protected override void Begin()
    {
        base.Begin();
        CardsInventory.EnableCardSelection(true);
        BackButton.Active = !CoreTutorial.CoreTutorialEnabled;
        ManagerSound.PlayMusic("music/calm");
        if (CoreTutorial.CurrentStep != CoreTutorial.TutorialStep.STEP_9)
        {
            ManagerSound.Narrate("cards-choose");
        }
    }

    // Some games bring their music in on a source of their own.
    protected override void OutAnimationStarts() => ManagerSound.StopMusic(fadeOut: true);

    private bool StartLeaving()
    {
        if (_isLeaving)
        {
            return false;
        }

        // The wallet too, or the play would start beneath the shop.
        SetButtonsEnabled(false);
        Main.Instance.UIController.SetUIButtonsActive(false);
        return _isLeaving = true;
    }

    private void ReturnAllCards()
    {
        foreach (var slot in CardSlots)
        {
            slot.ReturnCard();
        }
    }
}
