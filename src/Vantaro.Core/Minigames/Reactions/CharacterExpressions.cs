/*
 * Plays short voice clips for the characters, with one ExpressionsCollection per character holding
 * its clips, pitch and last source. ForTheCast builds the set that AddMinigameSet puts into each
 * scene, and other code reaches it through Instance. PlayCharacterExpression finds the character's
 * entry, picks a clip at random and uses the stored source to decide whether the character is
 * still speaking.
 */
namespace Vantaro.Core.Minigames.Reactions;

/// <summary>The cast's wordless voices. One character never speaks over itself.</summary>
public sealed class CharacterExpressions(IReadOnlyList<CharacterExpressions.ExpressionsCollection> expressionsCollections) : Component
{
    public enum ExpressionType
    {
        WIN,
        LOSE,
        GOOD_ACTION,
        BAD_ACTION,
        HEY,
        FEAR,
        IMPACT,
        LAUGH,
        EFFORT,
        TURBO,
    }

    public static CharacterExpressions? Instance { get => field.OrNone(); private set; }

    /// <summary>Gives every cub the shared voices, each at a pitch of its own.</summary>
    public static CharacterExpressions ForTheCast()
    {
        Dictionary<ExpressionType, AudioClip[]> voices = new()
        {
            [ExpressionType.WIN] = ["effects/ui/yeah", "effects/ui/wow"],
            [ExpressionType.LOSE] = ["effects/ui/aww"],
            [ExpressionType.GOOD_ACTION] = ["effects/ui/yeah", "effects/ui/giggle-1"],
            [ExpressionType.BAD_ACTION] = ["effects/ui/oops"],
            [ExpressionType.HEY] = ["effects/ui/giggle-2", "effects/ui/huh"],
            [ExpressionType.FEAR] = ["effects/ui/huh"],
            [ExpressionType.IMPACT] = ["effects/ui/oops"],
            [ExpressionType.LAUGH] = ["effects/ui/giggle-1", "effects/ui/giggle-2", "effects/ui/giggle-3"],
            [ExpressionType.EFFORT] = ["effects/ui/talk-1", "effects/ui/talk-2"],
            [ExpressionType.TURBO] = ["effects/ui/wow"],
        };
        // Every collection holds the same dictionary, so a change to it would reach the whole
        // cast; only the pitch differs.
        return new CharacterExpressions(
            [.. Enum.GetValues<CharacterId>().Select(id => new ExpressionsCollection(id, voices, PitchOf(id)))]);
    }

    /// <param name="forcePlay">Cuts off the character's last line, where otherwise the new one is dropped.</param>
    public void PlayCharacterExpression(ExpressionType expressionType, CharacterId characterId, bool forcePlay)
    {
        // A missing character, expression or clip only logs a warning, so a gap in the voices does
        // not interrupt play.
        if (expressionsCollections.FirstOrDefault(collection => collection.CharacterId == characterId) is not { } voice)
        {
            Log.Warning("CharacterExpressions - Character ID does not exist.");
        }
        else if (!voice.Expressions.TryGetValue(expressionType, out var clips))
        {
            Log.Warning($"CharacterExpressions - Expression Type ({expressionType}) does not exist.");
        }
        else if (clips.Length == 0)
        {
            Log.Warning("CharacterExpressions - No clips available");
        }
        else if (forcePlay || voice.Source is not { IsPlaying: true })
        {
            // The old source's node goes before its reference is overwritten, whether its line has
            // finished or is being cut off.
            voice.Source.OrNone()?.Node.Destroy();
            voice.Source = ManagerSound.PlaySoundCustom(Rand.Pick(clips), loop: false);
            voice.Source.Pitch = voice.Pitch;
        }
    }

    /// <summary>
    /// The first living instance keeps the place; a later one takes it only when the getter yields
    /// null.
    /// </summary>
    protected override void OnCreated() => Instance ??= this;

    /// <summary>
    /// A pitch below 1 deepens the shared clips and one above 1 raises them; characters not listed
    /// keep them unchanged.
    /// </summary>
    private static float PitchOf(CharacterId id) => id switch
    {
        CharacterId.BORRIK or CharacterId.GLOMM => 0.85f,
        CharacterId.PIRRO or CharacterId.ZORRIN => 0.93f,
        CharacterId.MELKA or CharacterId.TAVIN or CharacterId.KESTLE => 1.12f,
        _ => 1,
    };

    public sealed record ExpressionsCollection(
        CharacterId CharacterId, IReadOnlyDictionary<ExpressionType, AudioClip[]> Expressions, float Pitch = 1)
    {
        /// <summary>The source of the character's last line.</summary>
        internal AudioSource? Source { get; set; }
    }
}
