using Vantaro.Core.Minigames.Hud;

namespace Vantaro.Core.Minigames.Difficulty;

/// <summary>
/// Steps of difficulty, each a list of rounds. When a step's rounds are used up the next step is announced, and the
/// last step repeats in silence. The game decides what a round is and when it is over.
/// </summary>
public class DifficultLadder<TRound>(IReadOnlyList<IReadOnlyList<TRound>> allLevels, NewLevelText banner)
{
    /// <summary>Raised each time that a step's rounds are used up, announced or not, but never by <see cref="ForceLevel"/>.</summary>
    public event Action? OnNewLevel;

    public DifficultLevel CurrentDifficultLevel { get; private set; }

    /// <summary>The round in force within its step, from 0.</summary>
    public int IndexDifficultRound { get; private set; }

    /// <summary>The ladder has run past its last step, and announces no more.</summary>
    public bool DontRepeat { get; private set; }

    /// <summary>Forced back down after <see cref="DontRepeat"/>, the ladder announces its climb again all the same.</summary>
    public bool AnnouncesEveryClimb { get; init; }

    private IReadOnlyList<TRound> Rounds => allLevels[(int)CurrentDifficultLevel];

    /// <summary>The round in force.</summary>
    public TRound GetLevel() => Rounds[IndexDifficultRound];

    /// <summary>Whether this very round closes the first step that holds it.</summary>
    public bool IsLastRound(TRound round) =>
        allLevels.FirstOrDefault(rounds => rounds.Any(other => ReferenceEquals(other, round))) is [.., var last]
        && ReferenceEquals(last, round);

    /// <summary>Moves on by one round.</summary>
    /// <param name="isSpeedCard">Keeps a new step quiet.</param>
    /// <returns>The round's number, counted from 1 in the step that it set out from: 2, 3 and 4 through a step of three.</returns>
    public int NextLevel(bool isSpeedCard = false)
    {
        var roundNumber = ++IndexDifficultRound + 1;
        if (IndexDifficultRound < Rounds.Count)
        {
            return roundNumber;
        }

        IndexDifficultRound = 0;
        var climbs = (int)CurrentDifficultLevel + 1 < allLevels.Count;
        if (climbs)
        {
            CurrentDifficultLevel++;
        }
        else
        {
            DontRepeat = true;
        }

        if ((AnnouncesEveryClimb ? climbs : !DontRepeat) && !isSpeedCard)
        {
            banner.Announce((int)CurrentDifficultLevel);
        }

        OnNewLevel?.Invoke();
        return roundNumber;
    }

    public void ForceLevel(DifficultLevel df, int round = 0, bool announce = true)
    {
        (CurrentDifficultLevel, IndexDifficultRound) = (df, round);
        if (announce)
        {
            banner.Announce((int)df);
        }
    }
}
