namespace Vantaro.Core.Services;

public enum ResourceFlow
{
    Source,
    Sink,
}

/// <summary>The events of the game-analytics service.</summary>
public static class GameAnalytics
{
    public static void SendResource(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Log.Trace($"{flow} {amount} {currency} {itemType}:{itemId}");
}
