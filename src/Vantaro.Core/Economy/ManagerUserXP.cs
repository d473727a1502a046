namespace Vantaro.Core.Economy;

/// <summary>The user's XP, and the characters that it has unlocked.</summary>
public sealed partial class ManagerUserXP : ProgressManager<ManagerUserXP>
{
    /// <summary>Further than any mission's XP, so that none is shortened once everyone is unlocked.</summary>
    private const float EndlessDistance = 10_000_000;

    public float UserXP { get; private set; }

    private static IReadOnlyList<CharacterInfo> Unlocks => GameEconomyManager.Instance.GetCharacterInfos();

    public static void DeleteData()
    {
        if (SaveFiles.UserXP.Delete())
        {
            Log.Info("UserXP erased");
        }
    }

    public int GetCurrentLevelByUserXP(float userXP) => CountReached(userXP) is > 0 and var reached ? Unlocks[reached - 1].UnlockLevel : 0;

    public bool IsCharacterLocked(CharacterId characterId) =>
        IndexOf(characterId) is not (>= 0 and var index)
        || (!Unlocks[index].UnlockedAtStart && GetCurrentLevelByUserXP(UserXP) < Unlocks[index].UnlockLevel);

    /// <summary>The character that so much XP is working towards; none once the last is unlocked.</summary>
    public CharacterId? GetCharacterInProgressByUserXP(float userXP)
    {
        if (Unlocks.Count < 2 || userXP < Unlocks[0].AccumulatedXPToUnlock || userXP > Unlocks[^1].AccumulatedXPToUnlock)
        {
            return null;
        }

        return Unlocks[Math.Min(CountReached(userXP), Unlocks.Count - 1)].CharacterId;
    }

    public float GetXPDistanceBetweenCurrentAndNextCharacters() =>
        GetCharacterInProgressByUserXP(UserXP) is { } next && StretchTo(next) is var (from, to) ? to - from : EndlessDistance;

    public void AddXPNoAnimation(float value)
    {
        UserXP += value;
        SaveData();
    }

    /// <summary>In memory only.</summary>
    public void ResetXP() => UserXP = 0;

    public override void LoadData() => UserXP = SaveFiles.UserXP.TryLoad<float>(out var stored) ? stored : 0;

    public override void SaveData() => SaveFiles.UserXP.Save(UserXP);

    private static int CountReached(float userXP)
    {
        var reached = 0;
        while (reached < Unlocks.Count && userXP >= Unlocks[reached].AccumulatedXPToUnlock)
        {
            reached++;
        }

        return reached;
    }

    private static int IndexOf(CharacterId characterId)
    {
        var index = Unlocks.Count - 1;
        while (index >= 0 && Unlocks[index].CharacterId != characterId)
        {
            index--;
        }

        return index;
    }

    /// <summary>The XP at which work towards a character begins, and that at which it is unlocked.</summary>
    private static (float From, float To) StretchTo(CharacterId characterId)
    {
        var index = IndexOf(characterId);
        return (index > 0 ? Unlocks[index - 1].AccumulatedXPToUnlock : 0, Unlocks[index].AccumulatedXPToUnlock);
    }
}
