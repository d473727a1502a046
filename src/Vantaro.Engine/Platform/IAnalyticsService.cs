namespace Vantaro.Engine.Platform;

/// <summary>A collector of events. Whatever goes wrong in it stays in it.</summary>
public interface IAnalyticsService
{
    /// <summary>Events that are sent while this is off are dropped.</summary>
    bool Collects { get; set; }

    /// <summary>Why the service cannot work on this machine; none if it can.</summary>
    string? CheckDependencies();

    /// <param name="parameters">Texts and numbers.</param>
    void Send(string name, params ReadOnlySpan<(string Name, object Value)> parameters);
}
