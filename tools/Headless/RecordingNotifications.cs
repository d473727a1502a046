/*
 * Keeps scheduled notifications and their delays in call order; no timer runs here, so a delay
 * never elapses.
 */
using Vantaro.Engine.Platform;

namespace Vantaro.Headless;

/// <summary>A notification centre that notes what is scheduled and never shows it.</summary>
public sealed class RecordingNotifications : INotificationCentre
{
    /// <summary>
    /// Handlers are discarded, because nothing here raises the event.
    /// </summary>
    public event Action<int>? Opened { add { } remove { } }

    public List<(Notification Notification, TimeSpan Delay)> Scheduled { get; } = [];

    public bool IsPermitted { get; init; } = true;

    public int? OpenedFrom { get; init; }

    public NotificationChannel? Channel { get; private set; }

    public void Initialize(NotificationChannel channel) => Channel = channel;

    public Task<bool> RequestPermissionAsync() => Task.FromResult(IsPermitted);

    public void Schedule(Notification notification, TimeSpan delay) => Scheduled.Add((notification, delay));

    /// <summary>
    /// Scheduling an id twice keeps both entries, so this removes both; an unknown id changes
    /// nothing.
    /// </summary>
    public void Cancel(int id) => Scheduled.RemoveAll(entry => entry.Notification.Id == id);
}
