namespace Vantaro.Core.Scenes.MissionControl.Garages;

/// <summary>A character's garage, which launches its minigame.</summary>
public sealed class Garage : Component
{
    public void OnClicked(bool calledFromResourcesShop = false)
    {
    }
}
