namespace Vantaro.Core.Scenes.MissionControl;

/// <summary>The hub's dragged scenery.</summary>
public sealed class ScrollableScenario : Component
{
    public static ScrollableScenario? Instance => null;

    public bool IsInMissionControl => true;

    public bool IsDragging() => false;

    public void SetButtonsEnabled(bool value)
    {
    }

    public void ScrollScenario(float xposition, bool controlBounds, bool animated)
    {
    }
}
