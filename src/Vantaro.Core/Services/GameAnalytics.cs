/*
 * Turns game events into named fields for the host's analytics service, and looks up remote values
 * with a fallback from the caller. The public senders only put their fields in order, and all of
 * them end in the private Send, which adds the custom dimension once there is one. That dimension
 * is static state, so setting it anywhere changes the events sent afterwards from everywhere.
 */
using Vantaro.Engine.Platform;

namespace Vantaro.Core.Services;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

public enum ResourceFlow
{
    Source,
    Sink,
}

/// <summary>Reports how the game is played, and reads the remote values that steer experiments on it.</summary>
public static class GameAnalytics
{
    private static string? _customDimension;

    public static bool RemoteValuesReady => Host.Current.RemoteValues.IsActivated;

    /// <summary>No event ever carries an advertising identifier, so there is no tracking to switch off.</summary>
    public static void Initialize() => Host.Current.GameAnalytics.Collects = true;

    /// <summary>
    /// The fallback replaces only a null. Whatever else Find returns is passed on as text, so
    /// parsing is left to the caller.
    /// </summary>
    public static string GetRemoteValue(string key, string fallback) => Host.Current.RemoteValues.Find(key) ?? fallback;

    /// <summary>Labels every later event.</summary>
    public static void SetCustomDimension(string value) => _customDimension = value;

    public static void SendDesign(string id) => Send("design", ("id", id));

    public static void SendDesign(string id, float value) => Send("design", ("id", id), ("value", value));

    public static void SendProgression(ProgressionStatus status, string id) => Send("progression", ("status", status), ("id", id));

    public static void SendProgression(ProgressionStatus status, string id, int score) =>
        Send("progression", ("status", status), ("id", id), ("score", score));

    public static void SendResource(ResourceFlow flow, string currency, int amount, string itemType, string itemId) =>
        Send("resource", ("flow", flow), ("currency", currency), ("amount", amount), ("itemType", itemType), ("itemId", itemId));

    public static void SendAdShown(AdFormat type, string network, string placement) =>
        Send("ad", ("action", "Show"), ("type", type), ("network", network), ("placement", placement));

    /// <summary>
    /// With the dimension set to "b", SendDesign("x") sends id "x" and custom01 "b". While it is
    /// null, the fields go on as they came.
    /// </summary>
    private static void Send(string kind, params ReadOnlySpan<(string Name, object Value)> fields) =>
        Host.Current.GameAnalytics.Send(kind, _customDimension is null ? fields : [.. fields, ("custom01", _customDimension)]);
}
