namespace Vantaro.Engine.Platform;

/// <summary>Everything that the game takes from the outside world. Two boots with equal hosts and inputs run alike.</summary>
public sealed record Host
{
    private static Host? _current;

    public static Host Current
    {
        get => _current ?? throw new InvalidOperationException("The runtime has not been started.");
        internal set => _current = value;
    }

    /// <summary>The app's private folder, for saves, preferences and caches.</summary>
    public required string DataFolder { get; init; }

    public required string ContentFolder { get; init; }

    public required int Seed { get; init; }

    public required TimeProvider Clock { get; init; }

    /// <summary>The user's culture, such as "es-MX".</summary>
    public required string CultureName { get; init; }

    public required IDevice Device { get; init; }

    /// <summary>The name under which stores and feeds know the running app.</summary>
    public string PackageId { get; init; } = "com.quorvel.vantaro";

    public HostSettings Settings { get; init; } = new();

    /// <summary>Collects the app's named events.</summary>
    public required IAnalyticsService AppAnalytics { get; init; }

    /// <summary>Collects design, progression, resource and ad events.</summary>
    public required IAnalyticsService GameAnalytics { get; init; }

    public IRemoteValues RemoteValues { get; init; } = Offline.Services;

    public IWebClient Web { get; init; } = Offline.Services;

    public IImageDecoder Images { get; init; } = Offline.Services;

    public INotificationCentre Notifications { get; init; } = Offline.Services;

    /// <summary>None leaves the game to show its own house ads.</summary>
    public IAdNetwork? AdNetwork { get; init; }

    /// <summary>None leaves the game to show its own rating sheet.</summary>
    public IStoreReview? StoreReview { get; init; }
}
