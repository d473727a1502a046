/*
 * Reads up to three web addresses from the data folder and gives them as one immutable record, in
 * which null means that the address was not set. Read handles the file and turns expected failures
 * into a logged warning and an empty record, while Parse and AddressOf throw on the first fault.
 * DesktopServices uses the result to choose what the host may fetch.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantaro.Engine.Platform;
using Vantaro.Engine.Storage;

namespace Vantaro.Desktop.Services;

/// <summary>The addresses in the data folder's optional settings.json.</summary>
public sealed partial record SettingsFile(Uri? RemoteConfig = null, Uri? CrossPromoFeed = null, Uri? MoreAppsFeed = null)
{
    public const string Name = "settings.json";

    /// <summary>A file with any fault in it is reported and ignored as a whole, and what is not a plain file is set aside.</summary>
    public static SettingsFile Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, Name);
        try
        {
            PlainFile.MakeWay(path);
            return File.Exists(path) ? Parse(File.ReadAllText(path)) : new SettingsFile();
        }
        catch (Exception failure) when (failure is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            var reason = failure is JsonException json
                ? $"It must be a JSON object of names and addresses in quotes, and goes wrong on line {json.LineNumber + 1}."
                : failure.Message;
            Log.Warning($"{path} is ignored, and the game stays offline. {reason}");
            return new SettingsFile();
        }
    }

    private static SettingsFile Parse(string text)
    {
        var settings = new SettingsFile();
        // A file holding just null counts as one without entries.
        foreach (var (name, value) in JsonSerializer.Deserialize(text, new SettingsJson(TableOptions.Create()).Entries) ?? [])
        {
            // Names match by exact case, so "RemoteConfig" is refused like any unknown name, and
            // the addresses already read are dropped with it.
            settings = name switch
            {
                "remoteConfig" => settings with { RemoteConfig = AddressOf(name, value) },
                "crossPromoFeed" => settings with { CrossPromoFeed = AddressOf(name, value) },
                "moreAppsFeed" => settings with { MoreAppsFeed = AddressOf(name, value) },
                _ => throw new FormatException($"\"{name}\" is none of \"remoteConfig\", \"crossPromoFeed\" and \"moreAppsFeed\"."),
            };
        }

        return settings;
    }

    /// <summary>
    /// Null or empty text leaves the address unset without a fault; other text that does not parse
    /// as a web address rejects the file.
    /// </summary>
    private static Uri? AddressOf(string name, string? value) => string.IsNullOrEmpty(value)
        ? null
        : WebAddress.Parse(value) ?? throw new FormatException($"\"{name}\" must be a whole address that starts with http:// or https://.");

    [JsonSerializable(typeof(Dictionary<string, string?>), TypeInfoPropertyName = "Entries")]
    private sealed partial class SettingsJson : JsonSerializerContext;
}
