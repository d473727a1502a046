namespace Vantaro.Core.Scenes.MissionControl.Hangars;

/// <summary>A character's garage, which launches its minigame.</summary>
public sealed class Garage : Component
{
    public void OnClicked(bool calledFromResourcesShop = false)
    {
    }

    public IEnumerator<Wait> Open()
    {
        yield break;
    }
}
