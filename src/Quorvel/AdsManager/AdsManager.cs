using Vantaro.Engine.Platform;

namespace Quorvel.AdsManager;

/// <summary>
/// The one door through which the app shows ads. When the wanted kind is not loaded, an interstitial or the
/// cross-promotion's banner stands in for it.
/// </summary>
public sealed partial class AdsManager(IAdNetwork network, AdsSettings adsSettings, CrossPromoManager crossPromoManager) : Component
{
    private static AdsManager? _instance;
    private static string _rewardedVideoOrigin = "";
    private static Action? _noRewardCallback;

    private Routine? _cooldown;

    public static AdsManager Instance => _instance ?? throw new InvalidOperationException("The ads manager has not been created.");

    /// <summary>While off, rewards are granted at once and no interstitial is shown.</summary>
    public static bool AdsEnabled { get; set; } = true;

    public static bool IsInterstitialOnCooldown { get; private set; }

    public static float InterstitialCdCountdown { get; private set; }

    /// <summary>The pending action of an interstitial, also of one that stands in for a rewarded ad.</summary>
    public static Action? InterstitialCallback { get; private set; }

    public static Action? RewardCallback { get; private set; }

    public IAdNetwork Network => network;

    public AdsSettings Settings => adsSettings;

    public CrossPromoManager CrossPromo => crossPromoManager;

    public Action? OnInterstitialShown { get; set; }

    /// <summary>Gets the request's origin when a rewarded ad grants its reward.</summary>
    public Action<string>? OnRewardedShown { get; set; }

    private static bool CanShowBanner => Instance.Settings.CrossPromoEnabled && Instance.CrossPromo.IsCrossPromoReady();

    public static bool IsInterstitialLoaded() => Instance._interstitialAd is { CanShow: true };

    public static bool IsRewardLoaded() => Instance._rewardedAd is { CanShow: true };

    public static bool IsInterstitialReady(bool actAsRewarded) =>
        !IsInterstitialOnCooldown && IsInterstitialLoaded() && (AdsEnabled || actAsRewarded);

    /// <summary>Whether a watch-an-ad offer may be made.</summary>
    public static bool IsRewardedVideoReady() => IsRewardLoaded() || IsInterstitialReady(actAsRewarded: true) || CanShowBanner;

    /// <summary>Shows a rewarded ad or a substitute.</summary>
    /// <param name="origin">Names the offer in the analytics.</param>
    /// <param name="onNoReward">Runs in place of the reward when the ad is abandoned, fails, or there is none.</param>
    /// <returns>False if a substitute or nothing was shown.</returns>
    public static bool DisplayRewardedVideo(Action? rewardAction, string origin, Action? onNoReward = null)
    {
        if (!AdsEnabled)
        {
            PrintWarning("Trying to display rewarded with AdsEnabled set as false");
            rewardAction?.Invoke();
            return true;
        }

        RewardCallback = rewardAction;
        if (Instance._rewardedAd is { CanShow: true } ad)
        {
            Print("Showing Rewarded");
            (_rewardedVideoOrigin, _noRewardCallback) = (origin, onNoReward);
            ad.Show(() => GrantReward(origin));
            return true;
        }

        var hasSubstitute = DisplayRewardedSubstitute(rewardAction);
        Instance.LoadRewarded();
        if (!hasSubstitute)
        {
            onNoReward?.Invoke();
        }

        return false;
    }

    /// <summary>Shows an interstitial if one is due, and runs the callback exactly once, now or afterwards.</summary>
    public static void TriggerAdWaterfall(Action? callback)
    {
        Print("Attempting to show an Ad");
        InterstitialCallback = callback;
        if (IsInterstitialOnCooldown)
        {
            Print("Interstitial on cooldown, triggering callback");
            RunPending(CrossPromoGoal.Interstitial);
        }
        else if (IsInterstitialReady(actAsRewarded: false))
        {
            DisplayInterstitial(actAsRewarded: false);
        }
        else if (CanShowBanner)
        {
            Instance.DisplayCrossPromotion(CrossPromoGoal.Interstitial);
        }
        else
        {
            PrintError("The whole waterfall failed, triggering callback");
            RunPending(CrossPromoGoal.Interstitial);
            Instance.LoadInterstitial();
        }
    }

