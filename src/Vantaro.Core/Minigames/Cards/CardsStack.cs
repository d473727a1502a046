namespace Vantaro.Core.Minigames.Cards;

/// <summary>The catalogue of the nine power cards.</summary>
public sealed class CardsStack
{
    private CardsStack()
    {
    }

    public static CardsStack Get => field ??= new CardsStack();

    /// <summary>The three bronze cards, then the silver and the gold.</summary>
    public IReadOnlyList<PowerCardAsset> CardList { get; } =
    [
        .. Enum.GetValues<GameCardId>()
            .Where(card => card.Kind is not null)
            .Select(card => new PowerCardAsset(card, $"cards/{card.ToString().ToLowerInvariant().Replace('_', '-')}")),
    ];

    public PowerCardAsset this[GameCardId id] => GetCardByID(id) ?? throw new ArgumentException($"{id} is not a card.", nameof(id));

    public PowerCardAsset? GetCardByID(GameCardId id) => CardList.FirstOrDefault(asset => asset.Card == id);

    public Sprite GetCardSpriteByID(GameCardId id) => this[id].Base;
}
