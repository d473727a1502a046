using System.Text;
using Vantaro.Engine.Storage;

namespace Vantaro.Desktop.Hosting;

/// <summary>
/// Keeps the log in the data folder, in two files of capped size, and shows warnings and errors on the console. It never
/// throws: a console or a file that refuses a line loses that line, and the next line tries both again, so that a closed
/// terminal or a full disk never stops the game. Whatever is not a plain file in the log's place is set aside: a pipe
/// would hold the game up until something read it, and a folder, a socket or a device would take no line at all.
/// </summary>
internal sealed class LogFile(string folder, TextWriter console, long maxBytes = 1 << 20) : IDisposable
{
    public const string Name = "vantaro.log";
    public const string OlderName = "vantaro.old.log";

    private readonly Lock _gate = new();
    private FileStream? _file;
    private bool _closed;

    /// <summary>The file refused the last line, and the console has been told so once.</summary>
    private bool _fileRefused;

    /// <summary>
    /// Lines logged while the full log moves to the older file, by that move itself: written on the way, they would land
    /// in the file that is moving, or open it a second time. They follow the line that filled it.
    /// </summary>
    private List<LogEntry>? _loggedWhileMoving;

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            if (entry.Level >= LogLevel.Warning)
            {
                Show($"{entry.Level}: {entry.Text}");
            }

            if (_loggedWhileMoving is not null)
            {
                _loggedWhileMoving.Add(entry);
                return;
            }

            try
            {
                Append(entry);
                _fileRefused = false;
            }
            catch (Exception failure) when (IsTrouble(failure))
            {
                // A stream that failed may hold half a line: the next line opens the file afresh.
                Close();
                if (!_fileRefused)
                {
                    _fileRefused = true;
                    Show($"Warning: the log cannot be written for now. {failure.Message}");
                }
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            Close();
        }
    }

    private static bool IsTrouble(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private static byte[] LineOf(LogLevel level, string text) =>
        Encoding.UTF8.GetBytes(FormattableString.Invariant($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {text}\n"));

    private void Show(string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (Exception failure) when (IsTrouble(failure) || failure is ObjectDisposedException)
        {
            // Nobody can read a console that cannot be written, and the file has the line.
        }
    }

    private void Close()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception failure) when (IsTrouble(failure))
        {
            // Unbuffered, so nothing that closing could still save is lost.
        }

        _file = null;
    }

    private void Append(LogEntry entry)
    {
        if (_closed)
        {
            return;
        }

        _file ??= Open(FileMode.Append);
        var bytes = LineOf(entry.Level, entry.Text);

        // Where the system cannot tell a pipe or a device from a file, one may still be here, with no size to cap.
        if (_file.CanSeek && _file.Length + bytes.Length > maxBytes)
        {
            Close();
            _loggedWhileMoving = [];
            List<LogEntry> logged;
            try
            {
                _file = Open(MoveToOlder() ? FileMode.Append : FileMode.Create);
            }
            finally
            {
                (logged, _loggedWhileMoving) = (_loggedWhileMoving, null);
            }

            _file.Write(bytes);
            foreach (var line in logged)
            {
                _file.Write(LineOf(line.Level, line.Text));
            }

            return;
        }

        _file.Write(bytes);
    }

    /// <summary>False if the older log cannot be replaced; then this one starts afresh, so that the newest lines stay.</summary>
    private bool MoveToOlder()
    {
        try
        {
            Replacing.MoveToOlder(Path.Combine(folder, Name), Path.Combine(folder, OlderName));
            return true;
        }
        catch (Exception failure) when (IsTrouble(failure))
        {
            return false;
        }
    }

    private FileStream Open(FileMode mode)
    {
        var path = Path.Combine(folder, Name);
        if (!PlainFile.IsBlocked(path))
        {
            return OpenPlain(path, mode);
        }

        var setAside = $"Setting {path} aside as {PlainFile.SetAside(path)}: it is not a plain file.";
        Show($"{LogLevel.Warning}: {setAside}");
        var file = OpenPlain(path, FileMode.Create);
        try
        {
            file.Write(LineOf(LogLevel.Warning, setAside));
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    // Unbuffered, so that the last lines before a crash are there.
    private static FileStream OpenPlain(string path, FileMode mode) => new(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
}
