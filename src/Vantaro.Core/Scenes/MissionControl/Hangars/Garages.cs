namespace Vantaro.Core.Scenes.MissionControl.Hangars;

/// <summary>The row of garages, one for each character.</summary>
public sealed class Garages(IReadOnlyList<Garage> garages) : Component
{
    /// <summary>From one garage to the next, with room for a leaderboard between them.</summary>
    public const float Pitch = 8.5f;

    /// <summary>Puts the first garage mid-screen on the first visit, with the second peeping in.</summary>
    private const float FirstPlace = 13;

    public IReadOnlyList<Garage> All => garages;

    /// <param name="conditionActive">While this node is active, no garage launches.</param>
    public static Garages Create(Node conditionActive)
    {
        var row = new Node("Garages");
        var garages = new List<Garage>();
        foreach (var id in Enum.GetValues<CharacterId>())
        {
            var garage = row.AddChild(GarageTemplate.Create(id, conditionActive));
            garage.Node.LocalX = PlaceOf(id);
            garages.Add(garage);
        }

        return row.Add(new Garages(garages));
    }

    /// <summary>A garage's x within the row.</summary>
    public static float PlaceOf(CharacterId characterId) => FirstPlace + (characterId - CharacterId.ROVO) * Pitch;

    public Garage? GetGarageByCharacterId(CharacterId characterId) =>
        garages.FirstOrDefault(garage => garage.GetCharacterId() == characterId);

    public void UpdateGaragesState()
    {
        foreach (var garage in garages)
        {
            garage.UpdateState();
        }
    }

    public void SetButtonsEnabled(bool value)
    {
        foreach (var garage in garages)
        {
            garage.SetButtonsEnabled(value);
        }
    }
}
