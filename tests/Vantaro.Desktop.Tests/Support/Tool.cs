/*
 * Starts outside programs, gathers what they print, signals them and polls for conditions. Run is
 * Start followed by Finish, for programs that end by themselves; a server that must keep running
 * is begun with Start and ended through Signal. The one time limit, Patience, bounds both Finish
 * and WaitUntil.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Tests.Support;

/// <summary>Other processes, and waiting for what they do.</summary>
internal static class Tool
{
    public const int Terminate = 15;

    /// <summary>Long, because it only ever runs out when a test fails.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static Process Start(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
        {
            // Laid over the variables inherited from this process, so whatever is not named here
            // reaches the child unchanged.
            start.Environment[name] = value;
        }

        return Process.Start(start)!;
    }

    public static Outcome Run(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        using var process = Start(program, arguments, environment);
        return Finish(process);
    }

    public static Outcome Finish(Process process)
    {
        // Both reads begin before the wait: a child that fills a pipe which nobody drains would
        // block and not exit.
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new TimeoutException($"{process.StartInfo.FileName} did not end.");
        }

        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    public static void Signal(Process process, int signal) => Signal(process.Id, signal);

    public static void Signal(int process, int signal) => Kill(process, signal);

    /// <summary>
    /// Tests the condition before the clock, so one that already holds returns without sleeping. A
    /// failure quotes the source text of the condition.
    /// </summary>
    public static void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            Assert.True(watch.Elapsed < Patience, $"Waited in vain for {what}.");
        }
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);

    public sealed record Outcome(int ExitCode, string Output, string Errors);
}
