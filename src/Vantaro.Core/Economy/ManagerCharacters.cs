/*
 * Holds one record per character and answers for its stamina, XP and state, with portraits, rigs
 * and drop lists read from CastTable. LoadData must run first, since the lookups index the
 * dictionary directly and it creates the missing records. Stamina is a fraction from 0 to 1 that
 * Tick raises while the app runs and LoadData raises for the time away. Locks come from
 * ManagerUserXP, which is asked at each state query.
 */
using Vantaro.Engine.Storage;

namespace Vantaro.Core.Economy;

/// <summary>The stamina, XP and state of each character. Stamina refills by the frame, and by the clock while away.</summary>
public sealed class ManagerCharacters : ProgressManager<ManagerCharacters>
{
    public const int StaminaBalls = 3;

    /// <summary>
    /// Stamina is stored as a share of the full gauge, so ball counts are multiplied by this: 2
    /// balls are about 0.67.
    /// </summary>
    private const float OneBall = 1f / StaminaBalls;
    private const int MaterialsPerWin = 3;

    private Dictionary<CharacterId, Character> _charactersInfo = [];

    [SavedAs("ManagerCharacters+CharacterState")]
    public enum CharacterState
    {
        IN_MISSION = 0,
        READY = 1,
        LOCKED = 2,
    }

    /// <summary>
    /// Removes only the stored data; the records in memory stay until LoadData runs, and a later
    /// save writes them back.
    /// </summary>
    public static void DeleteData() => DataManager.DeleteData(DataPath.CharactersInfo);

    public float GetCharacterCurrentStamina(CharacterId characterId) => _charactersInfo[characterId].CurrentStamina;

    public bool IsEnoughStaminaToPlay(CharacterId characterId) => GetCharacterCurrentStamina(characterId) >= OneBall;

    public bool TryToSpendStamina(CharacterId characterId, int numberOfStaminaBalls) =>
        TryToSpendStamina(characterId, numberOfStaminaBalls * OneBall);

    public bool TryToSpendStamina(CharacterId characterId, float staminaAmount)
    {
        if (staminaAmount > GetCharacterCurrentStamina(characterId))
        {
            return false;
        }

        AddCharacterStamina(characterId, -staminaAmount);
        return true;
    }

    /// <summary>
    /// Gains and spends both end here. The clamp lets a caller pass 1 to fill any level: 0.4 + 1 is
    /// cut to 1.
    /// </summary>
    public void AddCharacterStamina(CharacterId characterId, float value)
    {
        _charactersInfo[characterId].CurrentStamina = Maths.Clamp01(GetCharacterCurrentStamina(characterId) + value);
        SaveData();
    }

    public void AddCharacterStaminaBalls(CharacterId characterId, int value) => AddCharacterStamina(characterId, value * OneBall);

    public float GetCharacterXP(CharacterId characterId) => _charactersInfo[characterId].CharacterXP;

    public void AddCharacterXP(CharacterId characterId, float value)
    {
        _charactersInfo[characterId].CharacterXP += value;
        SaveData();
    }

    /// <summary>
    /// User XP is asked first, so a character it still locks reads as locked even when READY is
    /// stored, as it is for a new record.
    /// </summary>
    public CharacterState GetCharacterState(CharacterId characterId) =>
        ManagerUserXP.Instance.IsCharacterLocked(characterId) ? CharacterState.LOCKED : _charactersInfo[characterId].CurrentState;

    /// <summary>A character that user XP has not unlocked yet is stored as locked, whatever is asked.</summary>
    public void SetCharacterState(CharacterId characterId, CharacterState state)
    {
        var character = _charactersInfo[characterId];
        var allowed = ManagerUserXP.Instance.IsCharacterLocked(characterId) ? CharacterState.LOCKED : state;
        // An unchanged state is not written, which spares a save when the same state is set again.
        if (allowed != character.CurrentState)
        {
            character.CurrentState = allowed;
            SaveData();
        }
    }

