using Vantaro.Games.LaneCrossing.Levels;

namespace Vantaro.Games.LaneCrossing.Traffic;

/// <summary>The cars or logs of all the rows of a block, drifting to the right as one. Two take turns to cross the screen.</summary>
public class TileLayerController(int rows) : Component
{
    /// <summary>The width, from the node to the right.</summary>
    public const float Size = PatternTable.Width * Controller.CellSize;

    private const float ExitViewportX = 1.1f, EntryViewportX = -0.3f;

    public int Rows => rows;

    /// <summary>Units a second.</summary>
    public float Speed { get; set; }

    protected override void LateTick()
    {
        Node.LocalX += Speed * Time.Delta;

        // The lane's origin is one pattern to the left of the world's, so as a local x this brings in the right end.
        // On a narrow screen it has to go further back than that, or it would lie over the other pattern.
        if (Slant.Reentry(Node, ExitViewportX, EntryViewportX) is { } x)
        {
            Node.LocalX = MathF.Min(x, Node.LocalX - 2 * Size);
        }
    }
}
