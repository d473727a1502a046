using System.Buffers;
using System.Text.Json;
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

        // The size of the file as opened, which a link leads to: FileInfo would give the link's own.
        using (var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
        {
            if (file.Length == 0 || file.Length + line.Length <= maxBytes)
            {
                file.Write(line);
                return;
            }
        }

        var older = Path.ChangeExtension(path, ".old" + Path.GetExtension(path));
        PlainFile.MakeWay(older);
        File.Move(path, older, overwrite: true);
        File.AppendAllBytes(path, line);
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
