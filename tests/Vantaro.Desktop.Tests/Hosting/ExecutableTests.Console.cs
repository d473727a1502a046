using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Hosting;

/// <summary>A console that cannot take what the command line is answered with.</summary>
public sealed partial class ExecutableTests
{
    /// <summary>
    /// The answer was not given, as a script that keeps it in a file must hear, and a mistake in the command line is one
    /// still; but no stack trace says so, and no signal ends the process.
    /// </summary>
    [Theory]
    [InlineData("--help", ">/dev/full")]
    [InlineData("--version", ">/dev/full")]
    [InlineData("--version", ">&-")]
    [InlineData("--fast", "2>/dev/full")]
    [InlineData("--fast", "2>&-")]
    public void AnAnswerThatTheConsoleCannotTakeEndsQuietlyWithOne(string option, string redirection)
    {
        var outcome = Tool.Finish(Tool.Start(
            "sh",
            ["-c", $"exec dotnet \"$0\" \"$1\" {redirection}", Path.Combine(AppContext.BaseDirectory, "Vantaro.Desktop.dll"), option],
            ("DISPLAY", null)));

        Assert.Equal((1, ""), (outcome.ExitCode, outcome.Errors));
    }
}
