/*
 * Runs LogFile against real temporary folders: with a size cap, a console that throws, a folder
 * that does not exist yet, and things that are not plain files in the way of the current or the
 * older log. Each test writes its entries and lets the log be disposed before it reads the folder
 * back. Lines reads the current log, and the text after a line's last ": " is taken as its
 * message, so the tests do not depend on what comes before it. The tests share no fields, but the
 * one that subscribes to the engine's static log event must also unsubscribe.
 */
using System.Text;
using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Tests.Support;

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
            // The messages alone come to 200 × 12 = 2400 bytes, more than twice the cap, so the
            // size check below can pass only if old lines were dropped.
            for (var i = 0; i < 200; i++)
            {
                log.Write(new LogEntry(LogLevel.Info, "routine news"));
            }

            log.Write(new LogEntry(LogLevel.Warning, "trouble"));
        }

        // Comparing the whole console, not just looking for the warning, proves that none of the
        // 200 Info lines got there.
        Assert.Equal("Warning: trouble", console.ToString().Trim());
        Assert.EndsWith("trouble", File.ReadLines(Path.Combine(folder.Path, LogFile.Name)).Last(), StringComparison.Ordinal);
        // Every file in the folder counts, so the current and older logs together may reach 2000
        // bytes. The lower bound of 500 catches a log that keeps too little.
        Assert.InRange(new DirectoryInfo(folder.Path).GetFiles().Sum(file => file.Length), Cap / 2, 2 * Cap);
    }

    [Fact]
    public void AConsoleThatCannotBeWrittenCostsOnlyItsOwnLines()
    {
        using var folder = new TempFolder();
        using (var log = new LogFile(folder.Path, new FullConsole()))
        {
            // Both entries are of levels that go to the console, so the second shows that logging
            // goes on after the first console failure.
            log.Write(new LogEntry(LogLevel.Error, "first trouble"));
            log.Write(new LogEntry(LogLevel.Warning, "second trouble"));
        }

        Assert.Equal(["first trouble", "second trouble"], Lines(folder.Path).Select(line => line.Split(": ")[^1]));
    }

    [Fact]
    public void AFileThatCannotBeWrittenLosesOnlyTheLinesItRefused()
    {
        using var folder = new TempFolder();
        var gone = Path.Combine(folder.Path, "not yet");
        using var console = new StringWriter();
        using (var log = new LogFile(gone, console))
        {
            log.Write(new LogEntry(LogLevel.Info, "lost"));
            log.Write(new LogEntry(LogLevel.Warning, "lost too"));
            // The folder appears while the log is open, so "kept" can only land if a later write
            // tries the file again after earlier ones failed.
            Directory.CreateDirectory(gone);
            log.Write(new LogEntry(LogLevel.Info, "kept"));
        }

        Assert.Equal(["kept"], Lines(gone).Select(line => line.Split(": ")[^1]));
        // Two entries were refused, yet the complaint about the file may appear only once.
        Assert.Single(console.ToString().Split('\n'), line => line.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Contains("Warning: lost too", console.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AnOlderLogThatCannotBeReplacedStillLeavesTheNewestLinesWithinTheCap()
    {
        const int Cap = 1000;
        using var folder = new TempFolder();
        // A directory under the older log's name cannot be replaced by renaming a file over it.
        Directory.CreateDirectory(Path.Combine(folder.Path, LogFile.OlderName));
        using (var log = new LogFile(folder.Path, TextWriter.Null, Cap))
        {
            for (var i = 0; i < 200; i++)
            {
                log.Write(new LogEntry(LogLevel.Info, "routine news"));
            }

            log.Write(new LogEntry(LogLevel.Warning, "trouble"));
        }

        Assert.Equal("trouble", Lines(folder.Path)[^1].Split(": ")[^1]);
        // Only the current file is measured, so the limit is one cap, not the two allowed for a
        // pair of logs.
        Assert.InRange(new FileInfo(Path.Combine(folder.Path, LogFile.Name)).Length, 1, Cap);
    }

    [Theory]
    [MemberData(nameof(Obstacle.EachNotPlainFile), MemberType = typeof(Obstacle))]
    public void WhatIsNotAPlainFileInTheLogsPlaceIsSetAsideAndNeverHoldsTheGameUp(string kind)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, LogFile.Name);
        using var obstacle = Obstacle.Put(kind, path);
        // Read before the log starts, to prove afterwards that the very kind of thing found here
        // was moved aside, not replaced.
        var was = Obstacle.KindOf(path);
        using var console = new StringWriter();
        // Opening a pipe can wait for its other end, so the log is opened, written and disposed
        // inside Bounded.
        Obstacle.Bounded(
            () =>
            {
                using var log = new LogFile(folder.Path, console);
                log.Write(new LogEntry(LogLevel.Info, "first"));
                log.Write(new LogEntry(LogLevel.Warning, "second"));
            },
            path);

        Assert.Equal(was, Obstacle.KindOf(path + ".aside1"));
        Assert.Equal("regular file", Obstacle.KindOf(path));
        // Only the last two lines are compared, which leaves room for other lines before them.
        Assert.Equal(["first", "second"], Lines(folder.Path)[^2..].Select(line => line.Split(": ")[^1]));
        Assert.Contains("vantaro.log.aside1", console.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The older log is a link to a pipe elsewhere, as one laid to read old lines as they go: a rename over where it
    /// leads would put a file in the pipe's place. The link goes aside instead, and the pipe is left as it was. The
    /// warning that says so, logged in the middle of the move, lands once, after the line that filled the log, and
    /// leaves no second handle on the file that moved.
    /// </summary>
    [Fact]
    public void AnOlderLogThatLeadsToWhatIsNotAPlainFileIsSetAsideAndWhatItLeadsToIsLeft()
    {
        const int Cap = 1000;
        using var folder = new TempFolder();
        var pipe = Path.Combine(folder.Path, "elsewhere", "pipe");
        Directory.CreateDirectory(Path.GetDirectoryName(pipe)!);
        using var obstacle = Obstacle.Put(Obstacle.Pipe, pipe);
        var older = Path.Combine(folder.Path, LogFile.OlderName);
        File.CreateSymbolicLink(older, pipe);
        using var console = new StringWriter();
        Obstacle.Bounded(
            () =>
            {
                using var log = new LogFile(folder.Path, console, Cap);
                // The log listens to the event that its own warning is raised on, so that warning
                // comes back into Write while the move is still going on.
                Vantaro.Engine.Log.Written += log.Write;
                // The forty lines must pass the 1000 byte cap, so they need more than 25 bytes
                // each on average. They must not fill it twice, or a second move would drop lines
                // that are counted below.
                for (var i = 0; i < 40; i++)
                {
                    Vantaro.Engine.Log.Info("routine news");
                }

                // The event is static: a handler left on it would go on feeding a disposed log
                // from later tests.
                Vantaro.Engine.Log.Written -= log.Write;
            },
            pipe);

        Assert.Equal("fifo", Obstacle.KindOf(pipe));
        Assert.Equal(pipe, new FileInfo(older + ".aside1").LinkTarget);
        Assert.Equal("regular file", Obstacle.KindOf(older));
        Assert.Contains($"{LogFile.OlderName}.aside1", console.ToString(), StringComparison.Ordinal);
        // On Linux each entry here is a link from an open handle to its file, so a target within
        // the folder would be a handle left open after disposal.
        Assert.DoesNotContain(
            Directory.GetFiles("/proc/self/fd").Select(handle => new FileInfo(handle).LinkTarget),
            file => file?.StartsWith(folder.Path, StringComparison.Ordinal) == true);
        var lines = File.ReadAllLines(older).Concat(Lines(folder.Path)).ToArray();
        Assert.Equal(40, lines.Count(line => line.EndsWith(": routine news", StringComparison.Ordinal)));
        Assert.Single(lines, line => line.Contains($"{LogFile.OlderName}.aside1", StringComparison.Ordinal));
    }

    private static string[] Lines(string folder) => File.ReadAllLines(Path.Combine(folder, LogFile.Name));

    /// <summary>A console on a full disk, or a terminal that was closed.</summary>
    private sealed class FullConsole : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// The base class brings its other text overloads down to this one, so any text that is not
        /// empty fails at its first character.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");
    }
}
