/*
 * Checks generated track maps as plain grids of columns and lanes, without playing the game. One
 * test generates maps for each round in the table and has AssertFair judge them by the columns
 * that hold obstacles or holes; the other marks cells by hand and asks where a coin or power-up
 * would go.
 */
using Vantaro.Games.TrackRunner;
using Vantaro.Games.TrackRunner.Levels;

namespace Vantaro.Games.Tests.TrackRunner;

public sealed class MapGeneratorTests
{
    private const int Columns = MapDifficultController.MaxCols;

    private static readonly int[] Lanes = [0, 1, 2];

    [Fact]
    public void EveryRoundLeavesAWayThroughAndTimeToTakeIt()
    {
        using var engine = new Driver();
        var table = TrackTable.Load();
        foreach (var round in table.Levels.SelectMany(rounds => rounds))
        {
            // Maps are drawn at random, so twenty are made per round. With a rate above 0 one of
            // them must show an obstacle; with a rate of 0 none may.
            var maps = Enumerable.Range(0, 20).Select(_ => Generate(table, round)).ToList();
            Assert.Equal(round.ObstaclesRate > 0, maps.Any(map => ObstacleRows(map).Count > 0));
            Assert.Equal(round.GroundRate < 100, maps.Any(map => HoleColumns(map).Count > 0));
            if (round.GroundRate < 100)
            {
                // The seconds needed to cross a hole and one more column at the round's top speed.
                Assert.InRange((round.HoleSize + 1) * Course.Size / round.MaxVelocity, 0.4f, 1.2f);
            }

            // The gap is the columns covered in 1.5 seconds at top speed: a speed of 12 with
            // columns of size 2 would give 9.
            maps.ForEach(map => AssertFair(map, leastGap: 1.5f * round.MaxVelocity / Course.Size));
        }
    }

    [Fact]
    public void ASpotIsSoughtBackwardsAndOnlyWhereThePatternsFit()
    {
        using var engine = new Driver();
        var table = TrackTable.Load();
        var map = Generate(table, table.Levels[0][0]);
        map.MiddleGrid[40, 2] = Cell.Impossible;
        map.MiddleGrid[50, 0] = Cell.Jump;
        map.GroundGrid[80, 1] = false;

        // From 40, with lane 2 blocked, both searches step back to 39. From 50, with a jump in
        // lane 0, a coin stays at 50 but a power-up moves to 49. At 0, at 78, just before the
        // missing ground, and at the last column neither finds room.
        int[] from = [0, 30, 40, 41, 50, 78, Columns - 1];
        Assert.Equal([null, 30, 39, 41, 50, null, null], from.Select(col => map.LookForPlaceCoin(col)?.Col));
        Assert.Equal([null, 30, 39, null, 49, null, null], from.Select(col => map.LookForPlacePowerup(col)?.Col));
    }

    private static void AssertFair(MapGenerator map, float leastGap)
    {
        var (rows, holes) = (ObstacleRows(map), HoleColumns(map));
        Assert.All(rows, col => Assert.True(Lanes.Count(lane => map.MiddleGrid[col, lane] == Cell.Impossible) <= 1));
        // Zipping the list with itself shifted by one pairs neighbours; fewer than two rows make
        // no pair and pass.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.Second - pair.First >= leastGap));
        Assert.All(rows, col => Assert.DoesNotContain(holes, hole => Math.Abs(hole - col) < leastGap));
        Assert.All(holes, col => Assert.Contains(Lanes, lane => map.GroundGrid[col, lane]));
    }

    private static MapGenerator Generate(TrackTable table, LevelParameters round)
    {
        var map = new MapGenerator(round, table.Patterns[round.Conditions], Columns);
        map.GenerateMap();
        return map;
    }

    private static List<int> ObstacleRows(MapGenerator map) => ColumnsWith((col, lane) => map.MiddleGrid[col, lane] != Cell.Nothing);

    private static List<int> HoleColumns(MapGenerator map) => ColumnsWith((col, lane) => !map.GroundGrid[col, lane]);

    /// <summary>
    /// Columns come out in rising order, which the subtraction of neighbours in AssertFair relies
    /// on.
    /// </summary>
    private static List<int> ColumnsWith(Func<int, int, bool> test) =>
        [.. Enumerable.Range(0, Columns).Where(col => Lanes.Any(lane => test(col, lane)))];
}
