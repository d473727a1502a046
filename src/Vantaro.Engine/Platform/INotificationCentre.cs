namespace Vantaro.Engine.Platform;

/// <param name="Id">None for one that will never be cancelled; the centre then picks it.</param>
public sealed record Notification(int? Id, string Title, string Text);

public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>Keeps reminders and shows each one once, outside the game's window.</summary>
public interface INotificationCentre
{
    /// <summary>A notification has been clicked while the game runs. It is raised on the main thread, with the id.</summary>
    event Action<int>? Opened;

    /// <summary>The id of the notification through which the game was started.</summary>
    int? OpenedFrom { get; }

    /// <summary>Until this is called, nothing can be scheduled.</summary>
    void Initialize(NotificationChannel channel);

    Task<bool> RequestPermissionAsync();

    void Schedule(Notification notification, TimeSpan delay);

    void Cancel(int id);
}
