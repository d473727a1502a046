namespace Vantaro.Core.Minigames;

/// <summary>How a play stands, for those who do not know which game it is.</summary>
public interface IMinigame
{
    CharacterId CharacterId { get; }

    float MinScoreToWin { get; }

    int CurrentLives { get; }

    int RemainingSpeedCards { get; }

    bool IsEnding { get; }

    bool AllVelocityCardsEnded();
}
