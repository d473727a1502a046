using Vantaro.Engine.Storage;

namespace Vantaro.Core.Scenes.MissionControl.Leaderboard;

/// <summary>One garage's board, in display order.</summary>
[SavedAs("LeaderboardData")]
public sealed class LeaderboardData
{
    public List<PlayerEntryData> PlayersDataList { get; set; } = [];
}

/// <summary>One row of a board.</summary>
[SavedAs("PlayerEntryData")]
public sealed class PlayerEntryData
{
    /// <summary>The rank shown.</summary>
    public int Position { get; set; }

    public int Score { get; set; }

    public string Name { get; set; } = "";

    public bool IsPlayer { get; set; }
}
