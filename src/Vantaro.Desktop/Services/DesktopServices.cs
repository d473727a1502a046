using Vantaro.Engine.Platform;

namespace Vantaro.Desktop.Services;

/// <summary>Plugs the desktop's network services into a host.</summary>
public static class DesktopServices
{
    private static readonly TimeSpan DownloadTimeLimit = TimeSpan.FromSeconds(20);

    /// <summary>Adds whatever the data folder's settings give an address for.</summary>
    public static Host WithNetwork(this Host host, TimeSpan? downloadTimeLimit = null)
    {
        var settings = SettingsFile.Read(host.DataFolder);
        var web = new HttpWeb(downloadTimeLimit ?? DownloadTimeLimit);
        return host with
        {
            Settings = host.Settings with { CrossPromoFeed = settings.CrossPromoFeed, MoreAppsFeed = settings.MoreAppsFeed },
            RemoteValues = settings.RemoteConfig is { } address ? new HttpRemoteValues(web, address, host.Clock) : host.RemoteValues,
            Web = web,
            Images = new SkiaImageDecoder(),
        };
    }
}
