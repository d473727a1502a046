using Vantaro.Games.LaneCrossing.Levels;
using Vantaro.Games.LaneCrossing.Traffic;

namespace Vantaro.Games.LaneCrossing.Lanes;

/// <summary>Builds rivers, with ripples on every row and logs to cross them by.</summary>
public sealed class FactoryWater(DifficultController ladder, ManagerPatrons patrons) : Factory(ladder)
{
    private const float SplashShiftByRow = 0.135f;

    private GenericPooling PrincipalPooling => field ??= NewPool(LaneTemplates.Water, stock: 20, growth: 6);

    // Stocked with the scene, and not when the first river comes in mid-play.
    protected override void Begin() => _ = PrincipalPooling;

    protected override GenericPooling PoolFor(int row) => PrincipalPooling;

    protected override void Furnish(ElementFactory lane, int row, int rows)
    {
        ((WaterElement)lane).Splash.Init(Ladder.GetLevel().SpeedValue, row * SplashShiftByRow);
        if (row == 0)
        {
            AddPatterns(lane, () => TrafficTemplates.Logs(patrons.GetPatron(rows)));
        }
    }
}
