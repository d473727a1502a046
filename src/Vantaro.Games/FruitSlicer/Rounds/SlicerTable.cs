using System.Text.Json.Serialization;

namespace Vantaro.Games.FruitSlicer.Rounds;

/// <summary>The game's data, from content/levels/fruit-slicer.</summary>
/// <param name="FlightTime">The least and the most seconds of a flight, of which a little over half is in view.</param>
public sealed record SlicerTable(float MinScoreToWin, float[] PointsPerSpeedCardValue, Vector2 FlightTime, LadderTable<Levels> Ladder)
    : IChecked
{
    public static SlicerTable Load() =>
        ContentFiles.ReadJson("levels/fruit-slicer/rounds.json", new SlicerJson(TableOptions.Create()).SlicerTable);

    public void Check()
    {
        ContentFiles.Expect(PointsPerSpeedCardValue.Length == 9, "pointsPerSpeedCardValue: expected nine entries");
        ContentFiles.Expect(FlightTime.X > 0 && FlightTime.Y >= FlightTime.X, "flightTime: expected a range above 0");
        Ladder.Check();
        foreach (var (level, rounds) in Ladder.Levels.Index())
        {
            foreach (var (index, round) in rounds.Index())
            {
                CheckRound($"ladder.levels[{level}][{index}]", round);
            }
        }
    }

    // A round ends with its last fruit, so it would stay open for ever with none, or with one that is never thrown.
    private static void CheckRound(string field, Levels round)
    {
        var (least, most) = (round.QuantityElements.X, round.QuantityElements.Y);
        ContentFiles.Expect(least >= 1 && most >= least, $"{field}.quantityElements: expected a range from 1 or more");
        var things = (int)most + round.QuantityBombs + round.QuantityPowerup;
        ContentFiles.Expect(things <= Spawner.Slots, $"{field}: more than {Spawner.Slots} things to throw");
    }
}

[JsonSerializable(typeof(SlicerTable))]
internal sealed partial class SlicerJson : JsonSerializerContext;
