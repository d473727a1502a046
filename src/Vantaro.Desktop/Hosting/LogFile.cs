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

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            if (entry.Level >= LogLevel.Warning)
            {
                Show($"{entry.Level}: {entry.Text}");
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
            _file = Open(MoveToOlder() ? FileMode.Append : FileMode.Create);
        }

        _file.Write(bytes);
    }

    /// <summary>False if the older log cannot be replaced; then this one starts afresh, so that the newest lines stay.</summary>
    private bool MoveToOlder()
    {
        var (path, older) = (Path.Combine(folder, Name), Path.Combine(folder, OlderName));
        try
        {
            // A link there to a pipe, a device or a folder would have the lines renamed over what it leads to. Said here,
            // and not through Log, whose line would come back into this very move; it goes with the lines it follows.
            if (new FileInfo(older).LinkTarget is not null && PlainFile.IsBlocked(older))
            {
                var setAside = $"Setting {older} aside as {PlainFile.SetAside(older)}: it is not a plain file.";
                Show($"{LogLevel.Warning}: {setAside}");
                File.AppendAllBytes(path, LineOf(LogLevel.Warning, setAside));
            }

            Replacing.MoveToOlder(path, older);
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
