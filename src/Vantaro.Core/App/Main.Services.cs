/*
 * Starts analytics and remote configuration, and listens for remote values and opened
 * notifications. StartAnalytics posts the dependency check for later and initialises GameAnalytics
 * straight away. Only when the check reports no fault does OnDependenciesChecked turn on
 * collection and then start RemoteConfig.
 */
using Vantaro.Core.Services;
using Vantaro.Core.Services.Notifications;
using Vantaro.Core.Services.Rating;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.App;

public sealed partial class Main
{
    public required NotificationsManager NotificationsManager { get; init; }

    public required RateUsManager rateManager { get; init; }

    public static void MyOnRemoteConfigsUpdateFunction() =>
        Log.Info("<color=orange>[REMOTE CONFIG]</color> My On Remote Configs Update Function");

    private static void StartAnalytics()
    {
        // The answer waits for the first frame, so that remote values land on top of the whole start-up.
        Runtime.Post(() => OnDependenciesChecked(Host.Current.AppAnalytics.CheckDependencies()));
        GameAnalytics.Initialize();
    }

    private static void OnDependenciesChecked(string? fault)
    {
        // Null means success; any text is the reason for the failure, and then neither collection
        // nor remote configuration is started.
        if (fault is not null)
        {
            Log.Error($"The analytics service cannot start: {fault}");
            return;
        }

        Log.Info("The analytics service has started.");
        Host.Current.AppAnalytics.Collects = true;
        RemoteConfig.Initialize();
    }

    private static void ListenToServices()
    {
        Host.Current.RemoteValues.Activated += MyOnRemoteConfigsUpdateFunction;
        Host.Current.Notifications.Opened += ReportOpening;
        // The event covers openings from now on, while OpenedFrom supplies the id of one that is
        // already known, if there is one.
        if (Host.Current.Notifications.OpenedFrom is { } id)
        {
            ReportOpening(id);
        }
    }

    /// <summary>
    /// Notification 7 is reported as "open_from_notif:id_7".
    /// </summary>
    private static void ReportOpening(int notificationId) => GameAnalytics.SendDesign($"open_from_notif:id_{notificationId}");
}
