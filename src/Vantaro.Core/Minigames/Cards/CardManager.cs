namespace Vantaro.Core.Minigames.Cards;

/// <summary>Deals card views of one size.</summary>
public sealed class CardManager(float cardSize)
{
    /// <param name="parent">None for the top of the scene.</param>
    public GameCard SpawnCard(GameCardId cardId, Node? parent)
    {
        var card = GameCard.Create(cardId, cardSize);
        return parent is null ? Stage.Spawn(card) : parent.AddChild(card);
    }
}
