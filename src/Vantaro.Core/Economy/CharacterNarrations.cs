/*
 * Finds a character's row in CastTable and turns the narration named there for the given moment
 * into a clip.
 */
namespace Vantaro.Core.Economy;

/// <summary>What the narrator says about each character.</summary>
public sealed class CharacterNarrations
{
    public enum CharacterNarrationId
    {
        UNLOCK = 0,
        IN_MISSION = 1,
    }

    public static CharacterNarrations Instance { get; } = new();

    /// <summary>
    /// An undefined narration id gives null, but a character missing from the table makes its
    /// lookup throw.
    /// </summary>
    public AudioClip? GetNarration(CharacterId characterId, CharacterNarrationId narrationId) => narrationId switch
    {
        CharacterNarrationId.UNLOCK => Narration.Clip(CastTable.Instance[characterId].UnlockNarration),
        CharacterNarrationId.IN_MISSION => Narration.Clip(CastTable.Instance[characterId].InMissionNarration),
        _ => null,
    };
}
