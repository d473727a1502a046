/*
 * Builds the tray from the card catalogue, one CardsInventoryCard for each asset, and passes calls
 * on to the whole row. ChooseGameCardsController uses it to find the node that a card flies from,
 * to switch taps on and off, and to redraw counts after a card comes back. The counts themselves
 * live in ManagerCards, so nothing here needs to be kept in step.
 */
using Vantaro.Core.Minigames.Cards;

namespace Vantaro.Core.Scenes.ChooseGameCards;

/// <summary>The row of the player's nine kinds of card, with their counts.</summary>
public sealed class CardsInventory(IReadOnlyList<CardsInventoryCard> cards) : Component
{
    private const float CardPitch = 1.26f;
    private const float GapBetweenGrades = 0.22f;

    public static CardsInventory? Instance { get => field.OrNone(); private set; }

    public IReadOnlyList<CardsInventoryCard> Cards => cards;

    /// <summary>A tray of 12.5 by 2.6 units. Its cards take no taps until they are enabled.</summary>
    public static CardsInventory Create()
    {
        var node = new Node("Cards inventory");
        node.AddPanel(12.5f, 2.6f, "ui/panel-night");
        var catalogue = CardsStack.Get.CardList;
        List<CardsInventoryCard> cards = [.. catalogue.Select(asset => node.AddChild(CardsInventoryCard.Create(asset)))];
        foreach (var (index, card) in cards.Index())
        {
            // The division is whole, so of nine cards index 4 is the middle. Index 0 with one star
            // lands at -4 * 1.26 - 0.22 = -5.26, and index 4 with two stars at 0.
            var x = (index - catalogue.Count / 2) * CardPitch + (card.GetCardId().Stars - 2) * GapBetweenGrades;
            card.Node.LocalXY = new Vector2(x, 0.12f);
        }

        return node.Add(new CardsInventory(cards));
    }

    public CardsInventoryCard? GetCardById(GameCardId cardId) => cards.FirstOrDefault(card => card.GetCardId() == cardId);

    public void EnableCardSelection(bool value)
    {
        foreach (var card in cards)
        {
            card.SetColliderEnabled(value);
        }
    }

    public void UpdateValues()
    {
        foreach (var card in cards)
        {
            card.UpdateValue();
        }
    }

    /// <summary>
    /// The first inventory keeps the place for as long as the getter returns it; a later one takes
    /// over only once that reads null.
    /// </summary>
    protected override void OnCreated() => Instance ??= this;
}
