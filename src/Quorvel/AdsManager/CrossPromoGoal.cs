namespace Quorvel.AdsManager;

/// <summary>Which pending action runs when the cross-promotion's banner closes.</summary>
public enum CrossPromoGoal
{
    None,
    Interstitial,
    Rewarded,
}
