namespace Vantaro.Engine.Scenes;

/// <summary>Converts between positions and the cells of a grid whose cell (0, 0) has its bottom left at the node.</summary>
public sealed class Grid : Component
{
    /// <summary>In cells. A point that rounding has left just short of a border counts as on it.</summary>
    private const float Tolerance = 1e-4f;

    public Vector2 CellSize { get; init; } = Vector2.One;

    public GridCell LocalToCell(Vector3 point) =>
        new(Maths.Floor(point.X / CellSize.X + Tolerance), Maths.Floor(point.Y / CellSize.Y + Tolerance));

    public GridCell WorldToCell(Vector3 point) => LocalToCell(Node.ToLocal(point));

    /// <summary>The cell's bottom left corner.</summary>
    public Vector3 CellToLocal(GridCell cell) => new(cell.X * CellSize.X, cell.Y * CellSize.Y, 0);

    /// <inheritdoc cref="CellToLocal"/>
    public Vector3 CellToWorld(GridCell cell) => Node.ToWorld(CellToLocal(cell));

    public Vector3 CellCenterLocal(GridCell cell) => CellToLocal(cell) + (CellSize / 2).WithZ(0);

    public Vector3 CellCenterWorld(GridCell cell) => Node.ToWorld(CellCenterLocal(cell));
}

public readonly record struct GridCell(int X, int Y)
{
    public static GridCell operator +(GridCell a, GridCell b) => new(a.X + b.X, a.Y + b.Y);
}
