/*
 * Reads the hub's start settings from its JSON file; ForceStep counts only while Force is true.
 */
using Vantaro.Core.Scenes.MissionControl;

namespace Vantaro.Core.Tutorial;

/// <summary>Where the hub's tutorial begins.</summary>
internal sealed record TutorialSettings(bool Force, CoreTutorial.TutorialStep ForceStep)
{
    public static TutorialSettings Load() => ContentFiles.ReadJson("hub/tutorial.json", HubJson.Tables.TutorialSettings);
}
