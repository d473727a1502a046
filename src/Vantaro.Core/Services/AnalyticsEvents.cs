/*
 * Keeps one spelling of each event name for the callers of AppAnalytics.Send, which passes the
 * string on unchanged, so editing a value changes the name that is reported.
 */
namespace Vantaro.Core.Services;

/// <summary>The names of the events that go to <see cref="AppAnalytics"/>.</summary>
public static class AnalyticsEvents
{
    public const string GAME_START = "game_start";
    public const string GAME_COMPLETED = "game_completed";
    public const string GAME_FAILED = "game_failed";
    public const string UNLOCKED_GARAGES = "unlocked_garages";
    public const string COMPLETED_MISSIONS = "completed_missions";
    public const string TUTORIAL_STEP = "tutorial_step";
    public const string DAILY_DAY_CLAIMED = "daily_day_claimed";
}
