namespace Vantaro.Core.Economy;

/// <summary>What each character looks like, says and drops.</summary>
internal sealed record CastTable(List<CastMember> Characters) : IChecked
{
    public static CastTable Instance => field ??= ContentFiles.ReadJson(EconomyJson.FileOf("Characters"), EconomyJson.Tables.CastTable);

    public CastMember this[CharacterId characterId] => Characters.First(member => member.CharacterId == characterId);

    public void Check()
    {
        foreach (var id in Enum.GetValues<CharacterId>())
        {
            ContentFiles.Expect(Characters.Count(member => member.CharacterId == id) == 1, $"characters must list {id} once");
            ContentFiles.Expect(this[id].Materials.Count >= MaterialDrops.ListLength, $"the materials of {id} are too few");
        }
    }
}

/// <param name="Color">The trim of the character's suit.</param>
/// <param name="Materials">The character's own, a rare one, then three common ones.</param>
internal sealed record CastMember(
    CharacterId CharacterId,
    Color Color,
    string Portrait,
    string Rig,
    string UnlockNarration,
    string InMissionNarration,
    List<MissionMaterialId> Materials);
