namespace Vantaro.Engine.Widgets;

/// <summary>
/// Keeps its node's active children in the middles of equal cells, which fill rows to the right of the node and below it.
/// </summary>
public sealed class GridLayout : Component
{
    /// <summary>For <see cref="Columns"/>.</summary>
    public const int OneRow = int.MaxValue;

    public required Vector2 CellSize { get; set; }

    public Vector2 Spacing { get; set; }

    /// <summary>The margin on each side of the cells.</summary>
    public Vector2 Padding { get; set; }

    public int Columns { get; set => field = Math.Max(1, value); } = 1;

    /// <summary>Of the cells and their padding, when they were last arranged.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Happens each frame; call it to have the positions at once.</summary>
    public void Arrange()
    {
        var (placed, reach) = (0, Padding);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true } child)
            {
                var (row, column) = Math.DivRem(placed++, Columns);
                var corner = Padding + new Vector2(column, row) * (CellSize + Spacing);
                child.LocalXY = (corner + CellSize / 2) * new Vector2(1, -1);
                reach = Vector2.Max(reach, corner + CellSize);
            }
        }

        Size = reach + Padding;
    }

    protected internal override void LateTick() => Arrange();
}
