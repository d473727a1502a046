using System.Diagnostics;
using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Hosting;

/// <summary>A start that cannot go on, as a family sees it that started the game from its icon.</summary>
public sealed partial class ExecutableTests
{
    private const string CannotStart = "Vantaro cannot start";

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

    /// <summary>The refusal waits in its window until someone has read it, and then ends as it would have without one.</summary>
    private void CloseMessage(Process refused, string title)
    {
        Tool.WaitUntil(() => _display.FindWindowTitled(title) != "" || refused.HasExited);
        Assert.False(refused.HasExited, refused.HasExited ? $"It ended without a window \"{title}\": {refused.StandardError.ReadToEnd()}" : null);
        var window = _display.FindWindowTitled(title);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.False(refused.HasExited);

        // Keys go to the window under the pointer, and a box that has only just appeared may not take them yet.
        Tool.WaitUntil(() =>
        {
            _display.Do($"mousemove --window {window} 20 20 key Return sleep 0.5");
            return refused.HasExited;
        });
    }
}
