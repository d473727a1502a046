// An independent reader and writer of our saves: Mono's BinaryFormatter, with record classes of its own.
// SaveFormatTests builds it with mcs as "Vantaro.exe", so that its library has the name that the files carry.
//
//     Vantaro.exe write FOLDER    writes each sample to FOLDER/<kind>
//     Vantaro.exe read FOLDER     prints what it finds in each FOLDER/<kind>, with every type's name
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Runtime.Serialization.Formatters.Binary;
using MissionControl;

/// <summary>
/// Numbering starts at 1, so MELKA is 2 and GLOMM is 9. BinaryFormatter stores an enum as its
/// number with its type's name, so reordering the members would change what a saved number means
/// here.
/// </summary>
public enum CharacterId { ROVO = 1, MELKA, PIRRO, TAVIN, BORRIK, KESTLE, ZORRIN, TUSKA, GLOMM }

/// <summary>
/// Lists only some numbers. Another one still loads, and Describe then prints its digits instead of
/// a name.
/// </summary>
public enum GameCardId { ROCKET_BRONZE = 1, MULTIPLIER_GOLD = 9, NONE = 10 }

public enum MissionMaterialId { ROVO_MATERIAL = 1, RARE_MATERIAL_1 = 10, COMMON_MATERIAL_3 = 16, NONE = 17 }

/// <summary>
/// The formatter writes the names of the class and its fields into the file, so these names are
/// part of the save format and must not be changed for style.
/// </summary>
[Serializable]
public class User
{
    public string Language;
    public bool FirstTime, Muted, PrivacyPolicyAccepted;
    public Dictionary<CharacterId, int> HighScores;
    public bool TutorialCompleted;
    public int Coins;
}

/// <summary>
/// Never written itself, so it needs no Serializable attribute. It is here to give the nested
/// record its stored name, ManagerCharacters+Character.
/// </summary>
public class ManagerCharacters
{
    /// <summary>
    /// IN_MISSION is 0, so a character whose state is not set is in a mission, as ROVO is in the
    /// samples.
    /// </summary>
    public enum CharacterState { IN_MISSION, READY, LOCKED }

    [Serializable]
    public class Character
    {
        public float CurrentStamina, CharacterXP;
        public CharacterState CurrentState;
        public DateTime ExitTime;
    }
}

public class ManagerStarShipEnergy
{
    [Serializable]
    public class StarShipEnergyDataSave
    {
        public float CurrentEnergyLevel;
        public DateTime ExitTime;
    }
}

[Serializable]
public class SavedDailyRewardsData
{
    public DateTime LastClaimDate;
    public int LastDayClaimed;
    public bool IsRecentlyCreated;
}

/// <summary>
/// The list is written as an object of its own with its entries, so PlayerEntryData must be
/// serializable too.
/// </summary>
[Serializable]
public class LeaderboardData
{
    public List<PlayerEntryData> PlayersDataList;
}

[Serializable]
public class PlayerEntryData
{
    public int Position, Score;
    public string Name;
    public bool IsPlayer;
}

namespace MissionControl
{
    /// <summary>
    /// The namespace and the nesting both enter the stored name,
    /// MissionControl.Mission+MissionData.
    /// </summary>
    public class Mission
    {
        /// <summary>
        /// LOCKED is 0, the state of the second sample mission, which sets none.
        /// </summary>
        public enum MissionState { LOCKED, UNLOCKED, IN_PROGRESS, READY_TO_COLLECT, COMPLETED }

        [Serializable]
        public class MissionData
        {
            public MissionState MissionState;
            /// <summary>
            /// The enum lies outside the namespace, so its stored name has no MissionControl
            /// prefix.
            /// </summary>
            public CharacterId CharacterId;
            public string MissionName;
            public List<LockMaterialData> LockMaterialDatas;
            public DateTime CreationTime;
            public float TimeToComplete, OriginalTimeToComplete;
            public int BatteriesToUnlock;
            public GameCardId RewardCard;
            public bool CanSkipTimer;
        }

        [Serializable]
        public class LockMaterialData
        {
            public MissionMaterialId MaterialId;
            public bool IsUnlocked;
        }
    }
}

public static class Peer
{
    /// <summary>
    /// Must stay above Samples: static fields are initialized in textual order, and below it the
    /// samples would get the default date. Its kind is Local, so the round-trip format prints it
    /// with the machine's offset from UTC.
    /// </summary>
    private static readonly DateTime When = new DateTime(2030, 3, 4, 10, 20, 30, DateTimeKind.Local);

