using Vantaro.Games.LaneCrossing.Lanes;

namespace Vantaro.Games.LaneCrossing.Ambience;

/// <summary>Gives what drifts on the wind the colours of the meadow that the camera is over: petals, leaves or snow.</summary>
public sealed class Weather(ParticleEmitter air) : Component
{
    protected override void Tick()
    {
        var cells = Controller.Instance.Cells;
        if (cells.LaneAt(cells.CellOf(Node).Y, TypeTile.GROUND) is GrassElement { Season: { } season })
        {
            air.Colors = season.Air;
        }
    }
}
