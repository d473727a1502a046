/*
 * Stores the pending reminders as a JSON list in the data folder, so that they outlast the
 * process. A running game loads them at start and saves after each change, while a run started for
 * a single reminder loads the same file to find it by id. Load and Save log the file errors they
 * expect instead of throwing them.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantaro.Engine.Storage;

namespace Vantaro.Desktop.Services.Notifications;

/// <summary>A notification that is waiting for its time.</summary>
internal sealed record Reminder(int Id, string Title, string Text, DateTimeOffset Due);

/// <summary>The pending reminders, as the data folder keeps them. A file that cannot be used costs only its reminders.</summary>
internal sealed partial class ReminderFile(string dataFolder)
{
    private readonly string _path = Path.Combine(dataFolder, "notifications.json");

    public List<Reminder> Load()
    {
        try
        {
            PlainFile.MakeWay(_path);
            // A file holding just null gives an empty list, and null entries are dropped. A
            // reminder with a missing or null title, however, raises JsonException, which costs
            // the whole list.
            return File.Exists(_path)
                ? [.. (JsonSerializer.Deserialize(File.ReadAllBytes(_path), RemindersJson.Default.ListReminder) ?? []).OfType<Reminder>()]
                : [];
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The reminders in {_path} cannot be read. {failure.Message}");
            return [];
        }
    }

    public void Save(List<Reminder> reminders)
    {
        try
        {
            Replacing.Write(_path, JsonSerializer.SerializeToUtf8Bytes(reminders, RemindersJson.Default.ListReminder), replaced => replaced + ".tmp");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The caller's list in memory is untouched, so its reminders can still fall due in
            // this run.
            Log.Warning($"The reminders cannot be written to {_path}. {failure.Message}");
        }
    }

    [JsonSourceGenerationOptions(
        JsonSerializerDefaults.Web, WriteIndented = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
    [JsonSerializable(typeof(List<Reminder>))]
    private sealed partial class RemindersJson : JsonSerializerContext;
}
