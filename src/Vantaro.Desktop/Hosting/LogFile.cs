using System.Text;

namespace Vantaro.Desktop.Hosting;

/// <summary>Keeps the log in the data folder, in two files of capped size, and shows warnings and errors on the console.</summary>
internal sealed class LogFile(string folder, TextWriter console, long maxBytes = 1 << 20) : IDisposable
{
    public const string Name = "vantaro.log";
    public const string OlderName = "vantaro.old.log";

    private readonly Lock _gate = new();
    private FileStream? _file;
    private bool _closed;

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            if (entry.Level >= LogLevel.Warning)
            {
                console.WriteLine($"{entry.Level}: {entry.Text}");
            }

            try
            {
                Append(FormattableString.Invariant($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry.Level}: {entry.Text}\n"));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                _closed = true;
                console.WriteLine($"Warning: the log can no longer be written. {failure.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            _file?.Dispose();
        }
    }

    private void Append(string line)
    {
        if (_closed)
        {
            return;
        }

        var bytes = Encoding.UTF8.GetBytes(line);
        _file ??= Open();
        if (_file.Length + bytes.Length > maxBytes)
        {
            _file.Dispose();
            File.Move(Path.Combine(folder, Name), Path.Combine(folder, OlderName), overwrite: true);
            _file = Open();
        }

        _file.Write(bytes);
    }

    // Unbuffered, so that the last lines before a crash are there.
    private FileStream Open() => new(Path.Combine(folder, Name), FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
}
