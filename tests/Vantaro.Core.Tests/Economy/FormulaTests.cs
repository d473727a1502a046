/*
 * Holds the economy's arithmetic to known numbers: mission rewards, the level table, developer
 * overrides and the odds of material drops. Some tests build a manager of their own from a new
 * EconomyTable, while others work on the shared Instance. Overrides are read from Preferences by
 * GameEconomyManager.Initialize, so a test must write them before it calls that.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Tutorial;
using Vantaro.Engine.Storage;

namespace Vantaro.Core.Tests.Economy;

public sealed class FormulaTests : IDisposable
{
    private readonly Driver _engine = new();

    [Fact]
    public void MissionCoinsRoundUpAndAreAtLeastOne()
    {
        var economy = new GameEconomyManager(new EconomyTable());

        // The figures fit one coin for every 600 seconds: 3600 gives 6, while 60 gives 0.1 and is
        // rounded up to 1. Zero seconds is lifted to 1.
        Assert.Equal([1, 1, 3, 6, 12, 144], new float[] { 0, 60, 1800, 3600, 7200, 86400 }.Select(economy.GetMissionCoinsReward));
    }

    [Fact]
    public void TheLevelTableRunsFromOneToFifty()
    {
        // Thresholds are cumulative: level 3 needs the 10 of level 2 plus about 4135.5, which
        // makes 4146. Level 51 lies outside the table and gives 0.
        var economy = new GameEconomyManager(new EconomyTable());

        // Level 3 adds 102 ^ 1.8 + 10.
        Assert.Equal([0, 10, 4146, 0], new[] { 1, 2, 3, 51 }.Select(economy.GetUserXPToReachLevel));
        Assert.Equal(50, economy.GetLevelXPThreshold().Count);
    }

    [Fact]
    public void TheTutorialMissionOpensExactlyOneGarageWhateverTheMultiplier()
    {
        var economy = GameEconomyManager.Instance;
        economy.OverwriteXPMultiplier(100);

        CoreTutorial.CoreTutorialEnabled = true;
        var xp = economy.GetMissionUserXPReward(5);
        // Must be off again before the last assertion, where the same call now applies the
        // multiplier of 100 that it ignored during the tutorial.
        CoreTutorial.CoreTutorialEnabled = false;

        Assert.InRange(xp, 17, 18);
        Assert.Equal(2, economy.GetCharacterInfos().Count(info => info.AccumulatedXPToUnlock <= xp));
        Assert.Equal(100 * xp, economy.GetMissionUserXPReward(5), tolerance: 0.01);
    }

    [Fact]
    public void OverridesReachMarkedFieldsAndStartQuantitiesOnly()
    {
        // A key is "Dev_Override_" plus a name. Field names begin with an underscore of their own,
        // hence two here and one before ROVO_MATERIAL.
        Preferences.SetInt("Dev_Override__coinsPerAd", 7);
        Preferences.SetFloat("Dev_Override__timeToChargeAllStamina", 9.5f);
        Preferences.SetFloat("Dev_Override__cardPriceMultiplier", 3);
        Preferences.SetInt("Dev_Override_ROVO_MATERIAL", 4);

        GameEconomyManager.Initialize();

        var economy = GameEconomyManager.Instance;
        Assert.Equal((7, 9.5f), (economy.GetCoinsPerAd(), economy.GetTimeToChargeAllStamina()));
        Assert.Equal(GameEconomyManager.Load().GetCardPrice(GameCardId.ROCKET_GOLD), economy.GetCardPrice(GameCardId.ROCKET_GOLD));
        Assert.Equal(4, ManagerMaterials.GetMaterialQuantity(MissionMaterialId.ROVO_MATERIAL));
    }

    [Fact]
    public void AStartQuantityAsLargeAsCanBeHeldIsNotTurnedNegativeByAGain()
    {
        // Adding 3 to this in plain int arithmetic would wrap to -2147483646.
        Preferences.SetInt("Dev_Override_ROVO_MATERIAL", int.MaxValue);
        GameEconomyManager.Initialize();

        ManagerMaterials.AddMaterialQuantity(MissionMaterialId.ROVO_MATERIAL, 3);

        Assert.Equal(int.MaxValue, ManagerMaterials.GetMaterialQuantity(MissionMaterialId.ROVO_MATERIAL));
        Assert.True(ManagerMaterials.SpendMaterial(MissionMaterialId.ROVO_MATERIAL, 1));
        Assert.Equal(int.MaxValue - 1, ManagerMaterials.GetMaterialQuantity(MissionMaterialId.ROVO_MATERIAL));
    }

    [Theory]
    [InlineData(0, 49, 35, 15)]
    [InlineData(500, 37, 25, 37)]
    public void CharacterXPShiftsDropsTowardsTheOwnMaterial(float xp, int common, int rare, int own)
    {
        // The three weights add up to 99 in both rows, so 99 * Rounds draws divided by Rounds can
        // be compared with them directly. The common share is split evenly over three materials,
        // 49 giving about 16.3 each, and the expected values follow the order of the enum.
        const int Rounds = 1000;
        var list = Enum.GetValues<MissionMaterialId>()[..5];

        var drawn = Enumerable.Range(0, 99 * Rounds).CountBy(_ => MaterialDrops.Draw(list, xp)).ToDictionary();

        float[] expected = [own, rare, common / 3f, common / 3f, common / 3f];
        Assert.All(list, (material, i) => Assert.Equal(expected[i], (float)drawn[material] / Rounds, tolerance: 0.5));
    }

    public void Dispose() => _engine.Dispose();
}
