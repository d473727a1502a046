/*
 * Assembles the running game's node tree once and wires its parts together; the per-frame work
 * belongs to the components it adds. Build first sets up the flat set with its camera, physics,
 * input and sky, then the perspective camera, and then the world, whose player, moves and track
 * take that camera's node and one shared settings object. The controller follows because its
 * initializer needs those parts, and the end of the countdown calls its StartGame.
 */
using Vantaro.Games.TrackRunner.Hazards;
using Vantaro.Games.TrackRunner.Levels;
using Vantaro.Games.TrackRunner.Pickups;
using Vantaro.Games.TrackRunner.Player;
using Vantaro.Games.TrackRunner.Scenery;
using Vantaro.Games.TrackRunner.Track;

namespace Vantaro.Games.TrackRunner;

/// <summary>Melka's run along a glowing track through space: swipe to change lane, jump and roll.</summary>
public static class TrackRunnerScene
{
    public const string Name = "TrackRunner";

    private const float Gravity = 11;
    /// <summary>
    /// Initial sizes of the two piece pools. MovementPooling also makes them dynamic, with a growth
    /// of 10.
    /// </summary>
    private const int GroundStock = 410, SpaceStock = 80;

    public static void Build(Node root)
    {
        var set = root.AddMinigameSet(SpeedShader.Side.CIRCLE, Palette.Night);
        // The track camera draws the InPerspective layers, so the flat camera must leave them out,
        // or both would draw the same nodes.
        set.Camera.Layers = set.Camera.Layers.Without(Course.InPerspective);
        // Movement.Create puts the colliders of hole pieces on Holes, one of the two layers that
        // obstacles are told to ignore.
        root.Add(new PhysicsSettings { Gravity = new Vector3(0, -Gravity, 0), Stepping = Stepping.PerFrame }
            .Ignore(Course.Obstacles, LayerMask.Of(Course.Invulnerable, Course.Holes)));
        root.AddChild("Drag surface").Add(HitArea.Everywhere()).Node.Add(new InputController());
        Space.AddSky(root);

        var camera = root.AddChild(TrackCamera.Create());
        var shake = camera.Node.Add(new CameraShake());
        var world = root.AddChild(new Node("World") { Layer = Course.Props });
        Space.AddStarGate(world);

        // One instance must serve the moves, the track and the controller, since the streamer
        // takes its speed limit, difficulty and new chunks from it.
        var settings = new MapDifficultController(TrackTable.Load(), set.Banner);
        var player = PlayerTemplate.AddTo(world, camera.Node);
        var moves = world.Add(new PlayerMoves(player, settings, camera.Node));
        var track = AddTrack(world, settings, camera.Node, player.Node);
        var coins = world.AddChild("Coins").Add(new CoinManager { CoinTemplate = CoinRunner.Create, Camera3D = camera });

        var controller = root.Add(new Controller
        {
            CharacterId = CharacterId.MELKA,
            Set = set,
            MinScoreToWin = 200,
            PointsPerSpeedCardValue = [130, 370, 630, 700, 770, 920, 1000, 1230, 1350],
            InstructionSound = Narration.Clip("track-runner-instruction"),
            BackgroundSound = "music/track-runner",
            SpawnCoinTime = 0.5f,
            MinigameCoinManager = coins,
            CoinManager = coins,
            Settings = settings,
            Track = track,
            Player = player,
            Moves = moves,
            CameraShake = shake,
            Pickups = world.Add(new PickupPlacer(track, coins)),
            InvenciblePowerUps = AddPowerUps(world, PowerUpType.INVENCIBLE),
            MagnetPowerUps = AddPowerUps(world, PowerUpType.MAGNETISM),
            Meteorite = world.AddChild(MeteoriteController.Create(camera, shake)),
            PlanetSystem = Space.AddPlanets(world, track),
            Tutorial = world.AddChild("Tutorial").Add(new SwipeTutorial(moves, player.Node)),
        });
        set.CountDown.OnEndCountDown = controller.StartGame;
    }

    private static TrackStreamer AddTrack(Node world, MapDifficultController settings, Node eye, Node player)
    {
        var node = world.AddChild("Track");
        var track = node.Add(new TrackStreamer
        {
            Settings = settings,
            GroundPooling = new MovementPooling(isGround: true, GroundStock, node.AddChild("Ground pieces")),
            SpacesPooling = new MovementPooling(isGround: false, SpaceStock, node.AddChild("Space pieces")),
            Obstacles = new ObstaclePools(node.AddChild("Obstacles")),
            Particles = Space.AddStardust(world),
        });
        // Both renderers read the same laid pieces. This one has no player to compare with, so it
        // draws every column in range; the next draws only those nearer than the player, and only
        // while her Y is not above GroundY.
        node.Add(new TrackRenderer(track, eye) { Order = DrawOrder.Track });
        node.Add(new TrackRenderer(track, eye, overFallingPlayer: player) { Order = DrawOrder.NearTrack });
        return track;
    }

    /// <summary>
    /// The new node is both the manager's owner and its argument, so each type keeps a branch of
    /// its own under the world.
    /// </summary>
    private static PowerUpManager AddPowerUps(Node world, PowerUpType type)
    {
        var node = world.AddChild($"{type} power-ups");
        return node.Add(new PowerUpManager(type, node));
    }
}
