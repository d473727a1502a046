/*
 * Covers two ways the game deals with other processes: reminders handed to systemd's user timers,
 * and a restart from inside the running game. PretendSystemd puts recording scripts first on PATH,
 * so a calls file tells what systemd would have been asked, and the first test then runs one
 * recorded command itself. The second test clicks through to the restart and looks for the
 * successor in /proc, since the game starts that process and the test holds no handle to it.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Vantaro.Desktop.Tests.Support;
using Vantaro.Engine.Storage;

namespace Vantaro.Desktop.Tests.Hosting;

public sealed partial class ExecutableTests
{
    [Fact]
    [SupportedOSPlatform("linux")]
    public void RemindersGoToTheSystemsTimersAndAClickOnOneOpensTheGame()
    {
        using var session = new PrivateSession();
        var calls = Path.Combine(_folder.Path, "calls");
        (string, string?)[] desktop = [("DBUS_SESSION_BUS_ADDRESS", session.Address), .. PretendSystemd(calls)];

        var game = StartGame(desktop);
        Tool.WaitUntil(() => ReadData("notifications.json").Contains("\"id\": 3", StringComparison.Ordinal));
        Tool.Signal(game, Tool.Terminate);
        Assert.Equal(0, Tool.Finish(game).ExitCode);
        // Taken once the game has exited, this copy is what the calls file is compared with below.
        var lines = File.ReadAllLines(calls);
        Assert.Matches(@"^systemctl\|--user\|stop\|vantaro-\w+-\*\.timer\|$", lines[0]);
        Assert.Equal(3, lines.Count(line => line.StartsWith("systemd-run|--user|", StringComparison.Ordinal)));

        // The timer's command line, from after "dotnet" and the game's assembly.
        var remind = lines[2].TrimEnd('|').Split('|').SkipWhile(word => word != "--").Skip(3).ToArray();
        // The second reminder's timer is the one run here, which is why the click is later counted
        // as id_2.
        Assert.Equal(0, Tool.Finish(Start(remind, desktop)).ExitCode);
        Assert.StartsWith("Vantaro: The batteries are full!", Assert.Single(session.Shown), StringComparison.Ordinal);
        // Showing a reminder that nobody clicks must leave the timers alone, so no call was added.
        Assert.Equal(lines, File.ReadAllLines(calls));

        session.Clicks = true;
        Start(remind, desktop);
        Tool.WaitUntil(() => ReadData("analytics/game.jsonl").Contains("open_from_notif:id_2", StringComparison.Ordinal));
        // The first stop came from the first game; a second equal line shows that the click
        // started a game which cleared the timers again.
        Tool.WaitUntil(() => File.ReadAllLines(calls).Count(line => line == lines[0]) == 2);

        Assert.DoesNotContain(Directory.GetFileSystemEntries(Data), entry => DataFiles.IsFreeName(Path.GetFileName(entry)));
    }

    [Fact]
    public void ThePanelsRestartStartsTheSameCommandLineAgain()
    {
        const string Tab = "43 552", Restart = "170 547";
        var first = Start(["--data-dir", Data, "--dev"]);
        try
        {
            Tool.WaitUntil(() => _display.FindWindow() != "");
            _display.Do($"windowmove {_display.FindWindow()} 0 0");
            // An early click may find nothing to press, so both are repeated until the first
            // process exits or a successor appears.
            Tool.WaitUntil(() =>
            {
                _display.Do($"mousemove {Tab} click 1 sleep 0.5 mousemove {Restart} click 1");
                return first.WaitForExit(TimeSpan.FromSeconds(1)) || Successors().Count > 0;
            });
            // Two occurrences split the log into three pieces, so more than two means that the
            // successor has woken too.
            Tool.WaitUntil(() => ReadLog().Split("MAIN AWAKE").Length > 2);

            Assert.Equal(0, first.ExitCode);
            Assert.Single(Successors());
        }
        finally
        {
            // Successors are not in _started, so Dispose would leave them running.
            foreach (var successor in Successors())
            {
                successor.Kill();
                successor.WaitForExit();
            }
        }

        List<Process> Successors() =>
            [.. Process.GetProcessesByName("dotnet").Where(process => process.Id != first.Id && HasOurCommandLine(process))];
    }

    private bool HasOurCommandLine(Process process)
    {
        try
        {
            // Linux ends each argument with a zero byte, and the data folder's path tells our
            // process from other dotnet ones.
            return File.ReadAllText($"/proc/{process.Id}/cmdline").EndsWith($"\0--data-dir\0{Data}\0--dev\0", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // The process may have gone since it was listed.
            return false;
        }
    }

    private string ReadData(string name) => System.Text.Encoding.UTF8.GetString(ReadSoFar(Path.Combine(Data, name)));

    /// <summary>Puts two programs on the path that only write down how they were called.</summary>
    [SupportedOSPlatform("linux")]
    private (string, string?)[] PretendSystemd(string calls)
    {
        var tools = Directory.CreateDirectory(Path.Combine(_folder.Path, "systemd")).FullName;
        foreach (var name in (string[])["systemctl", "systemd-run"])
        {
            // printf repeats its format for each argument, so "systemctl --user stop x" is written
            // as "systemctl|--user|stop|x|".
            File.WriteAllText(Path.Combine(tools, name), $"#!/bin/sh\necho \"$(printf '%s|' {name} \"$@\")\" >> '{calls}'\n");
            File.SetUnixFileMode(Path.Combine(tools, name), UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        return [("XDG_RUNTIME_DIR", _folder.Path), ("PATH", $"{tools}:{Environment.GetEnvironmentVariable("PATH")}")];
    }
}
