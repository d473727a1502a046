using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Hosting;

/// <summary>A start that cannot go on, as a family sees it that started the game from its icon.</summary>
public sealed partial class ExecutableTests
{
    private const string CannotStart = "Vantaro cannot start";

    /// <summary>The start of the line that tells why the window with the refusal did not come.</summary>
    private const string NoWindow = "This could not be shown in a window: ";

    /// <summary>The width of a small laptop's screen, in pixels.</summary>
    private const int ScreenWidth = 1280;

    [Theory]
    [InlineData("de_DE.UTF-8", "Vantaro kann nicht starten")]
    [InlineData("es_MX.UTF-8", "Vantaro no puede iniciar")]
    [InlineData("it_IT.UTF-8", "Vantaro non può partire")]
    public void ARefusalSpeaksTheSystemsLanguage(string locale, string title)
    {
        using (DataFolder.Claim(Data))
        {
            AssertRefused(Start(["--data-dir", Data], ("LC_ALL", locale)), "Another copy", title);
        }
    }

    [Fact]
    public void ASecondCopyBesideARunningGameClosesOnReturnAloneAndTheGameMovesOn()
    {
        var game = StartGame();
        Tool.WaitUntil(() => ReadLog().Contains("The first picture is on screen", StringComparison.Ordinal));
        var second = Start(["--data-dir", Data]);
        Tool.WaitUntil(() => _display.FindWindowTitled(CannotStart) != "" || second.HasExited);
        Assert.False(second.HasExited);

        // No window manager hands the keyboard on here, and the game's window had it.
        Tool.WaitUntil(() =>
        {
            _display.Do("key Return sleep 0.5");
            return second.HasExited;
        });

        Assert.Equal(1, Tool.Finish(second).ExitCode);
        Assert.False(game.HasExited);
        AssertTheGameMovesOn();
    }

    [Fact]
    public void ARefusalThatNoWindowCanShowIsSaidOnTheConsoleAlone()
    {
        const string NoServer = ":65000";
        using (DataFolder.Claim(Data))
        {
            AssertRefused(Start(["--data-dir", Data], ("DISPLAY", NoServer)), "Another copy", title: null);
        }
    }

