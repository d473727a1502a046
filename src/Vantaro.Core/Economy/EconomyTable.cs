namespace Vantaro.Core.Economy;

/// <summary>The numbers of the meta-game as authored. A field that the file leaves out keeps its default here.</summary>
public sealed class EconomyTable : IChecked
{
    /// <summary>What the whole game's progress is worth. Dollars are only the unit that ties time, coins and XP together.</summary>
    public float TotalGameCostInDollars { get; set; } = 6.25f;

    /// <summary>What an hour of mission time is worth.</summary>
    public float HourlyValueInDollars { get; set; } = 0.019942764f;

    public int XpFactor { get; set; } = 100;

    public float XpGrowthFactor { get; set; } = 1.8f;

    public int MaxUserXPLevels { get; set; } = 50;

    public int MinXP { get; set; } = 10;

    public float XpMultiplier { get; set; } = 1;

    public float CoinsPerDollar { get; set; } = 300;

    public int MaterialsGatchaPrice { get; set; } = 300;

    public int FullEnergyPrice { get; set; } = 500;

    public int FullStaminaPrice { get; set; } = 500;

    public int CoinsPerAd { get; set; } = 100;

    public float CardPriceMultiplier { get; set; } = 1;

    public int InitialUserCoins { get; set; }

    /// <summary>Seconds from empty to full.</summary>
    public float TimeToChargeAllEnergy { get; set; } = 180;

    public float InitEnergyLevel { get; set; } = 1;

    /// <summary>Seconds from empty to full.</summary>
    public float TimeToChargeAllStamina { get; set; } = 180;

    public float InitStaminaLevel { get; set; } = 1;

    public List<CardValue> CardsValues { get; set; } = [];

    /// <summary>In the order in which user XP unlocks the characters.</summary>
    public List<CharacterInfo> CharacterInfos { get; set; } = [];

    public List<MaterialInfo> MaterialInfos { get; set; } = [];

    public void Check()
    {
        ContentFiles.Expect(TotalGameCostInDollars > 0, "totalGameCostInDollars must be above 0");
        ContentFiles.Expect(
            Math.Min(MaterialsGatchaPrice, Math.Min(FullEnergyPrice, FullStaminaPrice)) > 0 && CardsValues.All(card => card.Price > 0),
            "every price must be above 0, or it cannot be paid");
        ContentFiles.Expect(
            Enum.GetValues<GameCardId>().All(id => id == GameCardId.NONE || CardsValues.Any(card => card.CardType == id)),
            "cardsValues must list every card");
        ContentFiles.Expect(
            CharacterInfos.Zip(CharacterInfos.Skip(1), (a, b) => a.AccumulatedXPToUnlock < b.AccumulatedXPToUnlock).All(rises => rises),
            "characterInfos must rise by accumulatedXPToUnlock");
    }
}

/// <param name="Value">Seconds of a speed card, lives of a life card, factor of a multiplier card.</param>
/// <param name="ExtraValue">For a speed card, the seconds of ordinary play whose coins it drops; for a multiplier, its seconds.</param>
public sealed record CardValue(GameCardId CardType, float Value, float ExtraValue = 0, int Price = 50, int QuantityAtStart = 0);

public sealed record CharacterInfo(CharacterId CharacterId, int UnlockLevel, float AccumulatedXPToUnlock, bool UnlockedAtStart = false);

public sealed record MaterialInfo(MissionMaterialId MaterialId, int QuantityAtStart);

/// <param name="XPThreshold">The total user XP that reaches the level.</param>
public readonly record struct LevelXPThreshold(int Level, float XPThreshold);
