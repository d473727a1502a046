/*
 * Exposes its splash so that FactoryWater can set its speed and per-row shift.
 */
using Vantaro.Games.LaneCrossing.Traffic;

namespace Vantaro.Games.LaneCrossing.Lanes;

/// <summary>A river lane.</summary>
public sealed class WaterElement(SortingGroup sorting, Node surface, SplashManager splash)
    : ElementFactory(TypeTile.WATER, sorting, surface)
{
    public SplashManager Splash => splash;
}
