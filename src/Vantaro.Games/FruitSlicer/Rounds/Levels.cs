using System.Text.Json.Serialization;

namespace Vantaro.Games.FruitSlicer.Rounds;

/// <summary>The settings of one round.</summary>
/// <param name="QuantityElements">The range that the number of fruits is drawn from, before it is rounded down.</param>
public sealed record Levels(
    Vector2 QuantityElements, Levels.DispersionRate Dispersion = Levels.DispersionRate.LOW, int QuantityBombs = 0, int QuantityPowerup = 0)
{
    private static readonly Vector2[] DispersionsRates = [new(-0.5f, 0.5f), new(-2.25f, 2.25f), new(-4, 4)];

    /// <summary>How far from the middle things may come down.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<DispersionRate>))]
    public enum DispersionRate
    {
        LOW,
        NORMAL,
        HIGH,
    }

    public bool BoombEnabled => QuantityBombs > 0;

    public bool PowerupsEnabled => QuantityPowerup > 0;

    public Vector2 GetDispersionValuesX() => DispersionsRates[(int)Dispersion];
}
