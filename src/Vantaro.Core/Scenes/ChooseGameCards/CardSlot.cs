/*
 * Keeps one place of the hand, and whether its card's node is active is the only record of whether
 * the place is taken. ChooseGameCardsController looks for a free slot, spends the card and calls
 * PlaceCard, which shows it and flies it in. A tap, or the controller when it empties the hand,
 * ends in ReturnCard, which passes the card's id back to the controller before hiding the card.
 */
using Vantaro.Core.Minigames.Cards;

namespace Vantaro.Core.Scenes.ChooseGameCards;

/// <summary>One of the three places of the hand. A tap gives its card back.</summary>
public sealed class CardSlot(HitArea collider, GameCard gameCard) : Component, IPointerListener
{
    private const float CardSize = 0.88f;
    private const float FlightTime = 0.3f;

    private Routine? _flight;

    public static CardSlot Create(string name)
    {
        var node = new Node(name);
        var outline = node.AddSprite("cards/slot", scale: CardSize);
        var card = node.AddChild(GameCard.Create(size: CardSize));
        (card.Node.Active, card.Face.Order) = (false, 1);
        var size = (outline.LocalBounds ?? default).Size * CardSize;
        return node.Add(new CardSlot(node.Add(new HitArea(size.X, size.Y)), card));
    }

    public bool IsFree() => !gameCard.Node.Active;

    public GameCardId GetGameCardId() => IsFree() ? GameCardId.NONE : gameCard.CardId;

    /// <param name="from">Where the card flies in from.</param>
    public void PlaceCard(PowerCardAsset cardInfo, Node? from)
    {
        var card = gameCard.Node;
        gameCard.Init(cardInfo);
        (card.Position, card.Scale, card.Active) = ((from ?? Node).Position, 0.7f, true);
        // A flight still running from the card placed before would move the same node against the
        // new one.
        CodeAnimation.Stop(_flight);
        _flight = CodeAnimation.Animate(card, FlightTime, CurveType.OUT_BACK, x: 0, y: 0, scale: 1);
    }

    public void ReturnCard()
    {
        // An empty slot does nothing here, so a second tap cannot refund the same card twice.
        if (!IsFree())
        {
            ChooseGameCardsController.Instance?.ReturnCard(gameCard.CardId);
            gameCard.Node.Active = false;
        }
    }

    public void SetButtonsEnabled(bool value) => collider.Enabled = value;

    public void OnClicked() => ReturnCard();
}
