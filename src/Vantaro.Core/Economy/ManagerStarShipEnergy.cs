/*
 * Holds the ship's energy as one fraction from 0 to 1, of which each battery is a third. Tick
 * charges it while the app runs, and LoadData adds the time since the saved ExitTime. Spending and
 * full charging save at once; charging by time does not, so level and time are stored together at
 * the next save.
 */
using Vantaro.Engine.Storage;

namespace Vantaro.Core.Economy;

/// <summary>The batteries that starting a mission spends. They refill by the frame, and by the clock while away.</summary>
public sealed class ManagerStarShipEnergy : ProgressManager<ManagerStarShipEnergy>
{
    public const int NumberOfBatteries = 3;

    private const float OneBattery = 1f / NumberOfBatteries;

    private float _currentEnergyLevel;

    public static void DeleteData() => DataManager.DeleteData(DataPath.StarshipEnergy);

    /// <summary>0 to 1.</summary>
    public float GetCurrentEnergyLevel() => _currentEnergyLevel;

    /// <summary>
    /// The cast drops the part-filled battery: a level of 0.5 is 1.5 batteries and gives 1.
    /// </summary>
    public int GetNumberOfFullBatteries() => (int)(_currentEnergyLevel / OneBattery);

    public bool TryToSpendEnergy(int numberOfBatteries) => TryToSpendEnergy(OneBattery * numberOfBatteries);

    public bool TryToSpendEnergy(float energyAmount)
    {
        // The whole amount must be there; otherwise nothing is taken or saved.
        if (energyAmount > _currentEnergyLevel)
        {
            return false;
        }

        _currentEnergyLevel -= energyAmount;
        SaveData();
        return true;
    }

    public void FullCharge()
    {
        _currentEnergyLevel = 1;
        SaveData();
    }

    public void ChargeEnergyByTime(float elapsedTime) =>
        _currentEnergyLevel = Gauge.Charge(_currentEnergyLevel, elapsedTime, GameEconomyManager.Instance.GetTimeToChargeAllEnergy());

    public override void LoadData()
    {
        if (DataManager.LoadData<StarShipEnergyDataSave>(DataPath.StarshipEnergy) is { } stored)
        {
            _currentEnergyLevel = stored.CurrentEnergyLevel;
            // Charges from the stored level, so it has to follow the line that restores it.
            ChargeEnergyByTime(Gauge.SecondsSince(stored.ExitTime));
            // Saving replaces a stamp that lies ahead with the present time, from which the next
            // load then counts.
            if (Gauge.IsAhead(stored.ExitTime))
            {
                SaveData();
            }
        }
        else
        {
            _currentEnergyLevel = GameEconomyManager.Instance.GetInitEnergyLevel();
        }
    }

    public override void SaveData() => DataManager.SaveData(
        DataPath.StarshipEnergy, new StarShipEnergyDataSave { CurrentEnergyLevel = _currentEnergyLevel, ExitTime = WallClock.Now });

    protected override void Tick() => ChargeEnergyByTime(Time.Delta);

    [SavedAs("ManagerStarShipEnergy+StarShipEnergyDataSave")]
    public sealed class StarShipEnergyDataSave
    {
        public float CurrentEnergyLevel { get; set; }

        /// <summary>When it was saved.</summary>
        public DateTime ExitTime { get; set; }
    }
}
