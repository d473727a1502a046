using Vantaro.Engine.Platform;

namespace Vantaro.Engine;

/// <summary>The date and time of day, as the host tells them.</summary>
public static class WallClock
{
    public static DateTime Now => Host.Current.Clock.GetLocalNow().DateTime;

    public static DateTime UtcNow => Host.Current.Clock.GetUtcNow().UtcDateTime;
}
