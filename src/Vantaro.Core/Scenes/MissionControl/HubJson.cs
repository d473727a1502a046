/*
 * Supplies source-generated JSON metadata for the hub's content tables through one shared context,
 * which is built with the table options on first use and then kept for later reads.
 */
using System.Text.Json.Serialization;
using Vantaro.Core.Scenes.MissionControl.DailyReward;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Scenes.MissionControl;

/// <summary>The tables in content/hub.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(RewardCalendar))]
[JsonSerializable(typeof(TutorialSettings))]
[JsonSerializable(typeof(List<string>), TypeInfoPropertyName = "Nicknames")]
internal sealed partial class HubJson : JsonSerializerContext
{
    public static HubJson Tables => field ??= new HubJson(TableOptions.Create());
}
