/*
 * Plants two unplayable rounds, one after the other, in the same slot of the loaded table and
 * expects its check to name that slot.
 */
using Vantaro.Games.FruitSlicer.Rounds;

namespace Vantaro.Games.Tests.FruitSlicer;

public sealed class SlicerTableTests
{
    [Fact]
    public void TheTableRefusesRoundsThatCouldNeverEnd()
    {
        using var engine = new Driver();
        var table = SlicerTable.Load();
        foreach (var round in (Levels[])[new(new Vector2(0, 2)), new(new Vector2(8, 9), QuantityBombs: 2)])
        {
            table.Ladder.Levels[2][1] = round;
            Assert.Contains("ladder.levels[2][1]", Assert.ThrowsAny<Exception>(table.Check).Message);
        }
    }
}
