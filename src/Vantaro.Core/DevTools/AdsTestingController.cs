/*
 * Drives the ads test screen by passing its button presses to AdsManager and showing the manager's
 * state. AdsTestingScene builds the controls, hands them over through the required properties and
 * wires most buttons to the handlers here. The state is polled, not pushed: the cooldown label at
 * each tick, the two lamps in a slower routine.
 */
using Quorvel.AdsManager;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.DevTools;

/// <summary>Lets a tester load and show each kind of ad by hand, and watch what the facade holds.</summary>
public sealed class AdsTestingController : Component
{
    /// <summary>
    /// Seconds between two checks of the lamps, so a lamp can lag behind the real state by about
    /// that long.
    /// </summary>
    private const float LightsInterval = 0.5f;

    private static readonly Color Ready = new(0, 1, 0);

    public required Button AdInspectorButton { get; init; }

    public required Label InterCDLabel { get; init; }

    public required SpriteRenderer InterReadyIndicator { get; init; }

    public required SpriteRenderer RewardReadyIndicator { get; init; }

    public required Label IdLabel { get; init; }

    /// <summary>
    /// The callback gets null when there is nothing to report, so only a real message is logged.
    /// </summary>
    public static void OnAdInspectorButtonPress() => AdsManager.Instance.Network.OpenInspector(static error =>
    {
        if (error is not null)
        {
            Log.Error(error);
        }
    });

    public static void OnSimulateWaterfallPress() => AdsManager.TriggerAdWaterfall(ShowPopup);

    public static void OnLoadInterstitialPress() => AdsManager.Instance.LoadInterstitial();

    /// <summary>
    /// The flag matches the one in WatchReadiness, so the lamp speaks for the ad that this button
    /// shows.
    /// </summary>
    public static void OnDisplayInterstitialPress() => AdsManager.DisplayInterstitial(actAsRewarded: false);

    public static void OnLoadRewardedPress() => AdsManager.Instance.LoadRewarded();

    public static void OnDisplayRewardedPress() => AdsManager.DisplayRewardedVideo(ShowPopup, "testing");

    /// <summary>The desktop has no banner ads, so the banner's two handlers do nothing.</summary>
    public static void OnLoadBannerPress()
    {
    }

    public static void OnDisplayBannerPress()
    {
    }

    /// <summary>
    /// Serves as the callback of both the waterfall and the rewarded ad, and its only effect is a
    /// line printed through AdsManager.
    /// </summary>
    public static void ShowPopup() => AdsManager.Print("Called Interstitial callback successfully");

    public void OnGetIDFAPress()
    {
        var id = AdsManager.GetAndroidAdvertiserId();
        Host.Current.Device.CopyToClipboard(id);
        (IdLabel.Text, IdLabel.Enabled) = ($"ID: {id} (Copied to clipboard)", true);
    }

    // The scene can be entered from anywhere, a paused game included.
    protected override void OnCreated()
    {
        Time.Scale = 1;
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.HIDE);
    }

    protected override void Begin()
    {
        // The scene creates this button without an action, because the button is itself one of the
        // properties needed to create the controller.
        AdInspectorButton.Clicked += OnAdInspectorButtonPress;
        StartRoutine(WatchReadiness());
    }

    protected override void Tick()
    {
        // Refreshed at each tick because the countdown shows tenths: 3.27 seconds left reads
        // "(3.3s)". Off cooldown the label is hidden and its text left as it was.
        InterCDLabel.Enabled = AdsManager.IsInterstitialOnCooldown;
        if (InterCDLabel.Enabled)
        {
            InterCDLabel.Text = $"({AdsManager.InterstitialCdCountdown:0.0}s)";
        }
    }

    private IEnumerator<Wait> WatchReadiness()
    {
        // Checks before it waits, so the lamps are right from the start and not only after the
        // first interval.
        while (true)
        {
            InterReadyIndicator.Color = AdsManager.IsInterstitialReady(actAsRewarded: false) ? Ready : Color.White;
            RewardReadyIndicator.Color = AdsManager.IsRewardedVideoReady() ? Ready : Color.White;
            yield return Wait.Seconds(LightsInterval);
        }
    }
}
