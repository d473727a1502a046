using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantaro.Core.App.Saves;

namespace Vantaro.Desktop.Hosting;

/// <summary>
/// The words of a refusal to start, from content/text/launch.json. The table is built into this assembly, because the
/// content folder may be the very thing that is missing.
/// </summary>
internal static partial class LaunchTexts
{
    public const string English = "en";

    public const string Title = "launch-title";
    public const string ContentMissing = "launch-content-missing";
    public const string FolderUnwritable = "launch-folder-unwritable";
    public const string FolderLinkToNothing = "launch-folder-link-to-nothing";
    public const string FolderLinkLoop = "launch-folder-link-loop";
    public const string FolderInUse = "launch-folder-in-use";
    public const string NoOpenGL = "launch-no-opengl";
    public const string RestartFailed = "launch-restart-failed";

    /// <summary>The name that the project file gives the table among this assembly's resources.</summary>
    private const string ResourceName = "launch.json";

    private static Dictionary<string, Dictionary<string, string>> Rows => field ??= Load();

    /// <summary>The key's words in the language, or in English where the table has none in it, with their {0}, {1}... filled.</summary>
    public static string Format(string language, string key, params ReadOnlySpan<object?> values)
    {
        var row = Rows[key];
        return string.Format(CultureInfo.InvariantCulture, row.GetValueOrDefault(language) ?? row[English], values);
    }

    /// <summary>
    /// The game's language for a culture such as "de-DE", as a new user record chooses it, but for Italian: the record
    /// gives an Italian system English, and these words are in Italian too.
    /// </summary>
    public static string LanguageOf(string cultureName) =>
        cultureName.Split('-')[0] == "it" ? "it" : ManagerUser.LanguageOf(cultureName);

    private static Dictionary<string, Dictionary<string, string>> Load()
    {
        using var table = typeof(LaunchTexts).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The build left out the resource \"{ResourceName}\".");
        return JsonSerializer.Deserialize(table, TableContext.Default.Table) ?? [];
    }

    [JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>), TypeInfoPropertyName = "Table")]
    private sealed partial class TableContext : JsonSerializerContext;
}
