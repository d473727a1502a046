namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>What the cards need of the scenery that carries them.</summary>
internal static class Surroundings
{
    /// <summary>Meanwhile a release over a button is no tap.</summary>
    public static bool AreDragged => ScrollableScenario.Instance?.IsDragging() ?? false;

    public static void SetButtonsEnabled(bool value) => ScrollableScenario.Instance?.SetButtonsEnabled(value);

    public static void NarrateIfBoardShows(AudioClip? clip)
    {
        if (ScrollableScenario.Instance?.IsInMissionControl ?? true)
        {
            ManagerSound.PlayNarration(clip);
        }
    }
}
