/*
 * Carries one ad from the network through a single attempt to show it. Show asks the network for a
 * screen, and each outcome is posted through Runtime.Post instead of being raised inside the call.
 */
using Vantaro.Engine.Platform;

namespace Vantaro.Core.Services.HouseAds;

/// <summary>One loaded house ad. It earns no money and leads nowhere, so it is never paid or clicked.</summary>
internal sealed class HouseAd(HouseAdNetwork network, AdFormat format) : IAd
{
    public event Action<long, string>? Paid { add { } remove { } }

    public event Action? Clicked { add { } remove { } }

    public event Action? ImpressionRecorded;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<string>? FailedToShow;

    public string SourceName => "House ads";

    public string AdapterName => nameof(HouseAdNetwork);

    public bool CanShow { get; private set; } = true;

    public void Show(Action? rewarded = null)
    {
        var isShown = CanShow && network.TryShow(format, earned => End(earned ? rewarded : null));
        // Spent even if the screen did not open, so another Show ends in FailedToShow.
        CanShow = false;
        if (isShown)
        {
            Runtime.Post(() => Opened?.Invoke());
            Runtime.Post(() => ImpressionRecorded?.Invoke());
        }
        else
        {
            Runtime.Post(() => FailedToShow?.Invoke("The ad could not be shown."));
        }
    }

    /// <summary>
    /// Bars later showings only; a screen already open runs on and still reports its end.
    /// </summary>
    public void Destroy() => CanShow = false;

    private void End(Action? reward)
    {
        // Null after an early close, in which case only Closed is raised.
        Runtime.Post(() => reward?.Invoke());
        Runtime.Post(() => Closed?.Invoke());
    }
}
