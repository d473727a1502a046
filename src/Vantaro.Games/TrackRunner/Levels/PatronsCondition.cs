namespace Vantaro.Games.TrackRunner.Levels;

/// <summary>Rows of one value for each lane. Row d describes the column at distance d from the one that is tested.</summary>
/// <param name="Reach">For the ground, the columns that must match; for a pickup, how far back a spot is sought.</param>
public sealed record ColumnPattern(int Reach, int[][] Rows);

/// <summary>The patterns that say what may stand near what. They alone ensure a way through.</summary>
/// <param name="Conditions">Upper bounds on the obstacles of a column and of those before it, by obstacle kind and by lane.</param>
public sealed record PatronsCondition(
    ColumnPattern GroundCondition, ColumnPattern CoinCondition, ColumnPattern PowerUpConditions, int[][][][] Conditions) : IChecked
{
    private const int Ahead = 1, Behind = -1;

    public bool CompleteGroundConditions(int col, bool[,] ground, bool checkDoubleSide)
    {
        var reach = GroundCondition.Reach;
        return col + reach < ground.GetLength(0)
            && (!checkDoubleSide || (col - reach >= 0 && GroundMatches(ground, col, Behind, reach + 1)))
            && GroundMatches(ground, col, Ahead, reach);
    }

    public bool CompleteMiddleConditions(int currCol, int currRow, Cell obstacle, Cell[,] middle) =>
        IsWithin(Conditions[obstacle - Cell.Jump][currRow], middle, currCol, Behind);

    public bool CompleteCoinsConditions(Cell[,] middle, int currCol) =>
        IsWithin(CoinCondition.Rows, middle, currCol, Behind) && IsWithin(CoinCondition.Rows, middle, currCol, Ahead);

    public bool CompletePowerupConditions(Cell[,] middle, int currCol) => IsWithin(PowerUpConditions.Rows, middle, currCol, Behind);

    public void Check()
    {
        ContentFiles.Expect(GroundCondition.Rows.Length > GroundCondition.Reach, "groundCondition: needs a row more than its reach");
        ContentFiles.Expect(
            Conditions.Length == (int)Cell.Impossible && Conditions.All(kind => kind.Length == Course.Lanes),
            "conditions: expected three kinds, each with three lanes");
        int[][][] patterns = [GroundCondition.Rows, CoinCondition.Rows, PowerUpConditions.Rows, .. Conditions.SelectMany(kind => kind)];
        ContentFiles.Expect(patterns.All(rows => rows.All(row => row.Length == Course.Lanes)), "rows: expected three values in each");
    }

    private static bool IsWithin(int[][] bounds, Cell[,] middle, int col, int direction)
    {
        var end = col + direction * bounds.Length;
        if (end < 0 || end >= middle.GetLength(0))
        {
            return false;
        }

        for (var distance = 0; distance < bounds.Length; distance++)
        {
            for (var lane = 0; lane < Course.Lanes; lane++)
            {
                if ((int)middle[col + direction * distance, lane] > bounds[distance][lane])
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool GroundMatches(bool[,] ground, int col, int direction, int columns)
    {
        for (var distance = 0; distance < columns; distance++)
        {
            for (var lane = 0; lane < Course.Lanes; lane++)
            {
                if (ground[col + direction * distance, lane] != (GroundCondition.Rows[distance][lane] != 0))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
