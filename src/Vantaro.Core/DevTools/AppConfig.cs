using System.Text.Json.Serialization;

namespace Vantaro.Core.DevTools;

/// <summary>The switches that a build is made with.</summary>
public sealed partial class AppConfig
{
    public static string AssetName => "AppConfig";

    /// <summary>The defaults stand in for a missing file.</summary>
    public static AppConfig Instance => field ??= Load($"services/{AssetName}.json");

    /// <summary>The hub shows every garage open, whatever its character's state.</summary>
    public bool OpenAllGarages { get; set; }

    private static AppConfig Load(string file) =>
        ContentFiles.Exists(file) ? ContentFiles.ReadJson(file, new AppConfigJson(TableOptions.Create()).AppConfig) : new AppConfig();

    [JsonSerializable(typeof(AppConfig))]
    private sealed partial class AppConfigJson : JsonSerializerContext;
}
