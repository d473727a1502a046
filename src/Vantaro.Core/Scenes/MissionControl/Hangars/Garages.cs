namespace Vantaro.Core.Scenes.MissionControl.Hangars;

/// <summary>The hub's row of garages.</summary>
public sealed class Garages : Component
{
    public Garage? GetGarageByCharacterId(CharacterId characterId) => null;

    public void UpdateGaragesState()
    {
    }

    public void SetButtonsEnabled(bool value)
    {
    }
}
