namespace Vantaro.Engine.Platform;

/// <summary>What a grown-up has set up. With none of it the game is complete, and nothing leaves the machine.</summary>
public sealed record HostSettings
{
    /// <summary>Adds the developer panel and the ads test screen.</summary>
    public bool DeveloperMode { get; init; }

    /// <summary>The feed of the maker's other apps, with their icons and banners.</summary>
    public Uri? CrossPromoFeed { get; init; }

    /// <summary>The feed of images for the more-apps button.</summary>
    public Uri? MoreAppsFeed { get; init; }
}
