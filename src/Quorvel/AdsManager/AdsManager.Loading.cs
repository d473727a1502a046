/*
 * Loads, watches and reloads the interstitial and the rewarded ad that the facade shows. A load
 * empties the field of its kind and asks the network for an ad; one that arrives is stored and has
 * its events wired in the same callback. Closing or failing to open then leads to EndInterstitial
 * or EndRewarded, which settles the request's callback and loads the next ad. The first loads come
 * from Begin, once the network is initialized.
 */
using Vantaro.Engine.Platform;

namespace Quorvel.AdsManager;

// The facade holds one ad of each kind. A failed load is not retried until an ad of that kind is next wanted.
public sealed partial class AdsManager
{
    private IAd? _interstitialAd;
    private IAd? _rewardedAd;

    public void LoadInterstitial()
    {
        // The field is emptied before the request, so IsInterstitialLoaded is false while the load
        // runs, and stays so if it fails.
        _interstitialAd?.Destroy();
        _interstitialAd = null;
        Print("Loading Interstitial ");
        network.Load(AdFormat.Interstitial, adsSettings.GetInterstitialPlacement(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                PrintError("Interstitial failed to load: " + error);
                return;
            }

            Print("Interstitial loaded from: " + ad.SourceName);
            _interstitialAd = ad;
            ListenToInterstitial(ad);
        });
    }

    public void LoadRewarded()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        Print("Loading Rewarded");
        network.Load(AdFormat.Rewarded, adsSettings.GetRewardedPlacement(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                PrintError("Rewarded failed to load: " + error);
                return;
            }

            Print("Rewarded loaded from: " + ad.AdapterName);
            _rewardedAd = ad;
            ListenToRewarded(ad);
        });
    }

    private static void LogEventsOf(IAd ad, AdFormat kind)
    {
        ad.Paid += (value, currency) => Print($"{kind} ad paid {value} {currency}.");
        ad.ImpressionRecorded += () => Print($"{kind} ad recorded an impression.");
        ad.Clicked += () => Print($"{kind} ad was clicked.");
        ad.Opened += () => Print($"{kind} ad full screen content opened.");
    }

    private void ListenToInterstitial(IAd ad)
    {
        LogEventsOf(ad, AdFormat.Interstitial);
        ad.Closed += () =>
        {
            Print("Interstitial ad full screen content closed. " + InterstitialCallback?.Method.Name);
            EndInterstitial();
        };
        ad.FailedToShow += error =>
        {
            var pending = InterstitialCallback?.Method.Name;
            PrintError($"Interstitial ad failed to open full screen content with error : {error} callback: {pending}");
            EndInterstitial();
        };
    }

    private void ListenToRewarded(IAd ad)
    {
        LogEventsOf(ad, AdFormat.Rewarded);
        // The origin is read when the impression is recorded, not here at load time;
        // DisplayRewardedVideo sets it just before it shows the ad.
        ad.ImpressionRecorded += () =>
            Host.Current.AppAnalytics.Send("ad_rewarded", ("origin", _rewardedVideoOrigin), ("network", ad.AdapterName));
        ad.Closed += () =>
        {
            Print("Rewarded ad full screen content closed.");
            EndRewarded();
        };
        ad.FailedToShow += error =>
        {
            Print("Rewarded ad failed to open full screen content with error : " + error);
            EndRewarded();
        };
    }

    /// <summary>
    /// Runs what InterstitialCallback holds, after a close and a failed show alike. If the ad stood
    /// in for a rewarded one, that is the reward action.
    /// </summary>
    private void EndInterstitial()
    {
        RunPending(CrossPromoGoal.Interstitial);
        LoadInterstitial();
    }

    private void EndRewarded()
    {
        LoadRewarded();
        (var unrewarded, _noRewardCallback) = (_noRewardCallback, null);
        // The field is already null here, so the callback can make a new rewarded request and
        // store its own. If GrantReward has run, there is nothing to invoke.
        unrewarded?.Invoke();
    }
}
