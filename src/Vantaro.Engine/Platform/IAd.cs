namespace Vantaro.Engine.Platform;

/// <summary>One loaded ad, good for one showing. A showing ends with either <see cref="Closed"/> or <see cref="FailedToShow"/>.</summary>
public interface IAd
{
    /// <summary>The value in millionths, and the currency's code.</summary>
    event Action<long, string>? Paid;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    event Action? Opened;

    event Action? Closed;

    event Action<string>? FailedToShow;

    /// <summary>The source that filled the request.</summary>
    string SourceName { get; }

    string AdapterName { get; }

    bool CanShow { get; }

    /// <param name="rewarded">Runs before <see cref="Closed"/> if a rewarded ad was watched to its end.</param>
    void Show(Action? rewarded = null);

    /// <summary>Gives the ad up. One that is already on the screen plays on.</summary>
    void Destroy();
}