    public void ResetInMissionCharacters()
    {
        // Walks the enum's ids, so each needs a record. A character that user XP locks ends as
        // LOCKED, because SetCharacterState overrides the READY asked for here.
        foreach (var id in Enum.GetValues<CharacterId>().Where(id => _charactersInfo[id].CurrentState == CharacterState.IN_MISSION))
        {
            SetCharacterState(id, CharacterState.READY);
        }
    }

    public bool AllCharactersUnlocked() => !Enum.GetValues<CharacterId>().Any(ManagerUserXP.Instance.IsCharacterLocked);

    public Sprite GetCharacterSprite(CharacterId characterId) => CastTable.Instance[characterId].Portrait;

    /// <summary>
    /// Returns a factory, not a skeleton: each call of it looks up the rig and builds a new one.
    /// </summary>
    public Func<Skeleton> GetCharacterSkeletonTemplate(CharacterId characterId) =>
        () => new Skeleton(CastTable.Instance[characterId].Rig, "cast/cub");

    public Color GetCharacterColor(CharacterId characterId) => CastTable.Instance[characterId].Color;

    public IReadOnlyList<MissionMaterialId> GetDroppedMaterials(CharacterId characterId) => CastTable.Instance[characterId].Materials;

    public List<CharacterId> GetCharactersThatDropMaterial(MissionMaterialId materialId) =>
        [.. CastTable.Instance.Characters.Where(member => member.Materials.Contains(materialId)).Select(member => member.CharacterId)];

    /// <summary>Draws the three materials of a won play; they may repeat.</summary>
    public List<MissionMaterialId> GetFinishGameMaterials(CharacterId characterId)
    {
        var (dropList, xp) = (GetDroppedMaterials(characterId), GetCharacterXP(characterId));
        // Every draw uses the same XP and the full list, so one draw does not affect the next.
        return [.. Enumerable.Range(0, MaterialsPerWin).Select(_ => MaterialDrops.Draw(dropList, xp))];
    }

    public override void LoadData()
    {
        _charactersInfo = DataManager.LoadData<Dictionary<CharacterId, Character>>(DataPath.CharactersInfo) ?? [];
        foreach (var character in _charactersInfo.Values)
        {
            // Stored characters are charged before new ones are added below. A new record has no
            // real ExitTime yet, and charging it here would count that as time away and spoil its
            // start level.
            ChargeStaminaByTime(character, Gauge.SecondsSince(character.ExitTime));
        }

        foreach (var id in Enum.GetValues<CharacterId>())
        {
            _charactersInfo.TryAdd(id, new Character { CurrentStamina = GameEconomyManager.Instance.GetInitStaminaLevel() });
        }

        // When Gauge reports a save time as ahead, saving stamps the present time on every record,
        // so that the next load counts from now.
        if (_charactersInfo.Values.Any(character => Gauge.IsAhead(character.ExitTime)))
        {
            SaveData();
        }
    }

    public override void SaveData()
    {
        // Tick has charged the stamina up to about now, so the stamp must move with it. An old
        // stamp would make the next load charge the same seconds again.
        foreach (var character in _charactersInfo.Values)
        {
            character.ExitTime = WallClock.Now;
        }

        DataManager.SaveData(DataPath.CharactersInfo, _charactersInfo);
    }

    protected override void Tick()
    {
        foreach (var character in _charactersInfo.Values)
        {
            ChargeStaminaByTime(character, Time.Delta);
        }
    }

    private static void ChargeStaminaByTime(Character character, float elapsedTime)
    {
        // Tests the stored state, not GetCharacterState, so what was last set decides whether
        // stamina grows.
        if (character.CurrentState != CharacterState.LOCKED)
        {
            var secondsToFill = GameEconomyManager.Instance.GetTimeToChargeAllStamina();
            character.CurrentStamina = Gauge.Charge(character.CurrentStamina, elapsedTime, secondsToFill);
        }
    }

    [SavedAs("ManagerCharacters+Character")]
    public sealed class Character
    {
        /// <summary>0 to 1; a ball is a third.</summary>
        public float CurrentStamina { get; set; }

        public float CharacterXP { get; set; }

        public CharacterState CurrentState { get; set; } = CharacterState.READY;

        /// <summary>When the roster was saved.</summary>
        public DateTime ExitTime { get; set; }
    }
}
