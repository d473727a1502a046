/*
 * Starts the game as a separate process as soon as an instance is made, and follows its progress
 * through the log file in its data folder. WaitForLog polls that file until a line turns up, the
 * process exits or patience runs out.
 */
using System.Diagnostics;
using Vantaro.Desktop;

namespace Vantaro.Playtest;

/// <summary>The real executable, running on this display. Disposing kills it without warning.</summary>
internal sealed class GameProcess(string dataFolder) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Kept off the user's own message bus, so that no reminder is left behind on their desktop.
    private readonly Process _process = Process.Start(new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, "--data-dir", dataFolder])
    {
        Environment = { ["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=/dev/null" },
        RedirectStandardError = true,
    })!;

    public string Log => File.Exists(LogPath) ? ReadShared(LogPath) : "";

    private string LogPath => Path.Combine(dataFolder, "vantaro.log");

    public void WaitForLog(string line)
    {
        var watch = Stopwatch.StartNew();
        while (!Log.Contains(line, StringComparison.Ordinal))
        {
            if (_process.HasExited || watch.Elapsed > Patience)
            {
                // Standard error ends only once the process has closed it, so a game that is still
                // running is killed first, or ReadToEnd would block.
                _process.Kill();
                throw new InvalidOperationException($"The game never logged \"{line}\". {_process.StandardError.ReadToEnd()}");
            }

            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        _process.Kill();
        // Kill doesn't wait for the process to end, so this does, before the caller goes on.
        _process.WaitForExit();
        _process.Dispose();
    }

    private static string ReadShared(string path)
    {
        // The game may still have the log open for writing, so the reader has to allow for a
        // writer.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
