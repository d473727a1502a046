using System.ComponentModel;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Vantaro.Desktop.Hosting;
using Vantaro.Engine.Storage;

namespace Vantaro.Desktop.Services.Notifications;

/// <summary>Transient systemd user timers, each of which starts the game with <c>--remind</c> while it is closed.</summary>
internal sealed class SystemTimers(string dataFolder)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Each data folder has timers of its own, under one name however it was spelled: through a link, by its own path or
    /// with a separator at the end.
    /// </summary>
    private readonly string _prefix = PrefixOf(RealPath.Of(dataFolder) ?? dataFolder);

    /// <summary>
    /// What the names of the folder's timers match, the first being its own. Until its real path named them, they were
    /// named by the path as it was spelled, and timers of that name may still wait.
    /// </summary>
    internal string[] Withdrawn => [.. new[] { _prefix, PrefixOf(dataFolder) }.Distinct().Select(prefix => prefix + "*.timer")];

    /// <summary>The user's service manager keeps this folder while it runs.</summary>
    private static bool AreAvailable =>
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime
        && Directory.Exists(Path.Combine(runtime, "systemd"));

    public void HandOver(IEnumerable<Reminder> reminders)
    {
        if (AreAvailable && !reminders.All(reminder => Run("systemd-run", ArgumentsFor(reminder))))
        {
            Log.Warning("The system's timers have refused a reminder, so it will not be shown while the game is closed.");
        }
    }

    public void Withdraw()
    {
        if (AreAvailable)
        {
            Run("systemctl", ["--user", "stop", .. Withdrawn]);
        }
    }

    private static string PrefixOf(string folder) => $"vantaro-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(folder)), 0, 4)}-";

    private static bool Run(string program, IEnumerable<string> arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true });
            if (process?.WaitForExit(Patience) == true)
            {
                return process.ExitCode == 0;
            }

            process?.Kill();
            return false;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    private List<string> ArgumentsFor(Reminder reminder)
    {
        // The time is part of the name, because a game that a reminder opened still runs as that reminder's unit.
        var due = reminder.Due.UtcDateTime.AddSeconds(1);
        List<string> arguments =
        [
            "--user",
            "--quiet",
            "--collect",
            $"--unit={_prefix}{reminder.Id}-{reminder.Due.ToUnixTimeSeconds()}",
            "--description=Vantaro reminder",
            FormattableString.Invariant($"--on-calendar={due:yyyy-MM-dd HH:mm:ss} UTC"),
            "--timer-property=AccuracySec=1s",
        ];
        if (Environment.GetEnvironmentVariable("DOTNET_ROOT") is { } runtime)
        {
            arguments.Add($"--setenv=DOTNET_ROOT={runtime}");
        }

        // systemd reads a lone "$" in an argument as the start of a variable.
        string[] ours = [.. OwnCommand.LeadingArguments, "--data-dir", dataFolder, "--remind", $"{reminder.Id}"];
        return [.. arguments, "--", OwnCommand.Program, .. ours.Select(argument => argument.Replace("$", "$$"))];
    }
}
