namespace Quorvel.AdsManager;

/// <summary>Sizes a grid's cells so that a number of columns fill its container.</summary>
/// <param name="cellSize">Gives the cells their proportions.</param>
public sealed class GridLayoutResize(GridLayout layout, Vector2 cellSize) : Component
{
    private readonly float _ratio = cellSize.X / cellSize.Y;

    public required Vector2 ContainerSize { get; set; }

    public int Rows { get; init; } = 1;

    public int Cols { get; init; } = 1;

    /// <summary>Also fits the container to its children, along the axes that are switched on.</summary>
    public bool ResizeWidthChildren { get; init; }

    public bool Vertical { get; init; }

    public bool Horizontal { get; init; }

    public void UpdateSize()
    {
        var width = ContainerSize.X / Cols - layout.Spacing.X;
        layout.CellSize = new Vector2(width, width / _ratio);
        if (ResizeWidthChildren)
        {
            var inLine = (layout.Spacing + layout.CellSize) * Node.Children.Count;
            ContainerSize = new Vector2(Horizontal ? inLine.X / Rows : ContainerSize.X, Vertical ? inLine.Y / Cols : ContainerSize.Y);
        }
    }

    protected override void OnCreated()
    {
        AdsManager.PrintWarning("GridLayoutResize");
        AdsManager.Print($"{layout.CellSize.X}");
        AdsManager.Print($"{layout.CellSize.Y}");
        AdsManager.Print($"{_ratio}");
        UpdateSize();
    }
}
