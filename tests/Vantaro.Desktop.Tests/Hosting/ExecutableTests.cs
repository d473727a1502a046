/*
 * Runs the built game on a virtual display and judges it by exit code, console, log, pixels and
 * recorded sound. Start launches a command line and enters the process in _started; StartGame adds
 * the data folder and returns once the log has text, failing if the game has exited. Tests then
 * act by signal, window command or click, poll with Tool.WaitUntil, and mostly end in Tool.Finish
 * for the exit code. Dispose kills whatever was started before the display and the folder go.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;
using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Hosting;

/// <summary>The game as a user starts it: a process of its own, seen only through its window, console and folder.</summary>
public sealed partial class ExecutableTests : IDisposable
{
    /// <summary>
    /// POSIX numbers of SIGHUP and SIGINT.
    /// </summary>
    private const int HangUp = 1, Interrupt = 2;

    private readonly TempFolder _folder = new();
    private readonly VirtualDisplay _display = new();
    private readonly List<Process> _started = [];

    private string Data => Path.Combine(_folder.Path, "data");

    public void Dispose()
    {
        foreach (var process in _started)
        {
            process.Kill();
            // A kill does not take effect at once; waiting keeps a dying game from using the
            // display or folder while they are removed.
            process.WaitForExit();
            process.Dispose();
        }

        _display.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--version", 0, "1.0.0")]
    [InlineData("--fast", 1, "Usage")]
    [InlineData("--data-dir", 1, "Usage")]
    public void OptionsAreAnsweredWithoutAWindow(string option, int exitCode, string said)
    {
        var outcome = Tool.Finish(Start([option], ("DISPLAY", null)));

        Assert.Equal(exitCode, outcome.ExitCode);
        Assert.Contains(said, outcome.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void NoDisplayIsSaidPlainly() => AssertRefused(Start(["--data-dir", Data], ("DISPLAY", null)), "no display", title: null);

    [Fact]
    public void AFolderThatCannotBeWrittenIsSaidPlainly()
    {
        // With a plain file at Data, no folder can be made beneath it, whatever rights the user
        // has.
        File.WriteAllText(Data, "a file is in the way");

        AssertRefused(Start(["--data-dir", Path.Combine(Data, "saves")]), "cannot be written");
    }

    [Fact]
    public void AFolderInUseIsLeftAloneUntilItsHolderGoes()
    {
        using (DataFolder.Claim(Data))
        {
            // Write times are compared as well as names, so a refused copy that rewrites a file is
            // caught too.
            var before = Listing();
            AssertRefused(Start(["--data-dir", Data]), "Another copy");
            Assert.Equal(before, Listing());
        }

        var killed = StartGame();
        killed.Kill();
        killed.WaitForExit();
        // The claim must not outlive a killed holder: if it did, this would throw and fail the
        // test.
        DataFolder.Claim(Data).Dispose();

        List<(string, DateTime)> Listing() => [.. new DirectoryInfo(Data).GetFiles().Select(file => (file.Name, file.LastWriteTimeUtc))];
    }

    [Fact]
    public void ClosingTheWindowIsACleanQuit()
    {
        var game = StartGame();
        Tool.WaitUntil(() => ReadLog().Contains("The first picture is on screen", StringComparison.Ordinal));

        _display.AskToClose(_display.FindWindow());

        Assert.Equal(0, Tool.Finish(game).ExitCode);
        Assert.DoesNotContain("Error", ReadLog(), StringComparison.Ordinal);
    }

    [Fact]
    public void AConsoleThatCannotBeWrittenNeverStopsTheGame()
    {
        // A damaged save has the game write trouble to the console at once.
        Directory.CreateDirectory(Path.Combine(Data, "Saves"));
        File.WriteAllBytes(Path.Combine(Data, "Saves", "UserInfo_Vantaro.binary"), [0, 1, 0, 0]);
        // Only a shell can set up these redirections, and /dev/full fails each write as a full
        // disk would. The exec keeps the process id, so the signal below reaches the game and not
        // a shell around it. $0 is the assembly and $1 the data folder.
        var game = Tool.Start(
            "sh",
            ["-c", "exec env --default-signal dotnet \"$0\" --data-dir \"$1\" >/dev/full 2>/dev/full", Path.Combine(AppContext.BaseDirectory, "Vantaro.Desktop.dll"), Data],
            _display.Environment);
        // Start was bypassed, so the process is entered by hand for Dispose to kill.
        _started.Add(game);
        // Stopping at an exit as well lets the next line report a dead game, where the wait alone
        // would run on.
        Tool.WaitUntil(() => ReadLog().Contains("The first picture is on screen", StringComparison.Ordinal) || game.HasExited);
        Assert.False(game.HasExited, "The game stopped at a console that it could not write to.");

        Tool.Signal(game, Tool.Terminate);

        Assert.Equal(0, Tool.Finish(game).ExitCode);
        Assert.Contains("Warning: Setting", ReadLog(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Interrupt)]
    [InlineData(Tool.Terminate)]
    public void ASignalIsACleanQuitEvenWithoutASoundCard(int signal)
    {
        var game = StartGame(("SDL_AUDIODRIVER", "none"));
        Tool.WaitUntil(() => ReadLog().Contains("no sound card", StringComparison.Ordinal) || game.HasExited);

        Tool.Signal(game, signal);

        // The whole outcome is compared, so a single word on either console stream fails the test.
        Assert.Equal(new Tool.Outcome(0, "", ""), Tool.Finish(game));
    }

    [Fact]
    public void TheGameIsSeenAndHeardAndFollowsItsWindow()
    {
        var recording = Path.Combine(_folder.Path, "sound.raw");
        var game = StartGame(("SDL_AUDIODRIVER", "disk"), ("SDL_DISKAUDIOFILE", recording));
        var window = _display.FindWindow();
        Assert.Contains("1280x720", _display.Do($"getwindowgeometry {window}"), StringComparison.Ordinal);

        _display.Do($"windowmove {window} 0 0");
        Tool.WaitUntil(() => IsLit(2, 2) && IsLit(1277, 717));
        // The file is still growing, and the cast drops the bytes of a sample that is only partly
        // written.
        Tool.WaitUntil(() => MemoryMarshal.Cast<byte, float>(ReadSoFar(recording)).ToArray().Any(sample => sample > 0.01f));

        _display.Do($"windowsize {window} 800 900");
        // The picture is 800 by 600 in a window 900 high, so (900 - 600) / 2 leaves dark bars of
        // 150 rows above and below: rows 148 and 751 are black, 151 and 748 lit.
        Tool.WaitUntil(() => !IsLit(400, 148) && IsLit(400, 151) && IsLit(797, 748) && !IsLit(400, 751));

        Tool.Signal(game, Tool.Terminate);
        Assert.Equal(0, Tool.Finish(game).ExitCode);
        Assert.DoesNotContain("Error", ReadLog(), StringComparison.Ordinal);
    }

    [Fact]
    public void ARealClickOnTheGreenButtonSendsTheConsentBoxAway()
    {
        // A rehearsal inside the test finds where the button lies. Its y counts up from the bottom
        // and the display's counts down from the top, hence the subtraction: at a height of 720, a
        // point 200 up is row 520.
        var (x, y) = Sandbox.Run(() =>
        {
            using var rehearsal = App.Start();
            rehearsal.WaitUntil(() => Driver.Named("Accept").Any(node => Driver.Reach(node) is not null));
            rehearsal.Wait(2);
            var point = Driver.PointOf(Driver.Named("Accept").First());
            return ((int)point.X, Screen.Height - (int)point.Y);
        });

        StartGame();
        // With the window in the corner, the rehearsal's coordinates are also the display's.
        _display.Do($"windowmove {_display.FindWindow()} 0 0");
        Tool.WaitUntil(() => ShowsButton());
        Thread.Sleep(TimeSpan.FromSeconds(1));
        // Still there after a second, the box does not leave by itself, so its going below is the
        // click's doing.
        Assert.True(ShowsButton());

        // The box may still be sliding in on a slow machine, so a click may miss.
        Tool.WaitUntil(() =>
        {
            _display.Do(FormattableString.Invariant($"mousemove {x} {y} click 1 sleep 0.5"));
            return !ShowsButton();
        });

        // Looks down column x from 30 rows above the point to 29 below. One green pixel is enough,
        // so a label across the middle does not hide the button.
        bool ShowsButton() => Enumerable.Range(y - 30, 60)
            .Any(row => _display.PixelAt(x, row) is { Green: > 200, Red: < 120, Blue: < 120 });
    }

    /// <param name="title">The window that shows the refusal, or null where there can be none.</param>
    private void AssertRefused(Process process, string reason, string? title = CannotStart)
    {
        // The message window is dealt with before the process is waited for.
        if (title is not null)
        {
            CloseMessage(process, title);
        }

        var outcome = Tool.Finish(process);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains(reason, outcome.Errors, StringComparison.Ordinal);
        // The reason must reach the user as a plain message, not as a stack trace.
        Assert.DoesNotContain("Exception", outcome.Errors, StringComparison.Ordinal);
    }

    private static byte[] ReadSoFar(string path)
    {
        // A file that does not exist yet reads as empty, so callers can poll for it from the
        // start.
        if (!File.Exists(path))
        {
            return [];
        }

        // Sharing for writing lets this open a file that the game still holds open. What comes
        // back is a snapshot and may end in the middle of a line.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new MemoryStream();
        file.CopyTo(copy);
        return copy.ToArray();
    }

    private string ReadLog() => Encoding.UTF8.GetString(ReadSoFar(Path.Combine(Data, LogFile.Name)));

    private bool IsLit(int x, int y) => _display.PixelAt(x, y) != SKColors.Black;

    private Process StartGame(params (string, string?)[] environment) => StartGame([], environment);

    /// <param name="under">The command line that runs the game, such as a tracer, before the game's own.</param>
    private Process StartGame(string[] under, params (string, string?)[] environment)
    {
        var game = Start(under, ["--data-dir", Data], environment);
        Tool.WaitUntil(() => ReadLog() != "" || game.HasExited);
        // The message is built even when the assertion holds, so the error stream is read only
        // after an exit; reading a running game's to its end would block.
        Assert.False(game.HasExited, game.HasExited ? game.StandardError.ReadToEnd() : null);
        return game;
    }

    private Process Start(string[] arguments, params (string, string?)[] environment) => Start([], arguments, environment);

    private Process Start(string[] under, string[] arguments, params (string, string?)[] environment)
    {
        // A shell's background job inherits an ignored SIGINT, and would hand it on to the game.
        var game = Path.Combine(AppContext.BaseDirectory, "Vantaro.Desktop.dll");
        // env replaces itself with dotnet, so without a command in front the process id is the
        // game's own and signals reach it directly.
        string[] command = [.. under, "env", "--default-signal", "dotnet", game, .. arguments];
        // The caller's variables follow the display's, so that a test can override DISPLAY.
        var process = Tool.Start(command[0], command[1..], [.. _display.Environment, .. environment]);
        _started.Add(process);
        return process;
    }
}
