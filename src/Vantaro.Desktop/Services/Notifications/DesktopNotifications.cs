using Vantaro.Engine.Platform;

namespace Vantaro.Desktop.Services.Notifications;

/// <summary>
/// Keeps the schedule and shows what falls due, on a timer of its own so that a paused or minimised game still does.
/// Disposing it hands what is left to the system's timers.
/// </summary>
/// <param name="busAddress">The session's D-Bus, if there is one.</param>
internal sealed class DesktopNotifications(string dataFolder, TimeProvider clock, string? busAddress) : INotificationCentre, IDisposable
{
    /// <summary>The ids that the centre picks start well above those of the game's own reminders.</summary>
    private const int FirstPickedId = 1000;

    /// <summary>Polling by the wall clock keeps time through a sleep, which one long timer would not.</summary>
    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    private readonly Lock _gate = new();
    private readonly ReminderFile _file = new(dataFolder);
    private readonly SystemTimers _systemTimers = new(dataFolder);
    private List<Reminder> _pending = [];
    private Task<NotificationBus?>? _connecting;
    private ITimer? _timer;

    public event Action<int>? Opened;

    /// <summary>Raised on another thread, ahead of <see cref="Opened"/>, which waits for the game's next frame.</summary>
    public event Action? Clicked;

    public int? OpenedFrom { get; init; }

    private NotificationBus? Bus => _connecting is { IsCompletedSuccessfully: true } ? _connecting.Result : null;

    /// <summary>Shows one reminder for a game that is closed, and says whether it was clicked before long.</summary>
    public static async Task<bool> RemindAsync(string dataFolder, int id)
    {
        var longestWait = TimeSpan.FromMinutes(10);
        if (new ReminderFile(dataFolder).Load().Find(reminder => reminder.Id == id) is not { } due)
        {
            return false;
        }

        using var bus = await NotificationBus.ConnectAsync(NotificationBus.SessionAddress);
        var clicked = bus?.ShowAsync(due) ?? Task.FromResult(false);
        return await Task.WhenAny(clicked, Task.Delay(longestWait)) == clicked && await clicked;
    }

    /// <summary>The desktop's service knows no channels.</summary>
    public void Initialize(NotificationChannel channel)
    {
        // What fell due while the game was closed has been shown by a timer, or is stale now that the player is here.
        _pending = _file.Load().FindAll(reminder => reminder.Due > clock.GetUtcNow());
        _connecting = Task.Run(() =>
        {
            _systemTimers.Withdraw();
            return NotificationBus.ConnectAsync(busAddress);
        });
        _timer = clock.CreateTimer(_ => ShowWhatIsDue(), null, CheckInterval, CheckInterval);
    }

    /// <summary>A desktop asks nobody: the answer is whether it has a notification service.</summary>
    public async Task<bool> RequestPermissionAsync() => _connecting is not null && await _connecting.ConfigureAwait(false) is not null;

    public void Schedule(Notification notification, TimeSpan delay) => Change(() =>
    {
        var id = notification.Id ?? _pending.Select(reminder => reminder.Id + 1).Append(FirstPickedId).Max();
        _pending.RemoveAll(reminder => reminder.Id == id);
        _pending.Add(new Reminder(id, notification.Title, notification.Text, clock.GetUtcNow() + delay));
    });

    public void Cancel(int id) => Change(() => _pending.RemoveAll(reminder => reminder.Id == id));

    public void Dispose()
    {
        _timer?.Dispose();

        // A run may be over before it has connected, and it has withdrawn the timers all the same.
        using var bus = _connecting?.GetAwaiter().GetResult();
        lock (_gate)
        {
            if (bus is not null)
            {
                _systemTimers.HandOver(_pending);
            }

            _pending = [];
        }
    }

    private void Change(Action change)
    {
        lock (_gate)
        {
            if (_connecting is not null)
            {
                change();
                _file.Save(_pending);
            }
        }
    }

    private void ShowWhatIsDue()
    {
        lock (_gate)
        {
            while (Bus is { } bus && _pending.Find(reminder => reminder.Due <= clock.GetUtcNow()) is { } due)
            {
                Cancel(due.Id);
                _ = ShowAsync(bus, due);
            }
        }
    }

    private async Task ShowAsync(NotificationBus bus, Reminder reminder)
    {
        if (await bus.ShowAsync(reminder))
        {
            Clicked?.Invoke();
            Runtime.Post(() => Opened?.Invoke(reminder.Id));
        }
    }
}
