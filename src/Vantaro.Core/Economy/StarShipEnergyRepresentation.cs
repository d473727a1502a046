/*
 * Builds a plate with a row of batteries and, each frame, splits the ship's energy level among
 * them by Gauge.Segment. The level is read afresh from ManagerStarShipEnergy, which must exist
 * before the first Tick.
 */
namespace Vantaro.Core.Economy;

/// <summary>The top bar's row of batteries.</summary>
public sealed class StarShipEnergyRepresentation(StarShipBattery[] batteries) : Component
{
    private const float BatteriesGap = 0.7f;
    private const float BatteryScale = 0.85f;

    public static StarShipEnergyRepresentation Create()
    {
        const int Count = ManagerStarShipEnergy.NumberOfBatteries;
        var node = new Node("Battery row");
        node.AddSprite("ui/pill", scale: 1.15f, size: new Vector2(2.2f, 0.56f));
        // Shifts the row left by half its length, -0.7 for three batteries, so that those placed
        // at 0, 0.7 and 1.4 within it are centred on the plate.
        var row = node.AddChild("Batteries", x: -BatteriesGap * (Count - 1) / 2);
        var batteries = new StarShipBattery[Count];
        for (var i = 0; i < Count; i++)
        {
            batteries[i] = row.AddChild(StarShipBattery.Create());
            (batteries[i].Node.LocalX, batteries[i].Node.Scale) = (BatteriesGap * i, BatteryScale);
        }

        return node.Add(new StarShipEnergyRepresentation(batteries));
    }

    protected override void Tick()
    {
        var level = ManagerStarShipEnergy.Instance.GetCurrentEnergyLevel();
        for (var i = 0; i < batteries.Length; i++)
        {
            batteries[i].UpDateBar(Gauge.Segment(level, i, batteries.Length));
        }
    }
}
