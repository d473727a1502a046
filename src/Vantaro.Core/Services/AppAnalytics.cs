using Vantaro.Engine.Platform;

namespace Vantaro.Core.Services;

/// <summary>Reports the app's named events.</summary>
public static class AppAnalytics
{
    /// <param name="name">One of <see cref="AnalyticsEvents"/>.</param>
    public static void Send(string name, params ReadOnlySpan<(string Name, object Value)> parameters) =>
        Host.Current.AppAnalytics.Send(name, parameters);
}
