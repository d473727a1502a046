/*
 * Answers the game's questions about prices, refill times, starting quantities and rewards. Load
 * reads the authored table, and the constructor copies the values that may change into fields, so
 * that overrides leave the table as it was. Initialize must run before the inventories are used:
 * it applies the stored overrides and only then loads them. The Overwrite methods replace single
 * values later, and the getters return the new ones from then on.
 */
using Vantaro.Core.DevTools;
using Vantaro.Core.Tutorial;
using Vantaro.Engine.Storage;

namespace Vantaro.Core.Economy;

/// <summary>
/// The one source of prices, refill times and rewards: the authored table, then developer overrides, then remote values.
/// </summary>
public sealed class GameEconomyManager(EconomyTable table)
{
    private const float SecondsPerHour = 3600;
    private const float CoinsPerCharacterXP = 20;

    // The names of the marked fields are part of their preference keys.
    [TestingValue("Materials Gatcha Price", ValueRule.Positive)] private int _materialsGatchaPrice = table.MaterialsGatchaPrice;
    [TestingValue("Full Energy Price", ValueRule.Positive)] private int _fullEnergyPrice = table.FullEnergyPrice;
    [TestingValue("Full Stamina Price", ValueRule.Positive)] private int _fullStaminaPrice = table.FullStaminaPrice;
    [TestingValue("Coins Per AD", ValueRule.Positive)] private int _coinsPerAd = table.CoinsPerAd;
    [TestingValue("Initial Coins", ValueRule.NotNegative)] private int _initialUserCoins = table.InitialUserCoins;
    [TestingValue("Time to Charge AllEnergy", ValueRule.RefillSeconds)] private float _timeToChargeAllEnergy = table.TimeToChargeAllEnergy;
    [TestingValue("Time to Charge Stamina", ValueRule.RefillSeconds)] private float _timeToChargeAllStamina = table.TimeToChargeAllStamina;
    /// <summary>
    /// Being a list, this is passed over by OverrideMarkedFields, which handles int and float only.
    /// Initialize overrides its quantities one by one instead.
    /// </summary>
    [TestingValue("Materials")] private List<MaterialInfo> _materialInfos = table.MaterialInfos;

    /// <summary>
    /// Computed once from the authored table; neither overrides nor remote values change the
    /// thresholds.
    /// </summary>
    private readonly List<LevelXPThreshold> _XPThresholdByLevel = BuildLevels(table);
    private float _xpMultiplier = table.XpMultiplier;
    private float _cardPriceMultiplier = table.CardPriceMultiplier;

    public static string AssetName => "GameEconomyManager";

    /// <summary>
    /// Loaded on first use and then shared, whereas each call of Load returns a separate manager
    /// that Initialize does not touch.
    /// </summary>
    public static GameEconomyManager Instance => field ??= Load();

    /// <summary>A fresh copy as authored, before any override.</summary>
    public static GameEconomyManager Load()
    {
        // Without the file the defaults of EconomyTable apply. Its lists are then empty, so a
        // card's price or value cannot be looked up.
        var file = EconomyJson.FileOf(AssetName);
        return new(ContentFiles.Exists(file) ? ContentFiles.ReadJson(file, EconomyJson.Tables.EconomyTable) : new EconomyTable());
    }

    /// <summary>Applies the developer overrides and loads the inventories, which are seeded from them.</summary>
    public static void Initialize()
    {
        DevToolsManager.OverrideMarkedFields(Instance);
        // Each material has its own preference, named after its id. ConvertAll and "with" build
        // new records in a new list, so the table's list keeps the authored quantities. The cast
        // holds because OverrideOf returns an int whenever it is given one.
        Instance._materialInfos = Instance._materialInfos.ConvertAll(material => material with
        {
            QuantityAtStart = (int)DevToolsManager.OverrideOf(material.MaterialId.ToString(), ValueRule.NotNegative, material.QuantityAtStart)!,
        });
        ManagerMaterials.Initialize();
        ManagerCards.Initialize();
    }

    public float GetInitEnergyLevel() => table.InitEnergyLevel;

    public float GetTimeToChargeAllEnergy() => _timeToChargeAllEnergy;

    public float GetInitStaminaLevel() => table.InitStaminaLevel;

    public float GetTimeToChargeAllStamina() => _timeToChargeAllStamina;

    public int GetMaterialGatchaPrice() => _materialsGatchaPrice;

    public int GetFullEnergyPrice() => _fullEnergyPrice;

    public int GetFullStaminaPrice() => _fullStaminaPrice;

    public int GetCoinsPerAd() => _coinsPerAd;

    public int GetInitialUserCoins() => _initialUserCoins;

