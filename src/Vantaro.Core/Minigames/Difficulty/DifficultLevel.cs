namespace Vantaro.Core.Minigames.Difficulty;

/// <summary>The steps of a <see cref="DifficultLadder{TRound}"/>. The banner shows each one's value plus one.</summary>
public enum DifficultLevel
{
    LVL_1,
    LVL_2,
    LVL_3,
    LVL_4,
    LVL_5,
    LVL_6,
    LVL_7,
    LVL_8,
}
