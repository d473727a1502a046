using Vantaro.Games.LaneCrossing.Levels;
using Vantaro.Games.LaneCrossing.Traffic;

namespace Vantaro.Games.LaneCrossing.Lanes;

/// <summary>Builds blocks of one type of lane out of its pools.</summary>
public abstract class Factory(DifficultController ladder) : Component
{
    protected DifficultController Ladder => ladder;

    /// <summary>The lanes of a block, first row first. They are inactive until they are placed.</summary>
    public List<ElementFactory> Create(int rows, int length, float cellSize)
    {
        List<ElementFactory> lanes = new(rows);
        for (var row = 0; row < rows; row++)
        {
            // Active for now, or the pool would hand it out again.
            var lane = PoolFor(row).Take().Require<ElementFactory>();
            lane.Node.Active = true;
            lane.Init(length, cellSize);
            Furnish(lane, row, rows);
            lanes.Add(lane);
        }

        lanes.ForEach(static lane => lane.Node.Active = false);
        return lanes;
    }

    protected abstract GenericPooling PoolFor(int row);

    protected abstract void Furnish(ElementFactory lane, int row, int rows);

    protected GenericPooling NewPool(Func<Node> template, int stock, int growth) => new(template, stock, Node, dynamic: true, growth);

    /// <summary>
    /// Puts two patterns side by side on a block's first lane: the first from where the world's origin will be, the lane's
    /// middle, and the second one pattern to the left of it, from the lane's left end. Each spans all its rows.
    /// </summary>
    protected void AddPatterns(ElementFactory firstLane, Func<TileLayerController> template)
    {
        var first = AddPattern(firstLane, template(), -Controller.LaneX);
        AddPattern(firstLane, template(), first.Node.LocalX - TileLayerController.Size);
    }

    private TileLayerController AddPattern(ElementFactory lane, TileLayerController pattern, float localX)
    {
        (pattern.Speed, pattern.Node.LocalX) = (ladder.GetLevel().SpeedValue, localX);
        lane.AddPattern(pattern);
        return pattern;
    }
}
