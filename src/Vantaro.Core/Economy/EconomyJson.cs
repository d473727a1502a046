/*
 * Supplies the generated JSON metadata with which the economy tables are read, and the paths of
 * their files. Tables is created on first use and then shared.
 */
using System.Text.Json.Serialization;

namespace Vantaro.Core.Economy;

/// <summary>The tables in content/economy.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(EconomyTable))]
[JsonSerializable(typeof(CastTable))]
[JsonSerializable(typeof(Dictionary<MissionMaterialId, string>), TypeInfoPropertyName = "MaterialPictures")]
internal sealed partial class EconomyJson : JsonSerializerContext
{
    public static EconomyJson Tables => field ??= new EconomyJson(TableOptions.Create());

    /// <summary>
    /// "Characters" becomes "economy/Characters.json".
    /// </summary>
    public static string FileOf(string assetName) => $"economy/{assetName}.json";
}
