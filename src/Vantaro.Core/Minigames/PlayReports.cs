/*
 * Reports the start and the outcome of a play to two analytics services, called by Minigame from
 * Begin and OnEndLevel.
 */
using Vantaro.Core.Services;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.Minigames;

/// <summary>What the analytics services hear of a play.</summary>
internal static class PlayReports
{
    private const string GameId = "game_id";

    public static void Started(CharacterId character)
    {
        AppAnalytics.Send(AnalyticsEvents.GAME_START, (GameId, character.ToString()));
        GameAnalytics.SendProgression(ProgressionStatus.Start, character.ToString());
    }

    /// <summary>
    /// The level reaches GameAnalytics for either outcome, but AppAnalytics only for a win.
    /// </summary>
    public static void Ended(CharacterId character, bool won, int level)
    {
        if (won)
        {
            AppAnalytics.Send(AnalyticsEvents.GAME_COMPLETED, (GameId, character.ToString()), ("level", level));
        }
        else
        {
            AppAnalytics.Send(AnalyticsEvents.GAME_FAILED, (GameId, character.ToString()));
        }

        GameAnalytics.SendProgression(won ? ProgressionStatus.Complete : ProgressionStatus.Fail, character.ToString(), level);
    }
}