    /// <summary>
    /// A display that cannot give OpenGL, for want of a driver that the server could use, or of GLX itself, or a window
    /// that SDL is told to make with a visual that the display does not have, of which neither SDL nor X says anything.
    /// What X or SDL says is for the console and the log, and never what .NET says of the graphics library tripping over
    /// the device that it could not make: the window says only what the game says, in the system's language.
    /// </summary>
    [Theory]
    [InlineData("", true, null, "C.UTF-8", CannotStart, "X refused request ")]
    [InlineData("-extension GLX", false, null, "it_IT.UTF-8", "Vantaro non può partire", "GLX is not supported")]
    [InlineData("", false, "0xbad", "C.UTF-8", CannotStart, "needs OpenGL. The windowing library gave no reason.")]
    public void ADisplayWithoutOpenGLGetsTheWindowThatSaysSo(
        string serverOptions, bool withoutDrivers, string? windowVisual, string locale, string title, string reason)
    {
        using var display = new VirtualDisplay(serverOptions: serverOptions.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var refused = Start(
            ["--data-dir", Data],
            ("DISPLAY", display.Name),
            ("LIBGL_DRIVERS_PATH", withoutDrivers ? NoDrivers() : null),
            ("SDL_VIDEO_X11_WINDOW_VISUALID", windowVisual),
            ("LC_ALL", locale));

        CloseMessage(refused, title, display);

        var outcome = Tool.Finish(refused);
        Assert.Equal(1, outcome.ExitCode);
        var said = Assert.Single(Lines(outcome.Errors), line => line.Contains("Vantaro needs OpenGL.", StringComparison.Ordinal));
        Assert.Contains(reason, said, StringComparison.Ordinal);
        Assert.Contains(said, ReadLog(), StringComparison.Ordinal);
        Assert.DoesNotContain("Object reference", outcome.Errors + ReadLog(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Without X core fonts and without zenity, SDL has no way to show its box. Only a folder that this copy holds has a
    /// log of its own to say so in: a folder in use is another copy's, and its log is left alone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusalThatNoWindowCouldShowSaysWhyOnce(bool withoutOpenGL)
    {
        using var fontless = new VirtualDisplay(serverOptions: ["-fp", "built-ins"]);
        using var holder = withoutOpenGL ? null : DataFolder.Claim(Data);
        var refused = Start(
            ["--data-dir", Data],
            ("DISPLAY", fontless.Name),
            ("PATH", PathWithDotnetAlone()),
            ("LIBGL_DRIVERS_PATH", withoutOpenGL ? NoDrivers() : null));

        var outcome = Tool.Finish(refused);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains(withoutOpenGL ? "needs OpenGL" : "Another copy", outcome.Errors, StringComparison.Ordinal);
        var why = Assert.Single(Lines(outcome.Errors), line => line.StartsWith(NoWindow, StringComparison.Ordinal));
        Assert.True(why.Length > NoWindow.Length, "SDL's reason is missing.");
        if (withoutOpenGL)
        {
            Assert.Single(Lines(ReadLog()), line => line.Contains(why, StringComparison.Ordinal));
        }
        else
        {
            Assert.False(File.Exists(Path.Combine(Data, LogFile.Name)), "The holder's folder got a log.");
        }
    }

    /// <summary>
    /// On X, SDL draws the box in a process that it forks and waits for, which a signal to the refused copy alone would
    /// leave on screen for good. The copy still ends by the signal, as whoever sent it expects, but takes its box along.
    /// </summary>
    [Theory]
    [InlineData(Tool.Terminate)]
    [InlineData(Interrupt)]
    [InlineData(HangUp)]
    public void ARefusalEndedByASignalTakesItsWindowAlong(int signal)
    {
        using var holder = DataFolder.Claim(Data);
        var refused = Start(["--data-dir", Data]);
        Tool.WaitUntil(() => _display.FindWindowTitled(CannotStart) != "" || refused.HasExited);
        Assert.False(refused.HasExited, refused.HasExited ? refused.StandardError.ReadToEnd() : null);
        var children = ChildrenOf(refused.Id);
        Assert.NotEmpty(children);

        Tool.Signal(refused, signal);

        // A child left over would hold the console open, so the console is read only once that has been seen.
        Assert.True(refused.WaitForExit(Tool.Patience), "The refused copy did not end.");
        Assert.Empty(StillListed(children));
        Tool.WaitUntil(() => _display.FindWindowTitled(CannotStart) == "");
        var outcome = Tool.Finish(refused);
        Assert.Equal(128 + signal, outcome.ExitCode);
        Assert.DoesNotContain(NoWindow, outcome.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Ctrl+C in a terminal, or the terminal closing, signals the box's process as well as its copy, and the box hands its
    /// signal on to the copy. That is still the one signal: the copy ends by it only once the running game beside it, which
    /// no window manager gives the keyboard to here, has the keyboard back, or the game would stay paused.
    /// </summary>
    [Theory]
    [InlineData(Interrupt)]
    [InlineData(HangUp)]
    public void ASignalToARefusalAndItsBoxTogetherGivesTheKeyboardBack(int signal)
    {
        var game = StartGame();
        Tool.WaitUntil(() => ReadLog().Contains("The first picture is on screen", StringComparison.Ordinal));
        var refused = Start(["--data-dir", Data]);
        Tool.WaitUntil(() => _display.FindWindowTitled(CannotStart) is not "" and var box && _display.Do("getwindowfocus") == box
            || refused.HasExited);
        Assert.False(refused.HasExited);
        var children = ChildrenOf(refused.Id);
        Assert.NotEmpty(children);

        foreach (var process in children.Select(child => child.Split(' ')[0]).Prepend(refused.Id.ToString(CultureInfo.InvariantCulture)))
        {
            Tool.Signal(int.Parse(process, CultureInfo.InvariantCulture), signal);
        }

        Assert.Equal(128 + signal, Tool.Finish(refused).ExitCode);
        Assert.False(game.HasExited);

        // Just after its first picture the game moves on while paused too, so the keyboard is looked for itself.
        Tool.WaitUntil(() => _display.Do("getwindowfocus") == _display.FindWindow());
        AssertTheGameMovesOn();
        Assert.Empty(StillListed(children));
    }

    /// <summary>SDL's box on X is as wide as its longest line, and a folder's path may be longer than a screen.</summary>
    [Fact]
    public void AWindowWithALongPathInItFitsTheScreen()
    {
        using var display = new VirtualDisplay($"{ScreenWidth}x1024x24");
        File.WriteAllText(Data, "a file is in the way");
        var folder = Path.Combine(Data, new string('v', 170 - Data.Length - 1));
        const string Title = "Vantaro kann nicht starten";
        var refused = Start(["--data-dir", folder], ("DISPLAY", display.Name), ("LC_ALL", "de_DE.UTF-8"));
        Tool.WaitUntil(() => display.FindWindowTitled(Title) != "" || refused.HasExited);
        Assert.False(refused.HasExited, refused.HasExited ? refused.StandardError.ReadToEnd() : null);

        var geometry = display.Do($"getwindowgeometry {display.FindWindowTitled(Title)}");

        var (left, width) = (Measure(@"Position: (-?\d+),"), Measure(@"Geometry: (\d+)x"));
        Assert.True(left >= 0 && left + width <= ScreenWidth, $"The window is {width} px wide at {left}: {geometry}");
        CloseMessage(refused, Title, display);
        Assert.Equal(1, Tool.Finish(refused).ExitCode);

        int Measure(string pattern) => int.Parse(Regex.Match(geometry, pattern).Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>Each child of the process, by its number and when it started, which a number given again later does not share.</summary>
    private static string[] ChildrenOf(int parent) => Listing(["--ppid", parent.ToString(CultureInfo.InvariantCulture)]);

    /// <summary>Those of the processes that are still in the list, as they run or as they wait to be reaped.</summary>
    private static string[] StillListed(string[] processes) =>
        [.. Listing(["-p", string.Join(',', processes.Select(process => process.Split(' ')[0]))]).Intersect(processes)];

    private static string[] Listing(string[] which) =>
        [.. Lines(Tool.Run("ps", ["-o", "pid=,lstart=", .. which]).Output).Select(line => line.Trim())];

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Where OpenGL looks for its drivers, as on a computer without them; the server's GLX stays as it is.</summary>
    private string NoDrivers() => Directory.CreateDirectory(Path.Combine(_folder.Path, "no-drivers")).FullName;

    /// <summary>A PATH on which SDL finds no zenity, whether this machine has one or not.</summary>
    private string PathWithDotnetAlone()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_folder.Path, "path")).FullName;
        var dotnet = Path.Combine(folder, "dotnet");
        if (!File.Exists(dotnet))
        {
            var found = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
                .Select(place => Path.Combine(place, "dotnet"))
                .First(File.Exists);
            File.CreateSymbolicLink(dotnet, found);
        }

        return folder;
    }

    private void CloseMessage(Process refused, string title) => CloseMessage(refused, title, _display);

    /// <summary>The refusal waits in its window until someone has read it, and then ends as it would have without one.</summary>
    private static void CloseMessage(Process refused, string title, VirtualDisplay display)
    {
        Tool.WaitUntil(() => display.FindWindowTitled(title) != "" || refused.HasExited);
        Assert.False(refused.HasExited, refused.HasExited ? $"It ended without a window \"{title}\": {refused.StandardError.ReadToEnd()}" : null);
        var window = display.FindWindowTitled(title);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.False(refused.HasExited);

        // Keys go to the window under the pointer, and a box that has only just appeared may not take them yet.
        Tool.WaitUntil(() =>
        {
            display.Do($"mousemove --window {window} 20 20 key Return sleep 0.5");
            return refused.HasExited;
        });
    }
}
