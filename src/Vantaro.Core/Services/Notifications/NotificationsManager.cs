/*
 * Schedules reminders with the host's notification centre. If the data enables them, creation sets
 * up the channel and starts a routine that asks for permission, and a granted request leads to the
 * initial set. The mission and leaderboard methods are called from outside with a delay of their
 * own. Both paths choose their text through TextOf.
 */
using Vantaro.Engine.Platform;

namespace Vantaro.Core.Services.Notifications;

/// <summary>Schedules the reminders, in the language of the machine rather than the game's.</summary>
public sealed class NotificationsManager(NotificationsData notificationsData) : Component
{
    private static INotificationCentre Centre => Host.Current.Notifications;

    public void ScheduleMissionNotification(float timeInSeconds)
    {
        // For example, 5400 seconds become 1.5 hours.
        var hours = timeInSeconds / 60 / 60;
        Log.Info($"Schedulling mission notification in {hours} hours");
        Add(notificationsData.MissionNotification, hours);
    }

    public void ScheduleLeadeboardNotification(float timeInHours)
    {
        Log.Info($"Schedulling Leaderboard notification in {timeInHours} hours");
        Add(notificationsData.LeaderboardNotification, timeInHours);
    }

    public void AddNewNotification(string title, string body, float timeInHours) =>
        Centre.Schedule(new Notification(Id: null, title, body), TimeSpan.FromHours(timeInHours));

    protected override void OnCreated()
    {
        if (notificationsData.NotificationsEnabled)
        {
            Centre.Initialize(new NotificationChannel("default", "Notifications", "Main notifications"));
            StartRoutine(AskPermission());
        }
    }

    private static TranslatedContet? TextOf(ScheduledNotification notification)
    {
        // "es-MX" gives "es", and a name without a hyphen is used whole. The comparison below is
        // case-sensitive.
        var language = Host.Current.CultureName.Split('-')[0];
        // Null only when the notification has no texts at all, and callers then schedule nothing.
        return notification.Content.FirstOrDefault(text => text.Lang == language) ?? notification.Content.FirstOrDefault();
    }

    private void Add(ScheduledNotification notification, float hours)
    {
        if (TextOf(notification) is { } text)
        {
            AddNewNotification(text.Title, text.Message, hours);
        }
    }

    private IEnumerator<Wait> AskPermission()
    {
        yield return Wait.Frame;
        var request = Centre.RequestPermissionAsync();
        yield return Wait.Until(() => request.IsCompleted);
        // A refusal, a failure and a cancellation all end here quietly. Success is tested first
        // because reading Result of a failed task would throw.
        if (request is { IsCompletedSuccessfully: true, Result: true })
        {
            ScheduleInitialSet();
        }
    }

    private void ScheduleInitialSet()
    {
        foreach (var entry in notificationsData.ScheduledNotifications)
        {
            // Cancelling by identifier keeps repeated launches from piling up reminders. It comes
            // before the text is looked up, so an entry without texts is cancelled too.
            Centre.Cancel(entry.Identifier);
            if (TextOf(entry) is { } text)
            {
                var delay = notificationsData.DebugMode ? TimeSpan.FromSeconds(entry.Time) : TimeSpan.FromHours(entry.Time);
                Centre.Schedule(new Notification(entry.Identifier, text.Title, text.Message), delay);
            }
        }
    }
}
