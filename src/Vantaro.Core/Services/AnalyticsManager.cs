using Quorvel.AdsManager;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.Services;

/// <summary>Reports each interstitial that is shown and each reward that is earned.</summary>
public sealed class AnalyticsManager(AdsManager adsManager) : Component
{
    protected override void OnCreated()
    {
        var network = adsManager.Network.Name;
        adsManager.OnInterstitialShown += () => GameAnalytics.SendAdShown(AdFormat.Interstitial, network, "standar");
        adsManager.OnRewardedShown += origin => GameAnalytics.SendAdShown(AdFormat.Rewarded, network, origin);
    }
}
