using Vantaro.Games.LaneCrossing.Levels;
using Vantaro.Games.LaneCrossing.Traffic;

namespace Vantaro.Games.LaneCrossing.Lanes;

/// <summary>Builds roads, with a broken line between each two rows and cars on all of them.</summary>
public sealed class FactoryRoad(DifficultController ladder, ManagerPatrons patrons) : Factory(ladder)
{
    private const int CellsToAMark = 2;

    private GenericPooling PrincipalPooling => field ??= NewPool(LaneTemplates.Road, stock: 20, growth: 6);

    private GenericPooling SecundaryPooling => field ??= NewPool(LaneTemplates.Mark, stock: 60, growth: 30);

    // Stocked with the scene, and not when the first road comes in mid-play.
    protected override void Begin() => _ = (PrincipalPooling, SecundaryPooling);

    protected override GenericPooling PoolFor(int row) => PrincipalPooling;

    protected override void Furnish(ElementFactory lane, int row, int rows)
    {
        for (var cell = 0; row < rows - 1 && cell < lane.Length; cell += CellsToAMark)
        {
            lane.Borrow(SecundaryPooling, new Vector2(cell, 1));
        }

        if (row == 0)
        {
            AddPatterns(lane, () => TrafficTemplates.Cars(patrons.GetPatron(rows)));
        }
    }
}
