namespace Vantaro.Desktop.Drawing;

/// <summary>A coarse map of the screen, one bit to a cell, that tells cheaply whether two things might overlap.</summary>
internal sealed class ScreenCells
{
    private const int Side = 64;

    private readonly ulong[] _rows = new ulong[Side];

    /// <summary>The cells under a rectangle whose corners run from -1 to 1.</summary>
    public static Block Under(Vector2 min, Vector2 max) =>
        new(CellAt(min.Y), CellAt(max.Y), ulong.MaxValue << CellAt(min.X) & ulong.MaxValue >> (Side - 1 - CellAt(max.X)));

    public void Clear() => Array.Clear(_rows);

    public void Mark(Block block)
    {
        for (var row = block.FirstRow; row <= block.LastRow; row++)
        {
            _rows[row] |= block.Columns;
        }
    }

    public bool Touch(Block block)
    {
        for (var row = block.FirstRow; row <= block.LastRow; row++)
        {
            if ((_rows[row] & block.Columns) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private static int CellAt(float coordinate) => Math.Clamp((int)((coordinate + 1) / 2 * Side), 0, Side - 1);

    public readonly record struct Block(int FirstRow, int LastRow, ulong Columns);
}
