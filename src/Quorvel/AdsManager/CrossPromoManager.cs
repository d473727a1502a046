using Vantaro.Engine.Platform;

namespace Quorvel.AdsManager;

/// <summary>Shows the maker's other apps: one as a full-screen banner in place of an ad, or all of them in a panel.</summary>
public sealed partial class CrossPromoManager : Component
{
    private readonly List<PanelApp> _appsPanel = [];
    private readonly List<int> _bannerActiveIndexes = [];
    private readonly List<ButtonApp> _appsButton = [];
    private string _language = "en";
    private CrossPromoGoal _currentGoal;
    private PanelApp? _shownApp;

    public static bool PanelOpen { get; private set; }

    public static bool MoreAppsReady { get; private set; }

    /// <summary>The full-screen feed. With none, there is neither a banner nor anything in the panel.</summary>
    public Uri? UriPopup { get; init; }

    /// <summary>The more-apps feed, which is loaded only if there is one.</summary>
    public Uri? UriButton { get; init; }

    /// <summary>Seconds for each image of <see cref="ShowButton"/>.</summary>
    public float ShowTime { get; init; } = 4;

    public required Func<AppHolder> AppHolderTemplate { get; init; }

    public required Node MoreAppsPanel { get; init; }

    public required Node ShowObject { get; init; }

    public required SpriteRenderer ShowImage { get; init; }

    public required Node BannerObject { get; init; }

    public required SpriteRenderer BannerImage { get; init; }

    /// <summary>The app that the next banner shows.</summary>
    public PanelApp? BannerApp { get; private set; }

    public IReadOnlyList<PanelApp> AppsPanel => _appsPanel;

    public IReadOnlyList<ButtonApp> AppsButton => _appsButton;

    public bool IsCrossPromoReady() => BannerApp is not null;

    /// <summary>The language of the titles of entries that are yet to be added.</summary>
    public void SetLanguage(string lang) => _language = lang;

    /// <summary>Only waits a frame: the feeds load by themselves when the manager starts.</summary>
    public void LoadCrossPromo() => StartRoutine(WaitAFrame());

    /// <summary>Does nothing: the facade shows the banner when it stands in for an ad.</summary>
    public void ShowCrossPromo()
    {
    }

    public void OpenPanel() => MoreAppsPanel.Active = PanelOpen = true;

    public void ClosePanel() => MoreAppsPanel.Active = PanelOpen = false;

    public void ShowBanner(CrossPromoGoal goal)
    {
        AdsManager.PrintWarning("ShowBanner");
        _currentGoal = goal;
        if (BannerApp is null)
        {
            AdsManager.PrintWarning("Banner app was null");
            AdsManager.OnCloseCrossPromotion(CrossPromoGoal.Interstitial);
            return;
        }

        _shownApp = BannerApp;
        BannerImage.Picture = BannerApp.Banner;
        BannerObject.Active = true;
        DrawBannerApp();
        AdsManager.Print("Banner Image: " + BannerApp.Id);
    }

    public void OnBannerClick() => _shownApp?.OpenStorePage();

    public void CloseBanner()
    {
        AdsManager.PrintWarning("CrossPromotion closed");
        BannerObject.Active = false;
        AdsManager.OnCloseCrossPromotion(_currentGoal);
    }

    /// <summary>Rotates the images of the more-apps feed, for ever.</summary>
    public IEnumerator<Wait> ShowButton()
    {
        while (_appsButton.Count == 0)
        {
            yield return Wait.Frame;
        }

        ShowObject.Active = false;
        for (var i = 0; ; i = (i + 1) % _appsButton.Count)
        {
            ShowImage.Picture = _appsButton[i].Sprite;
            yield return Wait.Seconds(ShowTime);
        }
    }

    protected override void OnCreated() => MoreAppsPanel.Active = ShowObject.Active = BannerObject.Active = false;

    protected override void Begin() => StartRoutine(Start());

    protected override void Tick()
    {
        if (BannerObject.Active && Keys.Consume(Key.Back, BannerObject))
        {
            CloseBanner();
        }
        else if (PanelOpen && Keys.Consume(Key.Back, MoreAppsPanel))
        {
            ClosePanel();
        }
        else if (Host.Current.Settings.DeveloperMode && !Interlude.IsOn && Keys.WentDown(Key.P))
        {
            ShowBanner(CrossPromoGoal.None);
        }
    }

    private static IEnumerator<Wait> WaitAFrame()
    {
        yield return Wait.Frame;
    }

    private void DrawBannerApp()
    {
        if (_bannerActiveIndexes.Count > 0)
        {
            BannerApp = _appsPanel[Rand.Pick(_bannerActiveIndexes)];
        }
    }
}