    public IReadOnlyList<CardValue> GetCards() => table.CardsValues;

    public IReadOnlyList<MaterialInfo> GetMaterials() => _materialInfos;

    public IReadOnlyList<CharacterInfo> GetCharacterInfos() => table.CharacterInfos;

    public IReadOnlyList<LevelXPThreshold> GetLevelXPThreshold() => _XPThresholdByLevel;

    public float GetCardValue(GameCardId cardId) => Card(cardId).Value;

    public float GetCardExtraValue(GameCardId cardId) => Card(cardId).ExtraValue;

    /// <summary>
    /// The fraction is cut off, and the price never falls below 1: a multiplier of 0.5 makes 25
    /// into 12, and one of 0.01 makes 50 into 0, which is raised to 1.
    /// </summary>
    public int GetCardPrice(GameCardId cardId) => Math.Max(1, (int)(_cardPriceMultiplier * Card(cardId).Price));

    /// <summary>
    /// A card missing from the table counts as 0 here, while its price and values go through Card,
    /// which throws.
    /// </summary>
    public int GetCardQuantityAtStart(GameCardId cardId) => table.CardsValues.Find(card => card.CardType == cardId)?.QuantityAtStart ?? 0;

    public int GetMaterialQuantityAtStart(MissionMaterialId materialId) =>
        _materialInfos.Find(material => material.MaterialId == materialId)?.QuantityAtStart ?? 0;

    /// <summary>0 for a level outside the table.</summary>
    public float GetUserXPToReachLevel(int level) => _XPThresholdByLevel.Find(entry => entry.Level == level).XPThreshold;

    /// <param name="missionTime">Seconds.</param>
    public int GetMissionCoinsReward(float missionTime) =>
        Math.Max(1, Maths.Ceiling(table.HourlyValueInDollars / SecondsPerHour * table.CoinsPerDollar * missionTime));

    /// <param name="missionTime">Seconds.</param>
    public float GetMissionUserXPReward(float missionTime)
    {
        // The tutorial's mission must unlock exactly one garage, whatever the remote multiplier is.
        var multiplier = CoreTutorial.CoreTutorialEnabled ? 1 : _xpMultiplier;
        // The time is turned into its worth in dollars, then into XP. At a multiplier of 1,
        // missions worth twice TotalGameCostInDollars, 12.5 by default, earn the whole threshold
        // of the top level.
        var dollars = table.HourlyValueInDollars * missionTime / SecondsPerHour;
        return multiplier * dollars * (GetUserXPToReachLevel(table.MaxUserXPLevels) / (2 * table.TotalGameCostInDollars));
    }

    /// <summary>
    /// The constant is a float, so fractions survive: 50 coins give 2.5 XP.
    /// </summary>
    public float GetGameCharacterXPRewardByCollectedCoins(int coinsCollected) => coinsCollected / CoinsPerCharacterXP;

    /// <summary>
    /// Has to come after Initialize, or a stored developer override would replace the new value.
    /// The same goes for the two refill times.
    /// </summary>
    public void OverwriteCoinsPerAd(int newValue) => _coinsPerAd = newValue;

    public void OverwriteStaminaRefillTime(float newValue) => _timeToChargeAllStamina = newValue;

    public void OverwriteBatteryRefillTime(float newValue) => _timeToChargeAllEnergy = newValue;

    /// <summary>
    /// No developer override exists for the two multipliers, so only this value and the authored
    /// one count.
    /// </summary>
    public void OverwriteCardPriceMultiplier(float newValue) => _cardPriceMultiplier = newValue;

    public void OverwriteXPMultiplier(float newValue) => _xpMultiplier = newValue;

    /// <summary>
    /// Builds the running total of XP for each level. Level 1 costs nothing, and a maximum of 1 or
    /// less leaves it as the only entry.
    /// </summary>
    private static List<LevelXPThreshold> BuildLevels(EconomyTable table)
    {
        List<LevelXPThreshold> levels = [new(1, 0)];
        var total = 0;
        for (var i = 0; i < table.MaxUserXPLevels - 1; i++)
        {
            // For i = 0 the power is multiplied by 0, so level 2 costs just MinXP, 10 by default.
            // For i = 1 the step is 102 to the power 1.8, plus 10, which puts level 3 at about
            // 4146 in total.
            total += Maths.Round(MathF.Pow(table.XpFactor + i + 1, table.XpGrowthFactor) * i + table.MinXP);
            levels.Add(new LevelXPThreshold(i + 2, total));
        }

        return levels;
    }

    /// <summary>
    /// Throws if the card is not in the table.
    /// </summary>
    private CardValue Card(GameCardId cardId) => table.CardsValues.First(card => card.CardType == cardId);
}
