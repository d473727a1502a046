using Vantaro.Engine.Platform;

namespace Quorvel.AdsManager;

/// <summary>The pieces of one entry of the more-apps panel.</summary>
public sealed record AppHolder(Button Button, SpriteRenderer Icon, Label Title);

/// <summary>One app of the full-screen feed.</summary>
public sealed class PanelApp
{
    public required string Id { get; init; }

    /// <summary>Plain texts, by language code.</summary>
    public required IReadOnlyDictionary<string, string> Title { get; init; }

    public required Uri GooglePlayUrl { get; init; }

    public required string AppleStoreUrl { get; init; }

    public required string AppBundleId { get; init; }

    /// <summary>None unless the icon is active.</summary>
    public required Uri? IconSrc { get; init; }

    /// <summary>None unless the banner is active.</summary>
    public required Uri? BannerSrc { get; init; }

    public Picture? Icon { get; set; }

    public Picture? Banner { get; set; }

    public void OpenStorePage() => Host.Current.Device.OpenAddress(GooglePlayUrl);

    /// <summary>Adds this app to the panel, unless it is the one that is running.</summary>
    /// <param name="template">Makes an empty entry at the end of the panel.</param>
    public void Inflate(Func<AppHolder> template, string lang)
    {
        if (AppBundleId == Host.Current.PackageId)
        {
            return;
        }

        var holder = template();
        holder.Icon.Picture = Icon;
        holder.Title.IsPlain = true;
        holder.Title.Text = Title.GetValueOrDefault(lang) ?? Title.GetValueOrDefault("en") ?? Title.Values.FirstOrDefault(Id);
        holder.Button.Node.Name = Id;
        holder.Button.Clicked += OpenStorePage;
    }

    /// <summary>Writes the app to the log.</summary>
    public void Check()
    {
        Log.Info(" -- APP -- ");
        Log.Info("Id: " + Id);
        Log.Info("Googleplayurl: " + GooglePlayUrl);
        Log.Info("Applestoreurl: " + AppleStoreUrl);
        Log.Info("Appbundleid: " + AppBundleId);
        Log.Info("Iconsrc: " + IconSrc);
        Log.Info("Bannersrc: " + BannerSrc);
        foreach (var (language, text) in Title)
        {
            Log.Info($"Title: {language} --> {text}");
        }
    }
}
