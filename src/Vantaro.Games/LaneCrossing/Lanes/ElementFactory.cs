using Vantaro.Games.LaneCrossing.Hopper;
using Vantaro.Games.LaneCrossing.Traffic;

namespace Vantaro.Games.LaneCrossing.Lanes;

/// <summary>One lane, with its origin at the lower left. It goes back to its pool once the player has left it behind.</summary>
public class ElementFactory(TypeTile typeTile, SortingGroup sorting, Node surface) : Component
{
    private const float ClearDistance = 5;

    /// <summary>How far what stands in a row rises over the row's lower edge.</summary>
    private const float StandingHeight = 2;

    private readonly List<Node> _borrowed = [];
    private readonly List<TileLayerController> _layers = [];

    public TypeTile TypeTile => typeTile;

    public bool IsGrass => typeTile is TypeTile.GROUND or TypeTile.GROUND_LIMIT;

    public int Row => Controller.Instance.Cells.CellOf(surface).Y;

    public int LayerValue { get => sorting.Order; set => sorting.Order = value; }

    /// <summary>In cells.</summary>
    public int Length { get; private set; }

    public float CellSize { get; private set; }

    /// <summary>The moving patterns of the block that this lane begins.</summary>
    public IReadOnlyList<TileLayerController> Layers => _layers;

    protected Node Surface => surface;

    /// <summary>The world y up to which its trees, or the cars and logs of its whole block, reach.</summary>
    private float Top => Node.Y + StandingHeight + (_layers.Count > 0 ? (_layers[0].Rows - 1) * CellSize : 0);

    public void Init(int length, float cellSize)
    {
        (Length, CellSize) = (length, cellSize);
        surface.LocalScale = new Vector3(length * cellSize, surface.LocalScale.Y, 1);
    }

    public void AddPattern(TileLayerController pattern) => _layers.Add(Node.AddChild(pattern));

    /// <summary>Takes a tree or a mark from its pool, until the lane is cleared.</summary>
    /// <param name="place">In cells from the lane's origin.</param>
    public Node Borrow(GenericPooling pool, Vector2 place)
    {
        var thing = Node.AddChild(pool.Take());
        (thing.LocalXY, thing.Active) = (place * CellSize, true);
        _borrowed.Add(thing);
        return thing;
    }

    /// <summary>Called when the lane has been placed.</summary>
    public virtual void SetUp()
    {
    }

    /// <summary>Puts the lane away if it is far behind. The slanted view reaches further down at its left, so that is waited for.</summary>
    public void Clear()
    {
        if (Controller.InstanceOrNone is not { } game || game.Player.Node.Y - Node.Y <= ClearDistance || Top > game.Follower.LowestInView)
        {
            return;
        }

        _borrowed.ForEach(static thing => thing.Active = false);
        _borrowed.Clear();
        _layers.ForEach(static pattern => pattern.Node.Destroy());
        _layers.Clear();
        game.RemoveFromList(this);
        Node.Active = false;
    }

    protected override void OnCreated() => Controller.Instance.Cells.AddLane(this);

    protected override void OnActivated() => PlayerMovement.OnMove += Clear;

    protected override void OnDeactivated() => PlayerMovement.OnMove -= Clear;
}
