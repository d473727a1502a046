using Vantaro.Engine.Platform;

namespace Vantaro.Headless;

/// <summary>An analytics service that keeps each event as a line, such as "game_completed game_id=ROVO level=3".</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    public List<string> Events { get; } = [];

    public bool Collects { get; set; }

    /// <summary>What the dependency check is to find wrong.</summary>
    public string? Fault { get; init; }

    public string? CheckDependencies() => Fault;

    public void Send(string name, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        if (Collects)
        {
            Events.Add(string.Join(' ', parameters.ToArray().Select(pair => $"{pair.Name}={pair.Value}").Prepend(name)));
        }
    }
}
