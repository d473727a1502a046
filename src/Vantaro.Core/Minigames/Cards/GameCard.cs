namespace Vantaro.Core.Minigames.Cards;

/// <summary>The view of one power card.</summary>
public sealed class GameCard(SpriteRenderer cardBaseRenderer, PowerCardAsset cardAsset) : Component
{
    private PowerCardAsset _cardAsset = cardAsset;

    public GameCardId CardId => _cardAsset.Card;

    public SpriteRenderer Face => cardBaseRenderer;

    /// <param name="size">The share of the drawing's size that the card has at a scale of 1.</param>
    public static GameCard Create(GameCardId id = GameCardId.ROCKET_BRONZE, float size = 1)
    {
        var asset = CardsStack.Get[id];
        var node = new Node("Card");
        return node.Add(new GameCard(node.AddSprite(asset.Base, scale: size), asset));
    }

    public void Init(PowerCardAsset cardInfo) => (_cardAsset, cardBaseRenderer.Sprite) = (cardInfo, cardInfo.Base);

    public PowerCardAsset GetCardAsset() => _cardAsset;
}
