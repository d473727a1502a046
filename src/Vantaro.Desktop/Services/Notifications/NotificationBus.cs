/*
 * Shows reminders through the desktop's notification service and turns its signals into one answer
 * per notification: clicked or not. ConnectAsync opens the connection, checks that the service
 * replies and subscribes to both signals before it hands out an instance. ShowAsync then registers
 * a pending outcome under the id the service returns, and the signal handlers complete it. Callers
 * own the instance and dispose it to close the connection.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Vantaro.Desktop.Services.Notifications;

/// <summary>The desktop's notification service, over the session's D-Bus.</summary>
internal sealed class NotificationBus : IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const string ClickAction = "default";
    private const int ServicesOwnTimeout = -1;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly DBusConnection _connection;

    /// <summary>By the service's id: whether each shown notification was clicked rather than dismissed.</summary>
    private readonly ConcurrentDictionary<uint, TaskCompletionSource<bool>> _outcomes = [];

    private NotificationBus(string address) => _connection = new DBusConnection(address);

    /// <summary>
    /// The runtime folder is tried only when the first variable is unset. With XDG_RUNTIME_DIR at
    /// /run/user/1000 the result is unix:path=/run/user/1000/bus; with neither variable it is null,
    /// and ConnectAsync gives no bus.
    /// </summary>
    public static string? SessionAddress =>
        Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")
        ?? (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime ? $"unix:path={runtime}/bus" : null);

    /// <summary>Gives none where there is no bus, or no notification service on it.</summary>
    public static async Task<NotificationBus?> ConnectAsync(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            return null;
        }

        var bus = new NotificationBus(address);
        try
        {
            // One limit covers connecting, the capabilities call and both subscriptions. WaitAsync
            // stops the waiting, not the work, so the failure path has to dispose the connection.
            await bus.OpenAsync().WaitAsync(Patience);
            return bus;
        }
        catch (Exception failure) when (IsBusFailure(failure) || failure is FormatException or ArgumentException or NotSupportedException)
        {
            Log.Info($"There is no notification service, so no reminder will be shown. {failure.Message}");
            bus.Dispose();
            return null;
        }
    }

    /// <summary>Ends when the notification is clicked or goes away, and says whether it was clicked.</summary>
    public async Task<bool> ShowAsync(Reminder reminder)
    {
        try
        {
            // The reader runs before the next message is looked at, so not even an instant click is missed.
            var call = _connection.CallMethodAsync(NotifyCall(reminder), (reply, state) => Expect(IdIn(reply, state)));
            // The limit applies to the service's reply with the id. The wait for a click on the
            // next line has none, so a caller that needs one adds its own, as RemindAsync does
            // with ten minutes.
            var outcome = await call.WaitAsync(Patience);
            return await outcome;
        }
        catch (Exception failure) when (IsBusFailure(failure))
        {
            Log.Warning($"A reminder could not be shown. {failure.Message}");
            return false;
        }
    }

    public void Dispose() => _connection.Dispose();

    private static bool IsBusFailure(Exception failure) => failure is DBusExceptionBase or TimeoutException or ObjectDisposedException;

    private static uint IdIn(Message message, object? state) => message.GetBodyReader().ReadUInt32();

    private async Task OpenAsync()
    {
        await _connection.ConnectAsync();
        // The content of the reply is ignored. The call is there to fail when no service answers,
        // which makes ConnectAsync return null.
        await _connection.CallMethodAsync(CapabilitiesCall());
        await WatchAsync("ActionInvoked", wasClicked: true);
        await WatchAsync("NotificationClosed", wasClicked: false);
    }

    private ValueTask<IDisposable> WatchAsync(string signal, bool wasClicked) => _connection.WatchSignalAsync(
        Service,
        ObjectPath,
        Service,
        signal,
        IdIn,
        (Notification<uint> heard) =>
        {
            // Whichever signal comes first removes the entry and decides the answer. If 7 is
            // clicked and then closed, the click gives true and the close finds nothing. Ids that
            // were not registered here, such as those of other programs' notifications, are passed
            // over.
            if (heard.HasValue && _outcomes.TryRemove(heard.Value, out var outcome))
            {
                outcome.SetResult(wasClicked);
            }
        },
        ObserverFlags.None,
        emitOnCapturedContext: false);

    /// <summary>
    /// Continuations run asynchronously so that code awaiting the outcome does not run inside the
    /// signal handler and hold up the connection's reading.
    /// </summary>
    private Task<bool> Expect(uint id) => (_outcomes[id] = new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;

    private MessageBuffer CapabilitiesCall()
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "GetCapabilities");
        return writer.CreateMessage();
    }

    private MessageBuffer NotifyCall(Reminder reminder)
    {
        const uint ReplacesNothing = 0;
        string[] actions = [ClickAction, GameWindow.Title];
        using var writer = _connection.GetMessageWriter();
        // The writes below must keep the order and types of this signature: string, unsigned
        // number, three strings, string array, dictionary, signed number.
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(GameWindow.Title);
        writer.WriteUInt32(ReplacesNothing);
        writer.WriteString("applications-games");
        writer.WriteString(reminder.Title);
        writer.WriteString(reminder.Text);
        writer.WriteArray(actions);
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(ServicesOwnTimeout);
        return writer.CreateMessage();
    }
}
