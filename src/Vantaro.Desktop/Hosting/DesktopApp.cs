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

    public static int Run(LaunchOptions options)
    {
        try
        {
            return RunUntilQuit(options);
        }
        catch (LaunchException refusal)
        {
            // Outside the game's own signal handlers, so that a signal ends a refusal at once.
            return Refuse(refusal, Console.Error, CultureInfo.CurrentUICulture.Name, MessageWindow.Show);
        }
    }

    /// <summary>
    /// Every refusal to start ends here. The console gets the English as it always has; whoever started the game without
    /// one gets a window in the system's language, and the game ends once it is closed.
    /// </summary>
    /// <param name="show">Shows a title and a message until they are closed.</param>
    internal static int Refuse(LaunchException refusal, TextWriter console, string cultureName, Func<string, string, bool> show)
    {
        try
        {
            console.WriteLine(refusal.Message);
        }
        catch (IOException)
        {
            // A console that cannot be written must not keep the window from saying it.
        }

        if (refusal.HasDisplay)
        {
            var language = LaunchTexts.LanguageOf(cultureName);
            show(LaunchTexts.Format(language, LaunchTexts.Title), refusal.Says(language));
        }

        return Failed;
    }

    private static int RunUntilQuit(LaunchOptions options)
    {
        using var quit = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        var device = new DesktopDevice();
        var exitCode = RunInFolder(options, device, quit.Token);
        if (device.IsRestarting)
        {
            OwnCommand.StartAgain();
        }

        return exitCode;

        // A second signal ends the process at once, in case the game hangs.
        void AskToQuit(PosixSignalContext signal)
        {
            signal.Cancel = !quit.IsCancellationRequested;
            quit.Cancel();
        }
    }

    private static int RunInFolder(LaunchOptions options, DesktopDevice device, CancellationToken quit)
    {
        var clock = TimeProvider.System;
        var content = ContentFolder.Find();
        using var data = DataFolder.Claim(options.DataPath);
        Task.Run(SvgLibrary.WarmUp, quit);
        using var window = GameWindow.Open(FirstWidth, FirstHeight, waitsForDisplay: true);
        using var log = new LogFile(data.FullPath, Console.Error);
        Log.Written += log.Write;
        foreach (var warning in data.Warnings)
        {
            Log.Warning(warning);
        }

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
        return Play(window, host.WithNetwork(), quit);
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
