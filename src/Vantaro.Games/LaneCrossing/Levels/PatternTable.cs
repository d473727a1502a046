namespace Vantaro.Games.LaneCrossing.Levels;

/// <summary>The plans of the moving patterns. A plan is its rows from the top down, in which a run of # is a car or a log.</summary>
public sealed record PatternTable(string[][] Cars, string[][] Logs) : IChecked
{
    /// <summary>Cells across a pattern. Two of them fill a lane.</summary>
    public const int Width = Controller.LENGTH / 2;

    public const int FewestRows = 2, MostRows = 5;
    public const int ShortestLog = 2, LongestLog = 4;

    private const int LongestCar = 3, ShortestCarGap = 3;

    public static PatternTable Load() =>
        ContentFiles.ReadJson("levels/lane-crossing/patterns.json", new CrossingJson(TableOptions.Create()).PatternTable);

    /// <summary>The cars or logs of a plan, from left to right in each row. Row 0 is the lowest.</summary>
    public static IEnumerable<Piece> PiecesOf(string[] plan)
    {
        foreach (var (index, cells) in plan.Index())
        {
            var start = 0;
            foreach (var run in cells.Split('.'))
            {
                if (run.Length > 0)
                {
                    yield return new Piece(plan.Length - 1 - index, start, run.Length);
                }

                start += run.Length + 1;
            }
        }
    }

    public void Check()
    {
        CheckPlans("cars", Cars, IsFairCar, "cars are 1 to 3 long and 3 apart, with 1 cell free at the left and 2 at the right");
        CheckPlans("logs", Logs, IsFairLog, "logs are 2 to 4 long, leave the last cell free and lead to a log above");
    }

    private static bool IsFairCar(Piece car, Piece[] all) =>
        car is { Length: <= LongestCar, Start: >= 1, End: <= Width - (ShortestCarGap - 1) }
        && !all.Any(next => next.Row == car.Row && next.Start > car.Start && next.Start - car.End < ShortestCarGap);

    private static bool IsFairLog(Piece log, Piece[] all) =>
        log is { Length: >= ShortestLog and <= LongestLog, End: < Width }
        && (all.All(other => other.Row <= log.Row) || all.Any(up => up.Row == log.Row + 1 && up.Start < log.End && up.End > log.Start));

    private static void CheckPlans(string field, string[][] plans, Func<Piece, Piece[], bool> isFair, string rule)
    {
        for (var rows = FewestRows; rows <= MostRows; rows++)
        {
            ContentFiles.Expect(plans.Any(plan => plan.Length == rows), $"{field}: expected a pattern of {rows} rows");
        }

        foreach (var (index, plan) in plans.Index())
        {
            var pieces = PiecesOf(plan).ToArray();
            ContentFiles.Expect(
                plan.All(row => row.Length == Width && row.Contains('#')), $"{field}[{index}]: expected rows of {Width} cells");
            ContentFiles.Expect(pieces.All(piece => isFair(piece, pieces)), $"{field}[{index}]: {rule}");
        }
    }

    /// <summary>A car or a log, in cells.</summary>
    public readonly record struct Piece(int Row, int Start, int Length)
    {
        /// <summary>The first cell after it.</summary>
        public int End => Start + Length;
    }
}
