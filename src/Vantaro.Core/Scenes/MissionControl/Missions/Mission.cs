namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>One card of the mission board.</summary>
public sealed partial class Mission : Component
{
    /// <summary>Does what the card's play button does.</summary>
    public void PressStart()
    {
    }
}
