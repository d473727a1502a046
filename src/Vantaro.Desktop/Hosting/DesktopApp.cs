using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Vantaro.Desktop.Drawing;
using Vantaro.Desktop.Services;
using Vantaro.Desktop.Services.Notifications;
using Vantaro.Desktop.Windowing;
using Vantaro.Engine.Platform;
using Vantaro.Games;

namespace Vantaro.Desktop.Hosting;

/// <summary>One run of the game on a desktop, from claiming its folder to the exit code.</summary>
internal static class DesktopApp
{
    private const int FirstWidth = 1280, FirstHeight = 720;
    private const int Succeeded = 0, Failed = 1;

    /// <summary>The start of the line that says why the window with a refusal did not come.</summary>
    internal const string NoWindow = "This could not be shown in a window: ";

    public static int Run(LaunchOptions options)
    {
        try
        {
            return RunUntilQuit(options);
        }
        catch (LaunchException refusal)
        {
            // Before the data folder was claimed, or after it was let go: no log there is this copy's to write.
            return Refuse(refusal, Console.Error, CultureInfo.CurrentUICulture.Name, MessageWindow.Show);
        }
    }

    /// <summary>
    /// Every refusal to start ends here. The console gets the English as it always has, and the log, where the game
    /// has one, gets it with whatever the system said. Whoever started the game without a console gets a window in the
    /// system's language, and the game ends once it is closed. A window that cannot be shown is said once, with why.
    /// </summary>
    /// <param name="show">Shows a title and a message until they are closed; gives why not where it cannot.</param>
    /// <param name="log">Writes a line to the log alone, which the console has already been given.</param>
    internal static int Refuse(
        LaunchException refusal, TextWriter console, string cultureName, Func<string, string, string?> show, Action<string>? log = null)
    {
        // A console that cannot be written must not keep the window from saying it.
        console = new QuietWriter(console);
        console.WriteLine(refusal.Message);
        log?.Invoke($"Vantaro cannot start: {refusal.Message}");
        if (refusal.InnerException is { } cause)
        {
            log?.Invoke(cause.ToString());
        }

        if (refusal.HasDisplay)
        {
            var language = LaunchTexts.LanguageOf(cultureName);
            if (show(LaunchTexts.Format(language, LaunchTexts.Title), refusal.Says(language)) is { } trouble)
            {
                console.WriteLine(NoWindow + trouble);
                log?.Invoke(NoWindow + trouble);
            }
        }

        return Failed;
    }

    private static int RunUntilQuit(LaunchOptions options)
    {
        var device = new DesktopDevice();
        var exitCode = RunInFolder(options, device);
        if (device.IsRestarting)
        {
            OwnCommand.StartAgain();
        }

        return exitCode;
    }

    private static int RunInFolder(LaunchOptions options, DesktopDevice device)
    {
        var content = ContentFolder.Find();
        using var data = DataFolder.Claim(options.DataPath);

        // Open before the window, whose refusal the log hears, and closed only after that refusal has been shown.
        using var log = new LogFile(data.FullPath, Console.Error);
        Log.Written += log.Write;
        foreach (var warning in data.Warnings)
        {
            Log.Warning(warning);
        }

        try
        {
            return OpenAndPlay(options, device, content, data);
        }
        catch (LaunchException refusal)
        {
            // Outside the game's own signal handlers, so that a signal ends a refusal at once.
            return Refuse(
                refusal, Console.Error, CultureInfo.CurrentUICulture.Name, MessageWindow.Show, line => log.Write(new LogEntry(LogLevel.Info, line)));
        }
    }

    private static int OpenAndPlay(LaunchOptions options, DesktopDevice device, string content, DataFolder data)
    {
        using var quit = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        var clock = TimeProvider.System;
        Task.Run(SvgLibrary.WarmUp, quit.Token);
        using var window = GameWindow.Open(FirstWidth, FirstHeight, waitsForDisplay: true);
        using var notifications = new DesktopNotifications(data.FullPath, clock, NotificationBus.SessionAddress)
        {
            OpenedFrom = options.OpenedFrom,
        };
        notifications.Clicked += window.ComeForward;

        var host = new Host
        {
            DataFolder = data.FullPath,
            ContentFolder = content,
            Seed = Random.Shared.Next(),
            Clock = clock,
            CultureName = CultureInfo.CurrentUICulture.Name,
            Device = device,
            Settings = new HostSettings { DeveloperMode = options.DeveloperMode },
            AppAnalytics = new AnalyticsFile(Path.Combine(data.AnalyticsFolder, "app.jsonl"), clock),
            GameAnalytics = new AnalyticsFile(Path.Combine(data.AnalyticsFolder, "game.jsonl"), clock),
            Notifications = notifications,
        };
        return Play(window, host.WithNetwork(), quit.Token);

        // A second signal ends the process at once, in case the game hangs.
        void AskToQuit(PosixSignalContext signal)
        {
            signal.Cancel = !quit.IsCancellationRequested;
            quit.Cancel();
        }
    }

    private static int Play(GameWindow window, Host host, CancellationToken quit)
    {
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        Log.Info(FormattableString.Invariant($"Vantaro {typeof(DesktopApp).Assembly.GetName().Version?.ToString(3)}, seed {host.Seed}."));
        try
        {
            VantaroApp.Start(host);
            window.SetIcon("brand/window-icon");
            new GameLoop(window).Run(quit);
            return Succeeded;
        }
        catch (ContentException failure)
        {
            Log.Error(failure.Message);
            return Failed;
        }
        catch (Exception failure)
        {
            Log.Exception(failure, "Vantaro has to stop");
            return Failed;
        }
    }
}
