namespace Quorvel.AdsManager;

/// <summary>The one door to advertisements.</summary>
public static class AdsManager
{
    public static bool AdsEnabled { get; set; } = true;

    public static bool IsRewardedVideoReady() => !AdsEnabled;

    /// <summary>Runs exactly one of the two actions. With ads switched off, the reward is given at once.</summary>
    public static bool DisplayRewardedVideo(Action rewardAction, string origin, Action? onNoReward = null)
    {
        (AdsEnabled ? onNoReward : rewardAction)?.Invoke();
        return !AdsEnabled;
    }
}