    /// <summary>Shows the held interstitial or the banner. Minding the cooldown is up to the caller.</summary>
    public static bool DisplayInterstitial(bool actAsRewarded)
    {
        if (!AdsEnabled && !actAsRewarded)
        {
            PrintWarning("Called Interstitial with AdsEnabled set as false");
            RunPending(CrossPromoGoal.Interstitial);
            return true;
        }

        if (Instance._interstitialAd is not { CanShow: true } ad)
        {
            PrintWarning("Interstital not loaded, showing crosspromo");
            if (CanShowBanner)
            {
                Instance.DisplayCrossPromotion(actAsRewarded ? CrossPromoGoal.Rewarded : CrossPromoGoal.Interstitial);
            }
            else if (!actAsRewarded)
            {
                RunPending(CrossPromoGoal.Interstitial);
            }

            Instance.LoadInterstitial();
            return false;
        }

        Print("Showing interstitial...");
        ad.Show();
        Instance.OnInterstitialShown?.Invoke();
        Instance.StartInterstitialCooldown();
        return true;
    }

    public static void OnCloseCrossPromotion(CrossPromoGoal goal) => RunPending(goal);

    public static string GetAndroidAdvertiserId() => Host.Current.Device.AdvertisingId;

    public static void Print(string message) => Log.Info("<color=green>[ADS]</color> " + message);

    public static void PrintWarning(string message) => Log.Info("<color=yellow>[ADS]</color> " + message);

    public static void PrintError(string message) => Log.Info("<color=red>[ADS]</color> " + message);

    public void DisplayCrossPromotion(CrossPromoGoal goal)
    {
        if (adsSettings.CrossPromoEnabled && (AdsEnabled || goal == CrossPromoGoal.Rewarded))
        {
            crossPromoManager.ShowBanner(goal);
        }
        else
        {
            RunPending(goal);
        }
    }

    /// <summary>Sets the one count back to the full cooldown.</summary>
    public Routine StartInterstitialCooldown()
    {
        _cooldown?.Stop();
        return _cooldown = StartRoutine(CountDown(adsSettings.GetInterstitialCooldown()));
    }

    /// <summary>A cooldown that is already running keeps its count.</summary>
    public void OverrideInterstitialCooldown(float newValue) => adsSettings.SetInterstitialCooldown(newValue);

    protected override void OnCreated()
    {
        if (_instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        _instance = this;
    }

    protected override void Begin() => network.Initialize(() =>
    {
        LoadInterstitial();
        LoadRewarded();
    });

    private static bool DisplayRewardedSubstitute(Action? rewardAction)
    {
        if (IsInterstitialReady(actAsRewarded: true))
        {
            PrintWarning("Shown Interstitial because Reward was not avaliable");
            InterstitialCallback = rewardAction;
            DisplayInterstitial(actAsRewarded: true);
            return true;
        }

        PrintWarning("Rewarded not loaded, showing CrossPromo");
        if (!CanShowBanner)
        {
            return false;
        }

        Instance.DisplayCrossPromotion(CrossPromoGoal.Rewarded);
        return true;
    }

    private static void GrantReward(string origin)
    {
        _noRewardCallback = null;
        Instance.OnRewardedShown?.Invoke(origin);
        Print("Reward earned, triggering callback");
        RunPending(CrossPromoGoal.Rewarded);
    }

    // The action is taken before it runs, so that it may make the next request.
    private static void RunPending(CrossPromoGoal goal)
    {
        Action? pending = null;
        if (goal == CrossPromoGoal.Interstitial)
        {
            (pending, InterstitialCallback) = (InterstitialCallback, null);
        }
        else if (goal == CrossPromoGoal.Rewarded)
        {
            (pending, RewardCallback) = (RewardCallback, null);
        }

        pending?.Invoke();
    }

    private static IEnumerator<Wait> CountDown(float seconds)
    {
        (IsInterstitialOnCooldown, InterstitialCdCountdown) = (true, seconds);
        while (InterstitialCdCountdown > 0)
        {
            yield return Wait.Frame;
            InterstitialCdCountdown -= Time.Delta;
        }

        IsInterstitialOnCooldown = false;
        Print("Interstitial cooldown OK!");
    }
}
