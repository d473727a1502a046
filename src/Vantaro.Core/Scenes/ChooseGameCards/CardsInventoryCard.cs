/*
 * Shows how many copies of one card the player owns and passes taps on to
 * ChooseGameCardsController, which decides whether to place the card, offer it for sale or refuse.
 * Create builds the parts with blank labels, Begin fills in the price once, and UpdateValue
 * redraws the rest from ManagerCards whenever it is called. The count is not watched, so whoever
 * changes it must have UpdateValue called afterwards.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Cards;

namespace Vantaro.Core.Scenes.ChooseGameCards;

/// <summary>One card of the inventory: its count and, when there is none to play, its price.</summary>
public sealed class CardsInventoryCard : Component, IPointerListener
{
    private const float CardSize = 0.64f;
    private const float JumpTime = 0.7f;

    private static readonly Color Faded = new(0.72f, 0.7f, 0.84f);

    private Routine? _clickRoutine;

    public required GameCard Card { get; init; }

    public required HitArea Collider { get; init; }

    public required Label QuantityText { get; init; }

    public required Node QuantityGreenCircle { get; init; }

    public required Node QuantityRedCircle { get; init; }

    public required Node CardPriceGroup { get; init; }

    public required Label CardPriceLabel { get; init; }

    /// <summary>Its node is named after the card, as in "ROCKET_GOLD".</summary>
    public static CardsInventoryCard Create(PowerCardAsset asset)
    {
        var node = new Node(asset.Card.ToString());
        var card = node.AddChild(GameCard.Create(asset.Card, CardSize));

        var price = node.AddChild(new Node("Price") { LocalY = -0.92f, Active = false });
        price.AddSprite("ui/pill", scale: 0.75f, size: new Vector2(1.5f, 0.56f));
        price.AddSprite("icons/coin", -0.37f, scale: 0.58f);

        var count = node.AddChild("Count", 0.4f, 0.7f);
        return node.Add(new CardsInventoryCard
        {
            Card = card,
            Collider = node.Add(new HitArea(1.24f, 2) { Enabled = false }),
            QuantityGreenCircle = count.AddSprite("ui/badge-green", scale: 0.9f).Node,
            QuantityRedCircle = count.AddSprite("ui/badge", scale: 0.9f).Node,
            QuantityText = count.AddLabel("", y: 0.02f, size: 0.32f, box: new Vector2(0.42f, 0.42f)),
            CardPriceGroup = price,
            CardPriceLabel = price.AddLabel("", 0.16f, size: 0.3f, box: new Vector2(0.66f, 0.4f)),
        });
    }

    public GameCardId GetCardId() => Card.CardId;

    public void UpdateValue()
    {
        var count = ManagerCards.GetCardQuantity(Card.CardId);
        QuantityText.SetNumber(count);
        (QuantityGreenCircle.Active, QuantityRedCircle.Active) = (count != 0, count == 0);
        // The price first appears only while the card takes taps, but then stays through a spell
        // of disabled taps. With a count of 0 it is hidden before the first enabling, shown by it,
        // and still shown when taps are switched off; a count of 1 hides it.
        CardPriceGroup.Active = count == 0 && (Collider.Enabled || CardPriceGroup.Active);
        Card.Face.Color = count == 0 ? Faded : Color.White;
    }

    /// <summary>
    /// The collider must change first, because UpdateValue reads it to decide on the price. This is
    /// also how the count gets redrawn after a card is placed, since the controller ends each
    /// choice by enabling its buttons again.
    /// </summary>
    public void SetColliderEnabled(bool value)
    {
        Collider.Enabled = value;
        UpdateValue();
    }

    /// <param name="from">The scale that it springs back from.</param>
    public void Jump(float from = 0.7f)
    {
        // Quick taps would otherwise leave two animations driving one scale. Each jump starts over
        // from the given scale and springs to 1.
        CodeAnimation.Stop(_clickRoutine);
        Node.Scale = from;
        _clickRoutine = CodeAnimation.Animate(Node, JumpTime, CurveType.OUT_ELASTIC, scale: 1);
    }

    public void OnClicked()
    {
        Jump();
        ManagerSound.PlaySound("effects/ui/tap-soft");
        // The result is not needed: the card jumps and sounds even if the controller places
        // nothing.
        ChooseGameCardsController.Instance?.TryToChooseCard(Card.GetCardAsset());
    }

    protected override void Begin()
    {
        CardPriceLabel.SetNumber(GameEconomyManager.Instance.GetCardPrice(Card.CardId));
        UpdateValue();
    }
}
