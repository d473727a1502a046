/*
 * Holds the one serializer context for the mission tables, built on first use, and turns an asset
 * name into its path, such as missions/RandomNamesGenerator.json for RandomNamesGenerator.
 */
using System.Text.Json.Serialization;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>The tables in content/missions.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(PossibleMissionsData))]
[JsonSerializable(typeof(RandomNamesGenerator))]
internal sealed partial class MissionsJson : JsonSerializerContext
{
    public static MissionsJson Tables => field ??= new MissionsJson(TableOptions.Create());

    public static string FileOf(string assetName) => $"missions/{assetName}.json";
}
