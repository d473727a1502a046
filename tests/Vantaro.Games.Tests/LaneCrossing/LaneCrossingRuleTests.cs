/*
 * Lays chosen lanes on top of the opening meadow and checks hops, rides on logs, losses, traffic
 * patterns and flights. The constructor waits until Tavin may move and gives him lives to spare.
 * Lay puts a block on the map, usually with its own traffic switched off, and Still prepares a
 * pattern that the test adds in its place. StandAt sets Tavin and the follower on a row, and Hop
 * makes one move and reports the cell reached, so results come from the game's own movement code.
 */
using Vantaro.Core;
using Vantaro.Games.LaneCrossing;
using Vantaro.Games.LaneCrossing.Lanes;
using Vantaro.Games.LaneCrossing.Teaching;
using Vantaro.Games.LaneCrossing.Traffic;
using Vantaro.Playtest.Playing;
using static Vantaro.Games.LaneCrossing.Hopper.InputController;

namespace Vantaro.Games.Tests.LaneCrossing;

/// <summary>Each starts as the count-down ends, with lives to spare, and lays out the lanes that it is about.</summary>
public sealed class LaneCrossingRuleTests : IDisposable
{
    /// <summary>The first row above the opening meadow.</summary>
    private const int Beyond = 25;

    private readonly TempFolder _folder = new();
    private readonly Driver _game;
    private readonly Controller _crossing;

    public LaneCrossingRuleTests()
    {
        PreparedSave.Write(_folder.Path);
        _game = App.Start(new BootOptions { DataFolder = _folder.Path });
        _game.ReachCardChoice(CharacterId.TAVIN);
        _game.ChooseCards();
        _crossing = Controller.Instance;
        _game.WaitUntil(() => !_crossing.Input.BlockMovement);
        _crossing.CurrentLives = 3;
    }

    private Node Tavin => _crossing.Player.Node;

    private GridCell Cell => _crossing.Player.Cell;

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void TheHandTeachesASwipeAndThenATap()
    {
        var tutorial = _game.WaitFor<HandTutorial>();
        _game.WaitUntil(() => tutorial.DragText.Active);
        _game.Drag(Driver.Viewport(0.5f, 0.3f), Driver.Viewport(0.5f, 0.5f), seconds: 0.1f);
        _game.Wait(0.5f);
        // The swipe has to count as a hop and change the hint from dragging to tapping. The tap
        // then moves him on and clears the last hint.
        Assert.Equal((false, true, 2), (tutorial.DragText.Active, tutorial.TapText.Active, _crossing.Hud.Score));

        _game.Tap(Driver.Viewport(0.5f, 0.3f));
        _game.Wait(0.5f);
        Assert.Equal((false, 5), (tutorial.TapText.Active, _crossing.Hud.Score));
    }

    [Fact]
    public void TheLimitsRefuseOnlyHopsThatLeadFurtherOut()
    {
        // Without the trees, only the limits can refuse a hop.
        Stage.FindAll<Tile>().ForEach(tree => tree.Node.Active = false);
        Tavin.XY = new Vector2(6, -3);
        // The follower is held so that the limits stay where they are between the hops.
        _crossing.Follower.BlockMovement = true;

        // The cell (6, -3) is a corner of the allowed area: right and down lead out and leave him
        // there, while left and up lead back in and are granted.
        Assert.Equal(new GridCell(6, -3), Hop(Right));
        Assert.Equal(new GridCell(6, -3), Hop(Down));
        Assert.Equal(new GridCell(5, -3), Hop(Left));
        Assert.Equal(new GridCell(5, -2), Hop(Up));
    }

    [Fact]
    public void ALogOfAnotherPatternCarriesHimAndARoadEndsTheRide()
    {
        var river = Lay(TypeTile.WATER);
        var road = Lay(TypeTile.ROAD);
        river.AddPattern(Still(TrafficTemplates.Logs([".", "###"]), x: -1));
        // The two patterns have their logs in opposite entries, so on the way up he must change
        // from a log of one to a log of the other. The shift of 0.3 keeps them from lining up.
        river.AddPattern(Still(TrafficTemplates.Logs(["###", "."]), x: -1.3f));
        StandAt(Beyond - 1);

        while (Cell.Y < road.Row - 1)
        {
            Hop(Up);
            Assert.True(_crossing.Player.IsInTable && _crossing.EnabledGame);
        }

        Hop(Up);
        // Off the logs he is back on the grid, at x 0 exactly, and no longer hangs under a log
        // that would carry him along.
        Assert.Equal((false, new Vector2(0, road.Row)), (_crossing.Player.IsInTable, Tavin.XY));
        Assert.Null(Tavin.GetInParents<Table>());
    }

    [Fact]
    public void ACarTheWaterAndTheEdgeEachCostALifeAndLeaveHimFreeToHop()
    {
        // Three losses follow, so four lives keep the game going to the end.
        _crossing.CurrentLives = 4;
        var river = Lay(TypeTile.WATER);
        // Ground between river and road gives him a row to stand on before the car, and to return
        // to after it.
        Lay(TypeTile.GROUND);
        var road = Lay(TypeTile.ROAD);
        Lay(TypeTile.GROUND);

        // The river is still bare here, so the hop ends in the water.
        LoseALife(river.Row - 1, livesLeft: 3);

        var log = Still(TrafficTemplates.Logs(["###"]), x: -1);
        river.AddPattern(log);
        // The log gets its speed only after the hop, so he lands on it first and is then carried
        // over the edge.
        LoseALife(river.Row - 1, livesLeft: 2, afterHop: () => log.Speed = 4);

        road.AddPattern(Still(TrafficTemplates.Cars(["###"]), x: -1));
        LoseALife(road.Row - 1, livesLeft: 1);
    }

