/*
 * Keeps card counts in one static dictionary, which LoadData fills from the save or, without one,
 * from the economy's start quantities. Load before the first change, because a save writes the
 * whole dictionary. Spending is a negative gain, so both share one write and one save.
 */
namespace Vantaro.Core.Economy;

/// <summary>How many of each power card the player owns. Every change is saved at once.</summary>
public static class ManagerCards
{
    private static Dictionary<GameCardId, int> _cardsInventory = [];

    public static void Initialize() => LoadData();

    public static int GetCardQuantity(GameCardId cardId) => _cardsInventory.GetValueOrDefault(cardId);

    public static void AddCardQuantity(GameCardId cardId, int value)
    {
        _cardsInventory[cardId] = GetCardQuantity(cardId) + value;
        SaveData();
    }

    public static bool SpendCard(GameCardId cardId, int value)
    {
        // Owning exactly the asked amount is enough: 3 owned and 3 spent leaves 0.
        if (value > GetCardQuantity(cardId))
        {
            return false;
        }

        AddCardQuantity(cardId, -value);
        return true;
    }

    public static void LoadData() =>
        _cardsInventory = DataManager.LoadData<Dictionary<GameCardId, int>>(DataPath.CardsInventory)
            ?? Enum.GetValues<GameCardId>().ToDictionary(id => id, GameEconomyManager.Instance.GetCardQuantityAtStart);

    public static void SaveData() => DataManager.SaveData(DataPath.CardsInventory, _cardsInventory);

    public static void DeleteData() => DataManager.DeleteData(DataPath.CardsInventory);
}
