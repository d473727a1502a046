namespace Vantaro.Core.Economy;

/// <summary>The draw of a won play's materials. The more a character is played, the likelier its own material is.</summary>
public static class MaterialDrops
{
    /// <summary>A drop list holds the character's own material, a rare one, and three common ones.</summary>
    public const int ListLength = 5;

    private const int Own = 0;
    private const int Rare = 1;
    private const int FirstCommon = 2;

    private const float CommonWeight = 50;
    private const float RareWeight = 35;
    private const float LeastOwnWeight = 15;
    private const float MostOwnWeight = 50;

    public static MissionMaterialId Draw(IReadOnlyList<MissionMaterialId> dropList, float characterXP)
    {
        var total = MathF.Min(characterXP + LeastOwnWeight, MostOwnWeight) + RareWeight + CommonWeight;
        var commonBelow = CommonWeight / total * 100;
        var rareBelow = commonBelow + RareWeight / total * 100;
        var roll = Rand.Range(1, 100);
        return dropList[roll < commonBelow ? Rand.Range(FirstCommon, ListLength) : roll < rareBelow ? Rare : Own];
    }
}
