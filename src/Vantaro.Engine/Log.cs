namespace Vantaro.Engine;

public enum LogLevel
{
    Trace,
    Info,
    Warning,
    Error,
}

/// <param name="Exception">Set when game code threw, which is always a defect.</param>
public readonly record struct LogEntry(LogLevel Level, string Text, Exception? Exception = null);

/// <summary>The game's diary. The host decides where it goes.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    /// <summary>Entries below this are dropped. <see cref="LogLevel.Trace"/> is for lines written every frame.</summary>
    public static LogLevel Level { get; set; } = LogLevel.Info;

    public static void Trace(string text) => Write(new LogEntry(LogLevel.Trace, text));

    public static void Info(string text) => Write(new LogEntry(LogLevel.Info, text));

    public static void Warning(string text) => Write(new LogEntry(LogLevel.Warning, text));

    public static void Error(string text) => Write(new LogEntry(LogLevel.Error, text));

    /// <summary>Reports an exception that escaped from <paramref name="source"/>.</summary>
    public static void Exception(Exception exception, object source) =>
        Write(new LogEntry(LogLevel.Error, $"{source}: {exception}", exception));

    private static void Write(LogEntry entry)
    {
        if (entry.Level >= Level)
        {
            Written?.Invoke(entry);
        }
    }
}
