/*
 * Assembles one node that holds the ad manager and the analytics built on it. The cross promotion
 * hangs below as a child and is handed to the ad manager.
 */
using Quorvel.AdsManager;
using Vantaro.Core.Services.CrossPromo;
using Vantaro.Core.Services.HouseAds;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.Services;

/// <summary>The part of the root that shows ads.</summary>
internal static class ServicesTemplate
{
    public static Node CreateAds()
    {
        var node = new Node("Ads");
        var settings = new AdsSettings
        {
            CrossPromoEnabled = true,
            StandardInterstitialPlacement = "vantaro-interstitial",
            StandardRewardedPlacement = "vantaro-rewarded",
        };

        var crossPromo = node.AddChild(CrossPromoTemplate.Create());
        // A host that supplies no ad network gets the house ads, so the manager is built with one
        // either way.
        var ads = node.Add(new AdsManager(Host.Current.AdNetwork ?? new HouseAdNetwork(), settings, crossPromo));
        node.Add(new AnalyticsManager(ads));
        return node;
    }
}