    /// <summary>
    /// Each key is also the file's name. Reading uses only the keys, and prints what the files hold
    /// rather than these values.
    /// </summary>
    private static readonly Dictionary<string, object> Samples = new Dictionary<string, object>
    {
        ["user"] = new User
        {
            Language = "fr",
            FirstTime = true,
            Muted = true,
            TutorialCompleted = true,
            Coins = 1250,
            HighScores = new Dictionary<CharacterId, int> { [CharacterId.ROVO] = 70, [CharacterId.GLOMM] = 9 },
        },
        ["new-user"] = new User { Language = "en", FirstTime = true, HighScores = new Dictionary<CharacterId, int>() },
        ["characters"] = new Dictionary<CharacterId, ManagerCharacters.Character>
        {
            [CharacterId.ROVO] = new ManagerCharacters.Character { CurrentStamina = 0.25f, CharacterXP = 3.5f, ExitTime = When },
            [CharacterId.MELKA] = new ManagerCharacters.Character
            {
                CurrentState = ManagerCharacters.CharacterState.LOCKED,
                ExitTime = When,
            },
        },
        ["cards"] = new Dictionary<GameCardId, int> { [GameCardId.ROCKET_BRONZE] = 2, [GameCardId.NONE] = 0 },
        ["energy"] = new ManagerStarShipEnergy.StarShipEnergyDataSave { CurrentEnergyLevel = 0.75f, ExitTime = When },
        ["daily"] = new SavedDailyRewardsData { LastClaimDate = When, LastDayClaimed = 3 },
        ["leaderboard"] = new LeaderboardData
        {
            PlayersDataList = new List<PlayerEntryData>
            {
                new PlayerEntryData { Position = 1, Score = 299, Name = "You" },
                new PlayerEntryData { Position = 77, Name = "You", IsPlayer = true },
            },
        },
        ["materials"] = new Dictionary<MissionMaterialId, int> { [MissionMaterialId.RARE_MATERIAL_1] = 4, [MissionMaterialId.NONE] = 0 },
        ["xp"] = 17.5f,
        ["missions"] = new List<Mission.MissionData>
        {
            new Mission.MissionData
            {
                // The accented letter makes the name 12 characters but 13 bytes in UTF-8, and the
                // format's length prefix counts bytes, so a reader that counts characters would
                // lose its place.
                MissionState = Mission.MissionState.IN_PROGRESS, CharacterId = CharacterId.TUSKA, MissionName = "Misión lunar",
                LockMaterialDatas = new List<Mission.LockMaterialData>
                {
                    new Mission.LockMaterialData { MaterialId = MissionMaterialId.ROVO_MATERIAL, IsUnlocked = true },
                    new Mission.LockMaterialData { MaterialId = MissionMaterialId.COMMON_MATERIAL_3 },
                },
                CreationTime = When, TimeToComplete = 30, OriginalTimeToComplete = 60, BatteriesToUnlock = 2,
                RewardCard = GameCardId.MULTIPLIER_GOLD, CanSkipTimer = true,
            },
            new Mission.MissionData
            {
                CharacterId = CharacterId.ROVO, MissionName = "", LockMaterialDatas = new List<Mission.LockMaterialData>(),
                CreationTime = When, RewardCard = GameCardId.NONE,
            },
        },
        ["no-missions"] = new List<Mission.MissionData>(),
    };

    /// <summary>
    /// Takes the mode and then the folder, which must already exist, because opening a file does
    /// not create its folder. Without both arguments the indexing throws.
    /// </summary>
    public static void Main(string[] arguments)
    {
        foreach (var sample in Samples)
        {
            using (var file = File.Open(Path.Combine(arguments[1], sample.Key), FileMode.OpenOrCreate))
            {
                // Any first argument other than "write" reads.
                if (arguments[0] == "write")
                {
                    new BinaryFormatter().Serialize(file, sample.Value);
                }
                else
                {
                    Console.WriteLine(sample.Key + ": " + Describe(new BinaryFormatter().Deserialize(file)));
                }
            }
        }
    }

    /// <summary>
    /// Renders a value as its type's name with the content in brackets, calling itself for keys,
    /// items and fields, so that xp gives System.Single(17.5). It needs a value that is not null,
    /// at every depth, since it asks for the type first.
    /// </summary>
    private static string Describe(object value)
    {
        var type = value.GetType();
        var map = value as IDictionary;
        // The order of the tests matters. DateTime is also IConvertible, so it must be caught
        // earlier to keep its round-trip format. Numbers, strings, booleans and enums take the
        // IConvertible branch, where the invariant culture keeps 0.25 from becoming 0,25. What
        // remains is taken for a record and listed by its public fields.
        var text = map != null ? string.Join(", ", map.Keys.Cast<object>().Select(key => Describe(key) + " = " + Describe(map[key])))
            : value is IList ? string.Join(", ", ((IList)value).Cast<object>().Select(Describe))
            : value is DateTime ? ((DateTime)value).ToString("o")
            : value is IConvertible ? Convert.ToString(value, CultureInfo.InvariantCulture)
            : string.Join(", ", type.GetFields().Select(field => field.Name + " = " + Describe(field.GetValue(value))));
        // Joining a Type to a string gives its name with namespace, nesting and type arguments, so
        // a card entry reads GameCardId(ROCKET_BRONZE) = System.Int32(2).
        return type + "(" + text + ")";
    }
}
