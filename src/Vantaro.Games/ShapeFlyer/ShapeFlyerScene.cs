/*
 * Wires the game together under one root node: table, camera set, physics, scenery, movers and
 * controller. The scenery comes before the obstacle and coin movers because they take their
 * acceleration, braking and top speed from its parallax. The generator gets those movers' nodes as
 * parents, and a mover slides the children of its node, so whatever is put there is carried along
 * without being registered. The countdown is hooked up last, since it needs the finished
 * controller.
 */
using Vantaro.Games.ShapeFlyer.Flyer;
using Vantaro.Games.ShapeFlyer.Levels;
using Vantaro.Games.ShapeFlyer.Shapes;
using Vantaro.Games.ShapeFlyer.World;

namespace Vantaro.Games.ShapeFlyer;

/// <summary>Zorrin's night flight through turning shapes of light: hold to fly, let go to wait.</summary>
public static class ShapeFlyerScene
{
    public const string Name = "ShapeFlyer";

    public static void Build(Node root)
    {
        var table = ShapeFlyerTable.Load();
        var set = root.AddMinigameSet(SpeedShader.Side.TO_RIGHT, cameraRig: root.AddChild("Camera rig", y: Course.CameraY));

        // The shapes move once a frame, so this tests for a hit in exactly the poses that are drawn.
        root.Add(new PhysicsSettings { Stepping = Stepping.PerFrame });

        var (parallax, sky) = NightTemplate.AddTo(root, set.Camera, table.Skies);
        // Both movers keep a SpeedMultiplier of 1, so obstacles and coins pass at the full speed,
        // while the scenery's layers go at a fraction of it.
        var obstacles = root.AddChild("Obstacles").Add(new PlayerDrivenObjects(parallax));
        var coins = root.AddChild("Coin rows").Add(new PlayerDrivenObjects(parallax));
        root.AddChild(ObstacleTemplate.Samples(table));

        var controller = root.Add(new Controller
        {
            CharacterId = CharacterId.ZORRIN,
            Set = set,
            MinScoreToWin = table.MinScoreToWin,
            PointsPerSpeedCardValue = table.PointsPerSpeedCardValue,
            InstructionSound = Narration.Clip("shape-flyer-instruction"),
            BackgroundSound = "music/shape-flyer",
            Parallax = parallax,
            Obstacles = obstacles,
            Coins = coins,
            Sky = sky,
            Generator = root.Add(new ObstacleGenerator
            {
                ObstacleParent = obstacles.Node,
                CoinSpawnParent = coins.Node,
                ObstacleTemplate = name => ObstacleTemplate.Create(name, table),
                CoinSpawnPointTemplate = CoinSpawnPoint.Create,
                ObstacleDistance = 11,
            }),
            Player = root.AddChild(PlayerTemplate.Create()),
            Difficulties = table.Levels,
            SpeedCardDifficulty = table.SpeedCardLevel,
        });
        set.CountDown.OnEndCountDown = controller.PrepareGame;
    }
}
