using System.Buffers;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;
using Vantaro.Engine.Platform;
using Vantaro.Engine.Storage;

namespace Vantaro.Desktop.Services;

/// <summary>Keeps events on this computer, a line of JSON each. A full file replaces the one before it, so there are two at most.</summary>
public sealed class AnalyticsFile(string path, TimeProvider clock, long maxBytes = 512 * 1024) : IAnalyticsService
{
    private bool _hasWarned;

    public bool Collects { get; set; }

    public string? CheckDependencies() => null;

    public void Send(string name, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        if (!Collects)
        {
            return;
        }

        try
        {
            Append(LineOf(name, parameters));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!_hasWarned)
            {
                _hasWarned = true;
                Log.Warning($"Events cannot be written to {path}. {failure.Message}");
            }
        }
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        PlainFile.MakeWay(path);
        if (File.Exists(path) && LengthOf(path) + line.Length > maxBytes)
        {
            var older = Path.ChangeExtension(path, ".old" + Path.GetExtension(path));
            PlainFile.MakeWay(older);
            Replacing.MoveToOlder(path, older);
        }

        File.AppendAllBytes(path, line);
    }

    /// <summary>
    /// The size of the file that opening the path reaches: FileInfo would give a link's own. It is opened as adding to it
    /// opens it, or else to be read: a file that may only be read still fills up and moves aside for a new one.
    /// </summary>
    private static long LengthOf(string file)
    {
        const FileShare Anyone = FileShare.ReadWrite | FileShare.Delete;
        SafeFileHandle opened;
        try
        {
            opened = File.OpenHandle(file, FileMode.Open, FileAccess.Write, Anyone);
        }
        catch (UnauthorizedAccessException)
        {
            opened = File.OpenHandle(file, FileMode.Open, FileAccess.Read, Anyone);
        }

        using (opened)
        {
            return RandomAccess.GetLength(opened);
        }
    }

    private ReadOnlySpan<byte> LineOf(string name, ReadOnlySpan<(string Name, object Value)> parameters)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", clock.GetUtcNow());
            json.WriteString("event", name);
            foreach (var (key, value) in parameters)
            {
                WriteValue(json, key, value);
            }

            json.WriteEndObject();
        }

        line.Write("\n"u8);
        return line.WrittenSpan;
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case int whole:
                json.WriteNumber(key, whole);
                break;
            case float number when float.IsFinite(number):
                json.WriteNumber(key, number);
                break;
            default:
                json.WriteString(key, value.ToString());
                break;
        }
    }
}
