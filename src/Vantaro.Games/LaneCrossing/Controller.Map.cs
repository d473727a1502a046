using Vantaro.Games.LaneCrossing.Lanes;
using Vantaro.Games.LaneCrossing.Levels;

namespace Vantaro.Games.LaneCrossing;

// The stack of lanes: it grows by a row with each hop up, out of blocks that the round in force allows.
public sealed partial class Controller
{
    /// <summary>Cells in a lane.</summary>
    public const int LENGTH = 36;

    /// <summary>The world y of the first lane.</summary>
    public const int MIN_Y_VAL = -5;

    public const float CellSize = 1;

    /// <summary>The world x of every lane's origin, its left end: each lane lies centred on the world's origin.</summary>
    public const float LaneX = -LENGTH * CellSize / 2;

    private const int FirstMapRows = 30;
    private const float MaxDistanceToInstanceTileFromPlayer = 40;
    private const int RowsInRound = 60;
    private const int LongestRunOfAType = 2;

    /// <summary>The placed lanes, from the top down.</summary>
    private readonly List<ElementFactory> _factory = [];

    /// <summary>What is left of the last block, first row first.</summary>
    private readonly Queue<ElementFactory> _stackElements = [];

    private int _layerLimit = DrawOrder.FirstLane;
    private int _nextRoundRow = RowsInRound;

    public required Node LanesParent { get; init; }
    public required FactoryGrass FactoryGrass { get; init; }
    public required Factory FactoryRoad { get; init; }
    public required Factory FactoryWater { get; init; }
    public required Conditions Conditions { get; init; }
    public required DifficultController DifficultController { get; init; }

    /// <inheritdoc cref="_factory"/>
    public IReadOnlyList<ElementFactory> Lanes => _factory;

    public bool IsPlacingBlock => _stackElements.Count > 0;

    /// <summary>Grows the map by one lane at most.</summary>
    public void CheckMap(bool up)
    {
        if (!up || _factory is not [var top, ..]
            || Vector3.Distance(top.Node.Position, Player.Node.Position) > MaxDistanceToInstanceTileFromPlayer)
        {
            return;
        }

        if (Player.Cell.Y >= _nextRoundRow)
        {
            _nextRoundRow += RowsInRound;
            DifficultController.NextLevel(IsOnSpeedCard);
            CurrentLevel = DifficultController.IndexDifficultRound + 1;
        }

        if (!IsPlacingBlock)
        {
            LoadFactories(DrawType(top.TypeTile), firstTime: false);
        }

        // Grass that follows grass needs no bank.
        var lane = _stackElements.Dequeue();
        if (top.TypeTile != TypeTile.GROUND || lane.TypeTile != TypeTile.GROUND_LIMIT)
        {
            Place(lane);
        }
    }

    /// <summary>Builds the next block, unless the last one is still being placed.</summary>
    public void LoadFactories(TypeTile type, bool firstTime)
    {
        var factory = type switch
        {
            TypeTile.GROUND => FactoryGrass,
            TypeTile.ROAD => FactoryRoad,
            TypeTile.WATER => FactoryWater,
            _ => null,
        };
        if (!IsPlacingBlock && factory is not null)
        {
            var rows = firstTime ? FirstMapRows : DifficultController.GetLevel().DrawRows(type);
            factory.Create(rows, LENGTH, CellSize).ForEach(_stackElements.Enqueue);
        }
    }

    /// <summary>Whether any of the top lanes is of another type.</summary>
    public bool CheckNoRepeatingTilesType(int maxPrevInt, TypeTile typeToCheck) =>
        _factory.Take(maxPrevInt).Any(lane => lane.TypeTile != typeToCheck);

    public void RemoveFromList(ElementFactory lane) => _factory.Remove(lane);

    /// <summary>The grass lane nearest to the player's row; of two that are as near, the one ahead.</summary>
    public ElementFactory? FindNearestGround() =>
        _factory.Where(lane => lane.IsGrass).MinBy(lane => Math.Abs(lane.Row - Player.Cell.Y));

    private void LayFirstMap()
    {
        LoadFactories(TypeTile.GROUND, firstTime: true);
        while (_stackElements.TryDequeue(out var lane))
        {
            Place(lane);
        }
    }

    // Every round allows grass, which is safe after anything, so that is what a round with nothing acceptable gets.
    private TypeTile DrawType(TypeTile below)
    {
        var acceptable = DifficultController.GetLevel().GetPossiblePatrons()
            .FindAll(type => Conditions.IsCompatible(type, below) && CheckNoRepeatingTilesType(LongestRunOfAType, type));
        return acceptable.Count > 0 ? Rand.Pick(acceptable) : TypeTile.GROUND;
    }

    private void Place(ElementFactory lane)
    {
        lane.Node.SetParent(LanesParent);
        lane.Node.XY = new Vector2(LaneX, _factory is [var top, ..] ? top.Node.Y + CellSize : MIN_Y_VAL);
        lane.Node.Active = true;
        lane.LayerValue = _layerLimit;
        lane.SetUp();
        _layerLimit -= DrawOrder.LaneStep;
        _factory.Insert(0, lane);
    }
}
