namespace Vantaro.Games.LaneCrossing.Traffic;

/// <summary>A pattern of logs, which the cell registry can search for as long as it is on the map.</summary>
public sealed class TileTableManager(int rows, Table[] logs) : TileLayerController(rows)
{
    /// <summary>The log that reaches into a cell, if any.</summary>
    public Table? CheckingTables(GridCell cell)
    {
        var grid = Controller.Instance.Cells.Grid;
        foreach (var log in logs)
        {
            var (first, last) = (grid.WorldToCell(log.PointAt(log.LeftEnd)), grid.WorldToCell(log.PointAt(log.RightEnd)));
            if (cell.Y == first.Y && cell.X >= first.X && cell.X <= last.X)
            {
                return log;
            }
        }

        return null;
    }

    protected override void OnActivated() => Controller.Instance.Cells.AddLogs(this);

    protected override void OnDeactivated() => Controller.InstanceOrNone?.Cells.RemoveLogs(this);
}
