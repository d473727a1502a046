/*
 * Builds the board's node with its controller, a row of slots and the materials bar. The
 * controller loads and places cards by the number of slots made here.
 */
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Core.Scenes.MissionControl.Materials;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>The template of the board: three slots for cards, above the materials bar.</summary>
public static class MissionBoard
{
    public const int Order = 100;
    /// <summary>
    /// A card is 3.5 wide, so slots at -3.75, 0 and 3.75 leave a gap of 0.25.
    /// </summary>
    private const float SlotPitch = 3.75f;
    private const float SlotY = -0.17f;

    public static MissionsController Create(Garages garages)
    {
        var node = new Node("Mission board");
        node.Add(new SortingGroup { Order = Order });
        return node.Add(new MissionsController
        {
            MissionTemplate = MissionCard.Create,
            MissionPositions = [.. Enumerable.Range(-1, 3).Select(column => node.AddChild("Slot", column * SlotPitch, SlotY))],
            Inventory = MaterialsBar.AddTo(node),
            Garages = garages,
        });
    }
}
