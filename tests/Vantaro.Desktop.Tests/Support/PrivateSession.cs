/*
 * Starts a dbus-daemon, connects to it and takes the name of the desktop's notification service.
 * Each Notify call goes through HandleMethodAsync to Show, which notes the text, replies with an
 * id and at once signals a click or a dismissal, as Clicks says. Calls are handled apart from the
 * test's thread, so Shown is a concurrent queue.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Vantaro.Desktop.Tests.Support;

/// <summary>A D-Bus session of one test's own, with a notification service on it that notes what it is asked to show.</summary>
internal sealed class PrivateSession : IPathMethodHandler, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";

    private readonly Process _daemon = Tool.Start("dbus-daemon", ["--session", "--nofork", "--print-address"]);
    private readonly DBusConnection _connection;

    public PrivateSession()
    {
        // Waits until the daemon prints its address. Null means that its output ended without one,
        // and its error text then becomes the exception's message.
        Address = _daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException(_daemon.StandardError.ReadToEnd());
        _connection = new DBusConnection(Address);
        // Run on the thread pool so that the awaits do not need the thread that blocks in Wait.
        // The handler is added before the name is taken, so no caller finds the service without
        // it.
        Task.Run(async () =>
        {
            await _connection.ConnectAsync();
            _connection.AddMethodHandler(this);
            await _connection.RequestNameAsync(Service);
        }).Wait();
    }

    public string Address { get; }

    /// <summary>Each as "app: title: text".</summary>
    public ConcurrentQueue<string> Shown { get; } = [];

    /// <summary>Whether the user clicks each notification at once, or dismisses it.</summary>
    public bool Clicks { get; set; }

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        // The signature is checked because Show reads the arguments by position.
        if (context.Request is { MemberAsString: "Notify", SignatureAsString: "susssasa{sv}i" })
        {
            Show(context);
        }
        else if (context.Request.MemberAsString == "GetCapabilities")
        {
            using var reply = context.CreateReplyWriter("as");
            reply.WriteArray(new[] { "actions", "body" });
            context.Reply(reply.CreateMessage());
        }

        return ValueTask.CompletedTask;
    }

    public void Dispose()
    {
        _connection.Dispose();
        Tool.Signal(_daemon, Tool.Terminate);
        _daemon.WaitForExit();
        _daemon.Dispose();
    }

    private void Show(MethodContext context)
    {
        const uint DismissedByUser = 2;
        var call = context.Request.GetBodyReader();
        // The reads run from left to right in the order of the message, so unwanted arguments must
        // be read too. The actions, hints and timeout after the text are left unread.
        var (app, _, _, title, text) = (call.ReadString(), call.ReadUInt32(), call.ReadString(), call.ReadString(), call.ReadString());
        Shown.Enqueue($"{app}: {title}: {text}");

        using var reply = context.CreateReplyWriter("u");
        // The count serves as the id, 1 for the first notification, and the signal below repeats
        // it. The reply goes first, so that the caller can learn the id before hearing of it.
        reply.WriteUInt32((uint)Shown.Count);
        context.Reply(reply.CreateMessage());

        using var signal = _connection.GetMessageWriter();
        // The signature must match what is written next: an id and an action's key for a click, an
        // id and a reason for a dismissal.
        signal.WriteSignalHeader(null, Path, Service, Clicks ? "ActionInvoked" : "NotificationClosed", Clicks ? "us" : "uu");
        signal.WriteUInt32((uint)Shown.Count);
        if (Clicks)
        {
            signal.WriteString("default");
        }
        else
        {
            signal.WriteUInt32(DismissedByUser);
        }

        _connection.TrySendMessage(signal.CreateMessage());
    }
}
