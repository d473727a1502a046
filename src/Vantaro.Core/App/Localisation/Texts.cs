using System.Globalization;
using System.Text.Json.Serialization;

namespace Vantaro.Core.App.Localisation;

/// <summary>The written words of content/text. Keys are unique across its tables.</summary>
public static partial class Texts
{
    /// <summary>The code of the player's language.</summary>
    public static string Language => ManagerUser.UserInfo.Language;

    private static Dictionary<string, Dictionary<string, string>> Rows => field ??= Load();

    /// <summary>A text in the player's language. A missing one is logged, and its key stands in for it.</summary>
    public static string Get(string key) => Find(key) ?? key;

    /// <summary>Fills a text's {0}, {1} and so on.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);

    public static string? Find(string key)
    {
        if (Rows.TryGetValue(key, out var row) && row.TryGetValue(Language, out var text))
        {
            return text;
        }

        Log.Warning($"The text \"{key}\" has no translation for the language \"{Language}\".");
        return null;
    }

    private static Dictionary<string, Dictionary<string, string>> Load()
    {
        var type = new TableContext(TableOptions.Create()).Table;
        Dictionary<string, Dictionary<string, string>> rows = [];
        foreach (var file in ContentFiles.List("text", "*.json"))
        {
            foreach (var (key, row) in ContentFiles.ReadJson(file, type))
            {
                if (!rows.TryAdd(key, row))
                {
                    Log.Error($"content/{file}: \"{key}\" is already in another table.");
                }
            }
        }

        return rows;
    }

    [JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>), TypeInfoPropertyName = "Table")]
    private sealed partial class TableContext : JsonSerializerContext;
}
