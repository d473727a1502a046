/*
 * Builds the scene's node tree and wires its components together by hand. One CrossingTable feeds
 * the level ladder, the traffic, the seasons and the Controller's settings. What is shared is made
 * first: the grid, the input and the ladder go into the player and the lane factories, and the
 * Controller, which needs nearly all of it, is added last. Moving a line up can break this, since
 * each part takes the finished ones through its constructor or its required properties.
 */
using Vantaro.Games.LaneCrossing.Ambience;
using Vantaro.Games.LaneCrossing.Hopper;
using Vantaro.Games.LaneCrossing.Lanes;
using Vantaro.Games.LaneCrossing.Levels;
using Vantaro.Games.LaneCrossing.Teaching;
using Vantaro.Games.LaneCrossing.Traffic;

namespace Vantaro.Games.LaneCrossing;

/// <summary>Tavin's way over meadows, roads and rivers: tap or swipe to hop a cell.</summary>
public static class LaneCrossingScene
{
    /// <summary>
    /// Restart loads the scene by this name.
    /// </summary>
    public const string Name = "LaneCrossing";

    public static void Build(Node root)
    {
        var table = CrossingTable.Load();
        // The camera and the weather ride on this node, which CameraFollowClamped moves after the
        // player.
        var rig = root.AddChild("Camera rig", y: CameraFollowClamped.FirstFloor);
        var set = root.AddMinigameSet(SpeedShader.Side.CROSSING, Palette.Green, rig);
        root.Add(new PhysicsSettings { Stepping = Stepping.PerFrame });

        // Half a cell to the left, so that the middle of a column is a whole x.
        var grid = root.AddChild("Grid", x: -Controller.CellSize / 2).Add(new Grid { CellSize = new Vector2(Controller.CellSize) });
        // The player and the Controller must get this same instance, because lanes, trees, coins
        // and logs are known only to the one that they were registered with.
        var cells = root.Add(new GridController(grid));
        var input = root.AddChild(InputController.Create());
        var player = root.AddChild(PlayerTemplate.Create(root, cells, input));
        // One ladder serves the Controller and the three factories, so a level that the Controller
        // forces or moves on to is the one that they see.
        var ladder = new DifficultController(table, set.Banner);
        var coins = root.AddChild("Coins").Add(new CoinManager { CoinTemplate = CoinCrossing.Create });

        var grass = root.AddChild("Grass").Add(new FactoryGrass(ladder));
        var roads = root.AddChild("Roads").Add(new FactoryRoad(ladder, table.Cars));
        var rivers = root.AddChild("Rivers").Add(new FactoryWater(ladder, table.Logs));
        root.AddChild(Samples(table));
        root.AddChild(AmbienceTemplates.OpeningMeadow());
        // Only the first season's weather is put up here; the pictures of the others wait among
        // the samples.
        rig.AddChild(AmbienceTemplates.Weather(table.Seasons[0]));
        root.Add(new HazardHints());

        root.Add(new Controller
        {
            CharacterId = CharacterId.TAVIN,
            Set = set,
            MinScoreToWin = table.MinScoreToWin,
            PointsPerSpeedCardValue = table.PointsPerSpeedCardValue,
            InstructionSound = Narration.Clip("lane-crossing-instruction"),
            BackgroundSound = "music/lane-crossing",
            MinigameCoinManager = coins,
            Coins = coins,
            Cells = cells,
            Player = player,
            Input = input,
            Follower = rig.Add(new CameraFollowClamped(player.Node, set.Camera)),
            HandTutorial = root.AddChild(HandTutorial.Create(input)),
            LanesParent = root.AddChild("Lanes"),
            FactoryGrass = grass,
            FactoryRoad = roads,
            FactoryWater = rivers,
            Conditions = new Conditions(table.Conditions),
            DifficultController = ladder,
        });
    }

    /// <summary>One of everything that first shows up in mid-play, never shown, so that its pictures are ready by then.</summary>
    private static Node Samples(CrossingTable table)
    {
        // Inactive, so nothing beneath it is shown or takes part in play.
        var samples = new Node("Samples") { Active = false };
        // Goes through every season, as a later one would otherwise bring in its pictures while he
        // is hopping.
        foreach (var picture in table.Seasons.SelectMany(season => season.AllPictures()))
        {
            samples.AddSprite(picture);
        }

        // The pattern only has to yield some cars; these never join a road.
        samples.AddChild(TrafficTemplates.Cars(["#.##.###"]));
        samples.AddChild(TrafficTemplates.Logs(["##.###.####"]));
        samples.AddChild(TrafficTemplates.Splash());
        samples.AddChild(CoinCrossing.Create());
        return samples;
    }
}
