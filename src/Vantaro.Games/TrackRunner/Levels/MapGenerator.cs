/*
 * Fills two grids for a chunk, in an order that matters: GenerateMap resets them, digs holes,
 * removes stranded ground and then tries obstacles column by column, since these are tested
 * against the finished ground. Afterwards the LookForPlace methods search the grids for a pickup's
 * spot without changing them. The PatronsCondition patterns decide what fits; the round's rates
 * only decide what is tried.
 */
namespace Vantaro.Games.TrackRunner.Levels;

/// <summary>Decides one chunk of track: where the holes are, and what stands on the ground. Grids are [column, lane].</summary>
public sealed class MapGenerator(LevelParameters round, PatronsCondition conditions, int columns)
{
    private const int Percent = 100;

    /// <summary>
    /// Reshuffled before use, so that no lane is favoured by being tried first.
    /// </summary>
    private readonly int[] _lanes = Utils.IndexedArray(Course.Lanes);

    /// <summary>False for a hole.</summary>
    public bool[,] GroundGrid { get; } = new bool[columns, Course.Lanes];

    public Cell[,] MiddleGrid { get; } = new Cell[columns, Course.Lanes];

    public void GenerateMap()
    {
        Clear(0, columns);
        if (round.GroundRate != Percent)
        {
            DigHoles();
            RemoveLoneGround();
        }

        for (var col = 0; round.ObstaclesRate > 0 && col < columns; col++)
        {
            Utils.ShuffleArray(_lanes);
            foreach (var lane in _lanes)
            {
                TryObstacle(col, lane);
            }
        }
    }

    /// <summary>Makes plain ground of the columns at which this chunk takes over from another, whose last ones it cannot know.</summary>
    public void ClearRunUp(int fromCol) => Clear(fromCol, Math.Min(columns, fromCol + conditions.GroundCondition.Reach));

    public (int Col, int Lane)? LookForPlaceCoin(int currCol) =>
        LookForPlace(currCol, conditions.CoinCondition.Reach, static (tests, grid, col) => tests.CompleteCoinsConditions(grid, col));

    public (int Col, int Lane)? LookForPlacePowerup(int currCol) =>
        LookForPlace(currCol, conditions.PowerUpConditions.Reach, static (tests, grid, col) => tests.CompletePowerupConditions(grid, col));

    /// <summary>
    /// Gives 0 to 99, so "rate &gt; Draw()" holds in exactly rate cases of 100.
    /// </summary>
    private static int Draw() => Rand.Range(0, Percent);

    /// <summary>
    /// Searches from currCol back through reach further columns and returns null if none fits. The
    /// ground test comes first and turns down columns too near either end. The lane is drawn at
    /// random, as the patterns judge whole columns.
    /// </summary>
    private (int Col, int Lane)? LookForPlace(int currCol, int reach, Func<PatronsCondition, Cell[,], int, bool> fits)
    {
        Utils.ShuffleArray(_lanes);
        for (var col = currCol; col >= currCol - reach; col--)
        {
            if (conditions.CompleteGroundConditions(col, GroundGrid, checkDoubleSide: true) && fits(conditions, MiddleGrid, col))
            {
                return (col, _lanes[0]);
            }
        }

        return null;
    }

    private void Clear(int fromCol, int endCol)
    {
        for (var col = fromCol; col < endCol; col++)
        {
            for (var lane = 0; lane < Course.Lanes; lane++)
            {
                (GroundGrid[col, lane], MiddleGrid[col, lane]) = (true, Cell.Nothing);
            }
        }
    }

    private void DigHoles()
    {
        var next = round.HoleSize;
        for (var col = 0; col < columns; col++)
        {
            // With a GroundRate of 90, draws of 91 to 99 pass. The last bound keeps the hole
            // inside the grid: with 120 columns and a HoleSize of 3, it starts at 116 at the
            // latest and ends at 119.
            if (Draw() > round.GroundRate && col >= next && col < columns - round.HoleSize)
            {
                next = col + round.HoleSize;
                var lane = Rand.Range(0, Course.Lanes);
                // Includes both ends: a HoleSize of 3 at column 10 digs 10 to 13, and the next
                // hole may start at 13.
                for (var dug = col; dug <= next; dug++)
                {
                    GroundGrid[dug, lane] = false;
                }
            }
        }
    }

    private void RemoveLoneGround()
    {
        // The first and last columns are left out because they lack a neighbour. Ground at 14
        // between holes ending at 13 and starting at 15 in the same lane is removed.
        for (var col = 1; col < columns - 1; col++)
        {
            for (var lane = 0; lane < Course.Lanes; lane++)
            {
                GroundGrid[col, lane] &= GroundGrid[col - 1, lane] || GroundGrid[col + 1, lane];
            }
        }
    }

    private void TryObstacle(int col, int lane)
    {
        if (round.ObstaclesRate <= Draw() || !GroundGrid[col, lane]
            || !conditions.CompleteGroundConditions(col, GroundGrid, checkDoubleSide: true))
        {
            return;
        }

        // The second rate applies to what the first leaves: rates of 50 and 40 give 50% Jump, 20%
        // Impossible and 30% Under.
        var kind = round.LittleObjectRate > Draw() ? Cell.Jump : round.ImpossibleObjectRate > Draw() ? Cell.Impossible : Cell.Under;
        // Tested against this column and earlier ones, the later being still empty. A kind that
        // does not fit is dropped, and no other is tried.
        if (conditions.CompleteMiddleConditions(col, lane, kind, MiddleGrid))
        {
            MiddleGrid[col, lane] = kind;
        }
    }
}
