namespace Vantaro.Core.Scenes.MissionControl.DailyReward;

/// <summary>What one day of the calendar gives: coins, a power card, a material, or a mix.</summary>
public sealed record RewardData(
    int Currency = 0, GameCardId Card = GameCardId.NONE, MissionMaterialId Material = MissionMaterialId.NONE, bool IsSpecial = false)
{
    public int CountRewards() => (Currency > 0 ? 1 : 0) + (Card != GameCardId.NONE ? 1 : 0) + (Material != MissionMaterialId.NONE ? 1 : 0);
}

internal sealed record RewardCalendar(List<RewardData> Days) : IChecked
{
    public static RewardCalendar Load() => ContentFiles.ReadJson("hub/daily-rewards.json", HubJson.Tables.RewardCalendar);

    public void Check() => ContentFiles.Expect(Days.TrueForAll(day => day.CountRewards() > 0), "each of the days must give something");
}
