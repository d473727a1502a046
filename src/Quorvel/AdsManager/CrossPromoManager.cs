namespace Quorvel.AdsManager;

/// <summary>Shows the maker's other apps.</summary>
public sealed class CrossPromoManager : Component
{
    public bool IsCrossPromoReady() => false;

    public void ShowBanner(CrossPromoGoal goal) => AdsManager.OnCloseCrossPromotion(goal);
}
