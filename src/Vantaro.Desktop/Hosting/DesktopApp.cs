using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Vantaro.Desktop.Drawing;
using Vantaro.Desktop.Services;
using Vantaro.Engine.Platform;
using Vantaro.Games;

namespace Vantaro.Desktop.Hosting;

/// <summary>One run of the game on a desktop, from claiming its folder to the exit code.</summary>
internal static class DesktopApp
{
    private const int FirstWidth = 1280, FirstHeight = 720;
    private const int Succeeded = 0, Failed = 1;

    public static int Run(string dataPath)
    {
        using var quit = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        try
        {
            var content = ContentFolder.Find();
            using var data = DataFolder.Claim(dataPath);
            Task.Run(SvgLibrary.WarmUp);
            using var window = GameWindow.Open(FirstWidth, FirstHeight, waitsForDisplay: true);
            using var log = new LogFile(data.FullPath, Console.Error);
            Log.Written += log.Write;
            return Play(window, HostFor(data.FullPath, content), quit.Token);
        }
        catch (LaunchException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return Failed;
        }

        // A second signal ends the process at once, in case the game hangs.
        void AskToQuit(PosixSignalContext signal)
        {
            signal.Cancel = !quit.IsCancellationRequested;
            quit.Cancel();
        }
    }

    private static Host HostFor(string dataFolder, string contentFolder) => new()
    {
        DataFolder = dataFolder,
        ContentFolder = contentFolder,
        Seed = Random.Shared.Next(),
        Clock = TimeProvider.System,
        CultureName = CultureInfo.CurrentUICulture.Name,
        Device = new DesktopDevice(),
        AppAnalytics = new AnalyticsFile(Path.Combine(dataFolder, "analytics", "app.jsonl"), TimeProvider.System),
        GameAnalytics = new AnalyticsFile(Path.Combine(dataFolder, "analytics", "game.jsonl"), TimeProvider.System),
    };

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
