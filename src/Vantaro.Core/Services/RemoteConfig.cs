/*
 * Fetches remote tuning values and applies them to the ads, the economy and the daily reward.
 * Initialize sets defaults and starts the fetch without waiting for it. When the fetch ends,
 * FetchComplete is posted through Runtime.Post, and only a successful status leads on to
 * activation and OverrideWithRemoteData. The Read helpers throw a FormatException for any value
 * they cannot accept, and the one catch there turns it into a warning.
 */
using System.Globalization;
using Quorvel.AdsManager;
using Vantaro.Core.DevTools;
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.DailyReward;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.Services;

/// <summary>Fetches the operator's tuning values once a run, and writes them over the game's own.</summary>
public static class RemoteConfig
{
    private static IRemoteValues Service => Host.Current.RemoteValues;

    public static void Initialize()
    {
        Log.Info("RemoteConfig Init start");
        // Only these three keys get a default here. An economy key such as "coins_per_ad" that
        // Find cannot supply ends the pass at that key.
        Service.SetDefault("ads_enabled", "true");
        Service.SetDefault("interstitial_cooldown", "15");
        Service.SetDefault("daily_enabled", "true");
        FetchDataAsync();
    }

    /// <summary>The task ends once the outcome has been dealt with, in a later frame.</summary>
    public static Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        // A continuation's own task would end as soon as the work was posted. This source is
        // completed after FetchComplete has run, which is what a caller wants to await.
        var dealtWith = new TaskCompletionSource();
        // The continuation runs whether the fetch succeeded, failed or was cancelled, so each of
        // these reaches FetchComplete.
        Service.FetchAsync().ContinueWith(
            fetch => Runtime.Post(() =>
            {
                FetchComplete(fetch);
                dealtWith.SetResult();
            }),
            TaskContinuationOptions.ExecuteSynchronously);
        return dealtWith.Task;
    }

    /// <summary>
    /// Applies the keys in order. One that is missing, unreadable or outside its rule ends the pass, and those before it stay.
    /// </summary>
    public static void OverrideWithRemoteData()
    {
        var economy = GameEconomyManager.Instance;
        try
        {
            // Each value is applied as soon as it is read, so the order decides what survives a
            // bad one. If "stamina_refill_time" were "abc", the ads settings and the coins would
            // already be changed, and the refill times, the multipliers and the daily switch would
            // stay as they were.
            AdsManager.AdsEnabled = ReadBool("ads_enabled");
            AdsManager.Instance.OverrideInterstitialCooldown(ReadFloat("interstitial_cooldown", ValueRule.NotNegative));
            economy.OverwriteCoinsPerAd(ReadInt("coins_per_ad", ValueRule.Positive));
            economy.OverwriteStaminaRefillTime(ReadFloat("stamina_refill_time", ValueRule.RefillSeconds));
            // The key must be spelt on the server exactly as it is here.
            economy.OverwriteBatteryRefillTime(ReadFloat("batery_refill_time", ValueRule.RefillSeconds));
            economy.OverwriteCardPriceMultiplier(ReadFloat("card_price_multiplier", ValueRule.Positive));
            economy.OverwriteXPMultiplier(ReadFloat("xp_multiplier", ValueRule.RewardFactor));
            // Can only switch the daily reward off: a remote "true" leaves an earlier disabling in
            // place.
            DailyRewardManager.Force_Disable |= !ReadBool("daily_enabled");
        }
        catch (FormatException failure)
        {
            Log.Warning(failure.Message);
        }
    }

    private static void FetchComplete(Task fetch)
    {
        // Dealt with before LogOutcome, so that having no server is not logged as a fetch that
        // succeeded or failed.
        if (Service.LastFetch == FetchStatus.NoServer)
        {
            Log.Info("There is no address to fetch from.");
            return;
        }

        // Logs how the task ended, which is separate from the service's own status. The switch
        // below goes by the status alone.
        LogOutcome(fetch);
        switch (Service.LastFetch)
        {
            case FetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            case FetchStatus.Throttled:
                Log.Warning($"Fetch throttled until {Service.ThrottledUntil:u}");
                break;
            case FetchStatus.Failed:
                Log.Error("Fetch failed for unknown reason");
                break;
            case FetchStatus.Succeeded:
                // Activation comes before the override, which reads its values through Find.
                Service.Activate();
                Log.Info("Success remote fetch");
                OverrideWithRemoteData();
                break;
        }
    }

    private static void LogOutcome(Task fetch)
    {
        // A cancelled task has no Exception, so without this test it would be logged as a success.
        if (fetch.IsCanceled)
        {
            Log.Warning("Fetch canceled.");
        }
        else if (fetch.Exception?.InnerException is { } failure)
        {
            // A task wraps its failure in an AggregateException, so the inner one carries the
            // useful message.
            Log.Error("Fetch encountered an error.");
            Log.Info(failure.Message);
        }
        else
        {
            Log.Info("Fetch completed successfully!");
        }
    }

    /// <summary>
    /// Accepts "true" and "false" in any casing, but not "1" or "0". A missing value fails to parse
    /// in the same way.
    /// </summary>
    private static bool ReadBool(string key) => bool.TryParse(Service.Find(key), out var value) ? value : throw Unreadable(key);

    /// <summary>The number truncated toward zero, which is what the rule must allow.</summary>
    private static int ReadInt(string key, ValueRule rule) => ReadNumber(key) is >= int.MinValue and <= int.MaxValue and var number
        ? Allowed(key, (int)number, rule)
        : throw Unreadable(key);

    /// <summary>
    /// The rule judges the float that will be applied and not the double that was read: 1e40 has
    /// already become infinity by then.
    /// </summary>
    private static float ReadFloat(string key, ValueRule rule) => Allowed(key, (float)ReadNumber(key), rule);

    /// <summary>
    /// Integers and floats share this check by being compared as floats, while the value returned
    /// is the one passed in, unconverted.
    /// </summary>
    private static T Allowed<T>(string key, T value, ValueRule rule)
        where T : IConvertible =>
        rule.Allows(value.ToSingle(CultureInfo.InvariantCulture))
            ? value
            : throw new FormatException(
                $"The remote value \"{key}\" of {value.ToString(CultureInfo.InvariantCulture)} is not allowed, as it must be " +
                $"{rule.Describe()}, so neither it nor those after it are applied.");

    /// <summary>
    /// The invariant culture makes the result independent of the machine's language: "1.5" and
    /// "1e2" are read, and "1,5" is refused.
    /// </summary>
    private static double ReadNumber(string key) =>
        double.TryParse(Service.Find(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : throw Unreadable(key);

    /// <summary>
    /// Only builds the exception, so that the callers can throw it from within an expression.
    /// </summary>
    private static FormatException Unreadable(string key) =>
        new($"The remote value \"{key}\" is missing or unreadable, so neither it nor those after it are applied.");
}
