using Vantaro.Engine.Platform;

namespace Vantaro.Engine;

/// <summary>The date and time of day, as the host tells them.</summary>
public static class WallClock
{
    public static DateTime Now => Host.Current.Clock.GetLocalNow().DateTime;

    public static DateTime UtcNow => Host.Current.Clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Seconds since the start, never fewer than were counted already: a clock set back behind them moves the start up
    /// instead, so what passed meanwhile counts as nothing and no count-down ever has more left than its length.
    /// </summary>
    public static double CountSince(ref DateTime start, double counted)
    {
        var now = Now;
        var elapsed = (now - start).TotalSeconds;
        if (elapsed >= counted)
        {
            return elapsed;
        }

        start = now - TimeSpan.FromSeconds(counted);
        return counted;
    }
}
