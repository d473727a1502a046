/*
 * Supplies the templates from which new mission cards are drawn. The first use of Instance reads
 * them from the content file, if there is one, and works out both rewards from each template's
 * time. GetAvailableMission narrows the list to unlocked characters and obtainable materials,
 * prefers characters who are absent from the board, and picks one at random. The pick is the
 * list's own object and not a copy, which is why a shortening shows in later draws too.
 */
using System.Globalization;
using Vantaro.Core.Economy;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>The templates that new cards are drawn from. A pick may shorten one, and that lasts until the app ends.</summary>
public sealed class PossibleMissionsData : IChecked
{
    private const float ShortestTime = 5;

    /// <summary>The share of its time that a shortened template loses beyond what its XP calls for.</summary>
    private const float ShorteningMargin = 0.15f;

    public static PossibleMissionsData Instance => field ??= Load();

    public required List<PossibleMission> PossibleMissions { get; set; }

    /// <summary>Draws a template that the player can pay for, if possible of a character who is not on the board.</summary>
    public PossibleMission? GetAvailableMission()
    {
        var characters = ManagerCharacters.Instance;
        var candidates = PossibleMissions.FindAll(
            template => characters.GetCharacterState(template.AssociatedCharacter) != ManagerCharacters.CharacterState.LOCKED);
        // Joins the drops of the characters of all candidates, so a template may need a material
        // that only another unlocked character drops, as long as that one has a template as well.
        var pool = candidates.SelectMany(template => characters.GetDroppedMaterials(template.AssociatedCharacter)).ToHashSet();
        var eligible = candidates.FindAll(template => pool.IsSupersetOf(template.MaterialsNeeded));
        if (eligible.Count == 0)
        {
            return null;
        }

        var onBoard = MissionsController.Instance?.GetActiveMissions() ?? [];
        // An empty slot gives null, which differs from every character, so it rules nobody out.
        // Without a controller the board counts as empty, and all eligible templates are
        // preferred.
        var preferred = eligible.FindAll(template => onBoard.All(card => card?.GetCharacterId() != template.AssociatedCharacter));
        var drawn = Rand.Pick(preferred.Count > 0 ? preferred : eligible);
        ShortenToOneUnlock(drawn);
        return drawn;
    }

    public void Reset() => PossibleMissions = [];

    /// <summary>
    /// The numbers are cast as they come, so the caller must pass ones that the enums define and
    /// keep to the rules in Check. The order of the materials is that of the locks.
    /// </summary>
    public void AddPossibleMission(
        int id, int characterid, float timetocomplete, int material1, int material2, int material3, int cardreward)
    {
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Adding mission: ID:{id} time: {timetocomplete}"));
        PossibleMissions.Add(Priced(new PossibleMission
        {
            Id = id,
            AssociatedCharacter = (CharacterId)characterid,
            TimeToComplete = timetocomplete,
            MaterialsNeeded = [(MissionMaterialId)material1, (MissionMaterialId)material2, (MissionMaterialId)material3],
            RewardCard = (GameCardId)cardreward,
            BatteriesToUnlock = 1,
        }));
    }

    public void Check()
    {
        foreach (var template in PossibleMissions)
        {
            var materials = template.MaterialsNeeded;
            // Distinct drops repeats, so [A, A, B] counts 2 against 3 and fails. The messages
            // spell out the number three and must change along with LockCount and
            // NumberOfBatteries.
            ContentFiles.Expect(
                materials.Count == LockedMission.LockCount && materials.Distinct().Count() == materials.Count
                && !materials.Contains(MissionMaterialId.NONE),
                $"materialsNeeded of mission {template.Id} must be three different materials");
            ContentFiles.Expect(template.TimeToComplete > 0, $"timeToComplete of mission {template.Id} must be above 0");
            ContentFiles.Expect(template.RewardCard != GameCardId.NONE, $"rewardCard of mission {template.Id} must be a card");
            ContentFiles.Expect(
                template.BatteriesToUnlock is >= 1 and <= ManagerStarShipEnergy.NumberOfBatteries,
                $"batteriesToUnlock of mission {template.Id} must be 1 to 3");
        }
    }

    private static PossibleMissionsData Load()
    {
        var file = MissionsJson.FileOf(nameof(PossibleMissionsData));
        var data = ContentFiles.Exists(file)
            ? ContentFiles.ReadJson(file, MissionsJson.Tables.PossibleMissionsData)
            : new PossibleMissionsData { PossibleMissions = [] };
        data.PossibleMissions.ForEach(template => Priced(template));
        return data;
    }

    /// <summary>
    /// Overwrites whatever rewards the file gives, since both follow from the time. It changes the
    /// template in place and returns the same object.
    /// </summary>
    private static PossibleMission Priced(PossibleMission template)
    {
        template.RewardCoins = GameEconomyManager.Instance.GetMissionCoinsReward(template.TimeToComplete);
        template.RewardUserXP = GameEconomyManager.Instance.GetMissionUserXPReward(template.TimeToComplete);
        return template;
    }

    // One mission should not be worth more XP than lies between two garages.
    private static void ShortenToOneUnlock(PossibleMission template)
    {
        var distance = ManagerUserXP.Instance.GetXPDistanceBetweenCurrentAndNextCharacters();
        if (template.RewardUserXP > distance)
        {
            // With 100 XP, 200 seconds and a distance of 60, the share is 0.6 - 0.15 = 0.45, which
            // leaves 90 seconds. A distance of 10 gives a share of -0.05, and only the floor of
            // ShortestTime keeps the time above zero.
            var share = distance / template.RewardUserXP - ShorteningMargin;
            template.TimeToComplete = MathF.Max(ShortestTime, share * template.TimeToComplete);
            template.RewardUserXP = GameEconomyManager.Instance.GetMissionUserXPReward(template.TimeToComplete);
        }
    }

    /// <summary>One template.</summary>
    public sealed class PossibleMission
    {
        public required int Id { get; init; }

        public required CharacterId AssociatedCharacter { get; init; }

        /// <summary>Seconds.</summary>
        public required float TimeToComplete { get; set; }

        /// <summary>One for each lock, left to right.</summary>
        public required List<MissionMaterialId> MaterialsNeeded { get; init; }

        public required GameCardId RewardCard { get; init; }

        public required int BatteriesToUnlock { get; init; }

        public int RewardCoins { get; set; }

        public float RewardUserXP { get; set; }
    }
}
