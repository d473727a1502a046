using Vantaro.Engine.Storage;

namespace Vantaro.Core.Scenes.MissionControl.DailyReward;

/// <summary>How far the player has come through the daily calendar.</summary>
[SavedAs("SavedDailyRewardsData")]
public sealed class SavedDailyRewardsData
{
    /// <summary>Until the first claim, when the record was created.</summary>
    public DateTime LastClaimDate { get; set; } = WallClock.Now;

    /// <summary>The number of entries claimed, and so the index of the next.</summary>
    public int LastDayClaimed { get; set; }

    /// <summary>True until the record has been saved once.</summary>
    public bool IsRecentlyCreated { get; set; } = true;
}
