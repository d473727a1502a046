using Vantaro.Games.LaneCrossing.Lanes;
using Vantaro.Games.LaneCrossing.Traffic;

namespace Vantaro.Games.LaneCrossing;

/// <summary>Tells what lies in a cell. Pooled things stay registered, and count only while they are live.</summary>
public sealed class GridController(Grid grid) : Component
{
    private readonly List<ElementFactory> _lanes = [];
    private readonly List<Node> _obstacles = [];
    private readonly List<Node> _coins = [];
    private readonly List<TileTableManager> _logPatterns = [];

    public Grid Grid => grid;

    public GridCell CellOf(Node node) => grid.WorldToCell(node.Position);

    /// <summary>The middle of a cell's lower edge, which is where the player's node is when he stands in it.</summary>
    public Vector2 FootOf(GridCell cell) => new(grid.CellCenterWorld(cell).X, grid.CellToWorld(cell).Y);

    public void AddLane(ElementFactory lane) => _lanes.Add(lane);

    /// <summary>Registers a tree or a coin.</summary>
    public void AddTileInfo(Node node, TypeTile type) => (type == TypeTile.OBSTACLE ? _obstacles : _coins).Add(node);

    public void AddLogs(TileTableManager pattern) => _logPatterns.Add(pattern);

    public void RemoveLogs(TileTableManager pattern) => _logPatterns.Remove(pattern);

    /// <summary>A lane fills its whole row, and the two kinds of grass count as one.</summary>
    public bool IsOccupiedTile(GridCell cell, TypeTile type) => type switch
    {
        TypeTile.OBSTACLE => AnyIn(_obstacles, cell),
        TypeTile.INTERACTABLE => AnyIn(_coins, cell),
        TypeTile.TABLE => GetTable(cell) is not null,
        _ => LaneAt(cell.Y, type) is not null,
    };

    /// <summary>The lane in a row, if it is of that type.</summary>
    public ElementFactory? LaneAt(int row, TypeTile type)
    {
        var wantsGrass = type is TypeTile.GROUND or TypeTile.GROUND_LIMIT;
        foreach (var lane in _lanes)
        {
            if (lane.Node.IsLive && (wantsGrass ? lane.IsGrass : lane.TypeTile == type) && lane.Row == row)
            {
                return lane;
            }
        }

        return null;
    }

    /// <summary>The drawing order of the grass in a row; none for a road or a river.</summary>
    public int? GetOrderLayerTile(int row) => LaneAt(row, TypeTile.GROUND)?.LayerValue;

    /// <summary>The log that reaches into a cell, whichever pattern it belongs to.</summary>
    public Table? GetTable(GridCell cell)
    {
        foreach (var pattern in _logPatterns)
        {
            if (pattern.CheckingTables(cell) is { } log)
            {
                return log;
            }
        }

        return null;
    }

    private bool AnyIn(List<Node> nodes, GridCell cell)
    {
        foreach (var node in nodes)
        {
            if (node.IsLive && CellOf(node) == cell)
            {
                return true;
            }
        }

        return false;
    }
}
