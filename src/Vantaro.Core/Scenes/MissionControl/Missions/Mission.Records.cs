using Vantaro.Engine.Storage;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

public sealed partial class Mission
{
    [SavedAs("MissionControl.Mission+MissionState")]
    public enum MissionState
    {
        LOCKED = 0,
        UNLOCKED = 1,
        IN_PROGRESS = 2,
        READY_TO_COLLECT = 3,
        COMPLETED = 4,
    }

    /// <summary>One card of the board, as it is saved.</summary>
    [SavedAs("MissionControl.Mission+MissionData")]
    public sealed class MissionData
    {
        public MissionState MissionState { get; set; }

        public CharacterId CharacterId { get; set; } = CharacterId.ROVO;

        public string MissionName { get; set; } = "";

        public List<LockMaterialData> LockMaterialDatas { get; set; } = [];

        /// <summary>The start time, once the mission has been started.</summary>
        public DateTime CreationTime { get; set; }

        /// <summary>Seconds; a skip shortens it.</summary>
        public float TimeToComplete { get; set; }

        public float OriginalTimeToComplete { get; set; }

        public int BatteriesToUnlock { get; set; }

        public GameCardId RewardCard { get; set; } = GameCardId.NONE;

        public bool CanSkipTimer { get; set; }
    }

    /// <summary>One lock of a card, as it is saved.</summary>
    [SavedAs("MissionControl.Mission+LockMaterialData")]
    public sealed class LockMaterialData
    {
        public MissionMaterialId MaterialId { get; set; } = MissionMaterialId.NONE;

        public bool IsUnlocked { get; set; }
    }
}