    [Fact]
    public void GrassOnGrassLosesItsBank()
    {
        _crossing.LoadFactories(TypeTile.GROUND, firstTime: false);
        _crossing.CheckMap(up: true);
        _crossing.CheckMap(up: true);

        // New lanes go to the front of the list, so index 0 is the topmost one.
        Assert.Equal((Beyond, TypeTile.GROUND), (_crossing.Lanes[0].Row, _crossing.Lanes[0].TypeTile));
        // A lane taken from the list but left on the stage would make the second count larger.
        Assert.Equal(_crossing.Lanes.Count, Stage.FindAll<ElementFactory>().Count(lane => lane.Node.IsLive));
    }

    [Theory]
    [InlineData(720, 720)]
    [InlineData(1556, 720)]
    public void TwoPatternsNeverLieOverEachOther(int width, int height)
    {
        Screen.Resize(width, height);
        var patterns = Lay(TypeTile.ROAD, bare: false).Layers;
        patterns[0].Speed = patterns[1].Speed = 20;
        for (var frame = 0; frame < 300; frame++)
        {
            _game.Step();
            // Below Size the two patterns would overlap, and beyond 23 the gap between them would
            // have grown too wide. The frames give them time to leave the lane and be put back in.
            Assert.InRange(MathF.Abs(patterns[0].Node.X - patterns[1].Node.X), TileLayerController.Size - 0.01f, 23);
        }
    }

    [Theory]
    [InlineData(TypeTile.ROAD)]
    [InlineData(TypeTile.WATER)]
    public void TheSecondPatternStartsToTheLeftOfTheFirstAndTogetherTheyFillTheLane(TypeTile type)
    {
        var lane = Lay(type, bare: false);
        var (first, second) = (lane.Layers[0].Node, lane.Layers[1].Node);

        Assert.Equal(first.LocalX - TileLayerController.Size, second.LocalX, 0.001f);
        Assert.Equal(lane.Node.X, second.X, 0.001f);
        // The second begins at the lane's left end and the first one Size further on, so the lane
        // is 2 * Size wide.
        Assert.Equal(lane.Node.X + lane.Length * lane.CellSize, first.X + TileLayerController.Size, 0.001f);
    }

    [Fact]
    public void AFlightThatFindsNoGrassAheadComesDownOnTheNearestThereIs()
    {
        Lay(TypeTile.ROAD);
        Lay(TypeTile.WATER);
        // He stands on the road with only water above it, so the nearest grass is the row below
        // him.
        StandAt(Beyond);
        _crossing.StartRoutine(_crossing.ApplySpeedCard(time: 0));
        _game.WaitUntil(() => !_crossing.Inmune);

        Assert.Equal(new Vector2(0, Beyond - 1), Tavin.XY);
    }

    private static TileLayerController Still(TileLayerController pattern, float x)
    {
        // Size is where the first pattern of a lane starts, so an x of -1 puts this one a unit to
        // the left of that.
        pattern.Node.LocalX = TileLayerController.Size + x;
        return pattern;
    }

    /// <summary>Puts a whole block on top of the map, and returns its first lane.</summary>
    private ElementFactory Lay(TypeTile type, bool bare = true)
    {
        StandAt(Beyond - 1);
        // Counted before the block is added, to tell the new lanes from the old ones.
        var placed = _crossing.Lanes.Count;
        _crossing.LoadFactories(type, firstTime: false);
        while (_crossing.IsPlacingBlock)
        {
            _crossing.CheckMap(up: true);
        }

        // New lanes go in front of the old ones, the latest first. With 30 lanes before and 4 new
        // ones, ^31 is index 3 of 34, the lowest row of the block. This holds only as long as no
        // old lane is removed meanwhile.
        var first = _crossing.Lanes[^(placed + 1)];
        foreach (var pattern in first.Layers)
        {
            pattern.Node.Active = !bare;
        }

        return first;
    }

    private void StandAt(int row)
    {
        // The follower moves along with him, so that the view and the map do not lag behind his
        // new row.
        Tavin.XY = _crossing.Follower.Node.XY = new Vector2(0, row);
        _game.Step();
    }

    private GridCell Hop(GridCell dir)
    {
        _crossing.Player.PlayerMove(dir);
        // Long enough for the hop to finish. A refused hop returns the cell where he already was.
        _game.Wait(0.4f);
        return Cell;
    }

    private void LoseALife(int fromRow, int livesLeft, Action? afterHop = null)
    {
        StandAt(fromRow);
        Hop(Up);
        afterHop?.Invoke();
        // Waiting for the game to stop before waiting for it to resume keeps the second wait from
        // passing at once, before the life is lost.
        _game.WaitUntil(() => !_crossing.EnabledGame);
        _game.WaitUntil(() => _crossing.EnabledGame);

        Assert.Equal((livesLeft, new Vector2(0, fromRow)), (_crossing.CurrentLives, Tavin.XY));
        // The values are read from left to right, so the first tells whether he is free of a log
        // before the hop to x 1 is made.
        Assert.Equal((false, new GridCell(1, fromRow)), (_crossing.Player.IsInTable, Hop(Right)));
    }
}
