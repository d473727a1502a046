namespace Quorvel.AdsManager;

/// <summary>The configuration of the <see cref="AdsManager"/>.</summary>
public sealed class AdsSettings
{
    private const string TestInterstitial = "test-interstitial";
    private const string TestRewarded = "test-rewarded";
    private const string TestBanner = "test-banner";

    private float _interstitialCooldown = 15;

    /// <summary>Loads the network's test units in place of the configured ones.</summary>
    public bool TestMode { get; init; }

    /// <summary>Lets the cross-promotion's banner stand in for ads.</summary>
    public bool CrossPromoEnabled { get; set; }

    public string StandardInterstitialPlacement { private get; init; } = TestInterstitial;

    public string StandardRewardedPlacement { private get; init; } = TestRewarded;

    public string StandardBannerPlacement { private get; init; } = TestBanner;

    /// <summary>Game seconds between two interstitials.</summary>
    public float GetInterstitialCooldown() => _interstitialCooldown;

    public void SetInterstitialCooldown(float newValue) => _interstitialCooldown = newValue;

    public string GetInterstitialPlacement() => TestMode ? TestInterstitial : StandardInterstitialPlacement;

    public string GetRewardedPlacement() => TestMode ? TestRewarded : StandardRewardedPlacement;

    public string GetBannerPlacement() => TestMode ? TestBanner : StandardBannerPlacement;
}
