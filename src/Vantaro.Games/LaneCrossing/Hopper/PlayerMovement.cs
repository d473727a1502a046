using Vantaro.Games.LaneCrossing.Traffic;

namespace Vantaro.Games.LaneCrossing.Hopper;

/// <summary>Hops Tavin from cell to cell, and judges where he comes down. His node is at the foot of his cell.</summary>
public sealed partial class PlayerMovement(GridController cells, InputController input, SortingGroup sorting) : Component
{
    /// <summary>Seconds from the start of a hop to its landing, before which no other can start.</summary>
    public const float HopTime = 0.3f;

    /// <summary>The outermost column that he may hop to on land.</summary>
    public const int XLimit = 4;

    private const float CrouchTime = 0.1f;
    private const float AirTime = 0.1f;

    /// <summary>How far below the camera's floor he may hop.</summary>
    private const float FloorLeeway = 1.5f;

    /// <summary>How far beyond the screen's sides he may drift, as a share of its width.</summary>
    private const float EdgeLeeway = 0.1f;

    private Node? _parent;
    private Routine? _routine;
    private Routine? _landing;
    private bool _isGround;

    /// <summary>A hop up (true) or down (false) has started.</summary>
    public static event Action<bool>? OnVerticalMove;

    /// <summary>A hop up has started.</summary>
    public static event Action? OnMove;

    /// <summary>In the middle of his cell. All that is seen of him hangs on it.</summary>
    public required Node Figure { get; init; }

    public required PlayerAnimations Animations { get; init; }

    /// <summary>It stays as it was while play is stopped.</summary>
    public GridCell Cell { get; private set; }

    public bool IsHopping { get; private set; }

    public int SortingOrder { get => sorting.Order; set => sorting.Order = value; }

    private static Controller Game => Controller.Instance;

    /// <summary>Asks for a hop. One that cannot be made now is dropped.</summary>
    public void PlayerMove(GridCell dir)
    {
        if (!Game.EnabledGame || IsHopping)
        {
            return;
        }

        Cell = cells.CellOf(Figure);
        var target = Cell + dir;
        if (IsOutOfBounds(dir, target) || cells.IsOccupiedTile(target, TypeTile.OBSTACLE))
        {
            Animations.Bump();
            return;
        }

        var toWater = cells.IsOccupiedTile(target, TypeTile.WATER);
        var ashore = IsInTable && !toWater;
        if (ashore)
        {
            StepAshore();
        }
        else if (IsInTable)
        {
            StepOverWater(dir, target);
        }

        _isGround |= cells.IsOccupiedTile(target, TypeTile.GROUND);
        Move(dir, target, ashore);
    }

    /// <summary>Draws him in front of the grass in a row, and behind the trees below it.</summary>
    public void StandOnGrass(int row) => SortingOrder = (cells.GetOrderLayerTile(row) ?? SortingOrder) + DrawOrder.LaneStep;

    /// <summary>Breaks off the hop that is under way, and takes him off his log.</summary>
    public void ResetPlayer()
    {
        CodeAnimation.Stop(_routine);
        _landing?.Stop();
        (IsHopping, IsLeavingTable, _table) = (false, false, null);
        Node.SetParent(_parent);
    }

    protected override void OnCreated() => _parent = Node.Parent;

    protected override void OnActivated()
    {
        input.OnChangeInput += PlayerMove;
        Table.OnEnterTable += SetTable;
    }

    protected override void OnDeactivated()
    {
        input.OnChangeInput -= PlayerMove;
        Table.OnEnterTable -= SetTable;
    }

    protected override void Tick()
    {
        if (!Game.EnabledGame)
        {
            return;
        }

        Cell = cells.CellOf(Figure);
        if (!Game.Inmune && Game.CrossingCam.WorldToViewport(Node.Position).X is < -EdgeLeeway or > 1 + EdgeLeeway)
        {
            Game.LimitDead();
        }
    }

    // Only hops that lead further out are refused: a log or a lost life may have left him beyond either limit.
    private bool IsOutOfBounds(GridCell dir, GridCell target) =>
        (dir.Y < 0 && Node.Y + dir.Y < Game.Follower.MinY - FloorLeeway) || (!IsInTable && dir.X * target.X > XLimit);

    private void Move(GridCell dir, GridCell target, bool ashore)
    {
        IsHopping = true;
        if (dir.Y != 0)
        {
            OnVerticalMove?.Invoke(dir.Y > 0);
        }

        if (dir.Y > 0)
        {
            OnMove?.Invoke();
        }
        else if (dir.Y < 0)
        {
            StandOnGrass(target.Y);
        }

        Animations.Movement(dir.X);

        // From a log he goes at once, and back onto the grid.
        var to = ashore ? cells.FootOf(target) : Node.LocalXY + Controller.CellSize * new Vector2(dir.X, dir.Y);
        _routine = CodeAnimation.Animate(Node, AirTime, CurveType.LINEAR, delay: ashore ? 0 : CrouchTime, x: to.X, y: to.Y);
        _landing = StartRoutine(Land(dir, target));
    }

    private IEnumerator<Wait> Land(GridCell dir, GridCell target)
    {
        yield return Wait.Seconds(HopTime);
        if (dir.Y > 0)
        {
            StandOnGrass(target.Y);
        }

        (IsHopping, IsLeavingTable) = (false, false);
        if (_isGround)
        {
            ManagerSound.PlaySound(Sounds.Step, randomize: true);
        }

        if (cells.IsOccupiedTile(target, TypeTile.WATER))
        {
            LandInRiver();
        }
        else
        {
            Animations.RaiseDust();
        }
    }
}
