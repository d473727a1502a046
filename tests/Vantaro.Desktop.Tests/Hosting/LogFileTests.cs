using Vantaro.Desktop.Hosting;

namespace Vantaro.Desktop.Tests.Hosting;

public sealed class LogFileTests
{
    [Fact]
    public void TheLogKeepsTheNewestLinesWithinItsCapAndOnlyTroubleReachesTheConsole()
    {
        const int Cap = 1000;
        using var folder = new TempFolder();
        using var console = new StringWriter();
        using (var log = new LogFile(folder.Path, console, Cap))
        {
            for (var i = 0; i < 200; i++)
            {
                log.Write(new LogEntry(LogLevel.Info, "routine news"));
            }

            log.Write(new LogEntry(LogLevel.Warning, "trouble"));
        }

        Assert.Equal("Warning: trouble", console.ToString().Trim());
        Assert.EndsWith("trouble", File.ReadLines(Path.Combine(folder.Path, LogFile.Name)).Last(), StringComparison.Ordinal);
        Assert.InRange(new DirectoryInfo(folder.Path).GetFiles().Sum(file => file.Length), Cap / 2, 2 * Cap);
    }
}
