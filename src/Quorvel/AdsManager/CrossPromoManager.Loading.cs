using Vantaro.Engine.Platform;

namespace Quorvel.AdsManager;

// The loaders. A feed that does not arrive is asked for again and again; one that arrives broken is not. An image of
// the more-apps feed has a few tries, each after a longer wait, and one of the panel a single try: one that cannot be had
// is left out until the next start, so that a broken address costs a few requests and not one every few seconds.
public sealed partial class CrossPromoManager
{
    private const float FeedRetrySeconds = 10;
    private const int ImageTries = 3;

    /// <summary>The wait after the first failed try; each later one is twice the one before.</summary>
    private const float FirstImageRetrySeconds = 5;
    private const int IconPixels = 256;
    private const int BannerPixels = 1280;

    private static IEnumerator<Wait> DownloadFeed(Uri address, string what, Action<byte[]> arrived)
    {
        while (true)
        {
            var download = Host.Current.Web.GetAsync(address, CrossPromoFeed.MaxBytes);
            yield return Wait.Until(() => download.IsCompleted);
            if (download.IsCompletedSuccessfully)
            {
                arrived(download.Result);
                yield break;
            }

            AdsManager.Print($"Error downloading {what}, retrying in {FeedRetrySeconds} seconds...");
            yield return Wait.Seconds(FeedRetrySeconds);
        }
    }

    private static IEnumerator<Wait> LoadPicture(string name, Uri? source, int maxSide, Action<Picture> loaded)
    {
        if (source is null)
        {
            yield break;
        }

        var image = new CachedImage(name, source, maxSide);
        yield return Wait.For(image.Load());
        if (image.Picture is null)
        {
            AdsManager.PrintWarning($"The image {name} cannot be had, and is left out of this run.");
        }
        else
        {
            loaded(image.Picture);
        }
    }

    private IEnumerator<Wait> Start()
    {
        PanelOpen = false;
        AdsManager.Print("Folder path is: " + Host.Current.DataFolder);
        yield return Wait.Frame;
        if (UriPopup is not null)
        {
            StartRoutine(DownloadFeed(UriPopup, "panel apps", feed => StartRoutine(AddPanelApps(CrossPromoFeed.ReadPanelApps(feed)))));
        }

        if (UriButton is not null)
        {
            StartRoutine(DownloadFeed(UriButton, "more apps", feed => StartRoutine(AddButtonApps(CrossPromoFeed.ReadButtonApps(feed)))));
        }
    }

    private IEnumerator<Wait> AddPanelApps(List<PanelApp> apps)
    {
        foreach (var app in apps)
        {
            yield return Wait.For(LoadPicture(app.Id + "_icon", app.IconSrc, IconPixels, icon => app.Icon = icon));
            if (app.Icon is not null)
            {
                app.Inflate(AppHolderTemplate, _language);
            }

            yield return Wait.For(LoadPicture(app.Id + "_banner", app.BannerSrc, BannerPixels, banner => app.Banner = banner));
            if (app.Banner is not null)
            {
                BannerApp = app;
                _bannerActiveIndexes.Add(_appsPanel.Count);
            }

            _appsPanel.Add(app);
            MoreAppsReady = true;
        }

        DrawBannerApp();
    }

    // Cached images join in the feed's order, and downloads, which run side by side, as they finish.
    private IEnumerator<Wait> AddButtonApps(List<ButtonApp> apps)
    {
        foreach (var app in apps)
        {
            var image = new CachedImage(app.Id, app.ImageSrc, IconPixels);
            yield return Wait.For(image.LoadFromCache());
            StartRoutine(AddButtonApp(app, image));
        }
    }

    private IEnumerator<Wait> AddButtonApp(ButtonApp app, CachedImage image)
    {
        var retryIn = FirstImageRetrySeconds;
        for (var tries = 0; image.Picture is null; tries++)
        {
            if (tries > 0)
            {
                AdsManager.Print($"Error downloading image {app.Id} , retrying in {retryIn} seconds...");
                yield return Wait.Seconds(retryIn);
                retryIn *= 2;
            }

            AdsManager.Print($"Image <{app.Id}> is NOT cached. Downloading form the Internet");
            yield return Wait.For(image.Download());
            if (image.Picture is null && tries + 1 == ImageTries)
            {
                AdsManager.PrintWarning($"The image {app.Id} cannot be had, and is left out of this run.");
                yield break;
            }
        }

        _appsButton.Add(app with { Sprite = image.Picture });
    }
}
