/*
 * Builds the whole minigame under one root and connects its parts. Build loads the table, sets up
 * physics, floor and ceiling, then makes the power-ups, lands and map, and after them the
 * Controller that ties them together. The order follows the dependencies: the map's layouts need
 * the lands, and the SpeedController needs both map and lands. Play starts only when the countdown
 * ends and calls Controller.StartGame.
 */
using Vantaro.Games.Jetpack.Backgrounds;
using Vantaro.Games.Jetpack.Elements;
using Vantaro.Games.Jetpack.Flyer;
using Vantaro.Games.Jetpack.Levels;
using Vantaro.Games.Jetpack.PowerUps;

namespace Vantaro.Games.Jetpack;

/// <summary>Rovo's flight over six lands: hold to rise, let go to sink.</summary>
public static class JetpackScene
{
    public const string Name = "JetpackRovo";

    private const float Gravity = 5.5f;

    public static void Build(Node root)
    {
        var table = JetpackTable.Load();
        var set = root.AddMinigameSet(SpeedShader.Side.TO_RIGHT, Palette.Night);
        // This pair of layers lets an invincible Rovo through obstacles: SetInvincible moves his
        // colliders' node to the first of them.
        root.Add(new PhysicsSettings { Gravity = new Vector3(0, -Gravity, 0) }.Ignore(Course.IgnoreObstacles, Course.Obstacles));
        root.AddChild(LayoutTemplate.Samples(table.Lands));
        AddFloorAndCeiling(root);

        var magnet = new MagnetPowerUp { Sprite = "icons/magnet" };
        // The map and the Controller share this one object, so both work with the same duration.
        var shield = new InvinciblePowerUp { Sprite = "icons/shield", Duration = 7 };
        var lands = root.AddChild(Lands.Create(table.Lands, table.Levels[0].ParallaxSpeed));
        // The land is looked up at each call, so a new layout gets the art of the land that is
        // current just then. CurrentIndex must count through the same array that Lands.Create was
        // given.
        var map = AddMap(root, name => LayoutTemplate.Create(name, table, table.Lands[lands.CurrentIndex]), [magnet, shield]);

        var controller = root.Add(new Controller
        {
            CharacterId = CharacterId.ROVO,
            Set = set,
            MinScoreToWin = table.MinScoreToWin,
            PointsPerSpeedCardValue = table.PointsPerSpeedCardValue,
            InstructionSound = Narration.Clip("jetpack-instruction"),
            BackgroundSound = "music/jetpack",
            Player = root.AddChild(RovoTemplate.Create()),
            MapController = map,
            SpeedController = root.Add(new SpeedController(map, lands)),
            ParallaxController = lands,
            Info = root.AddChild(JetpackInfo.Create()),
            Configs = table.Levels,
            SpeedCardLayouts = table.SpeedCardLayouts,
            MagnetSprite = magnet.Sprite,
            InvinciblePowerUp = shield,
        });
        set.CountDown.OnEndCountDown = controller.StartGame;
    }

    private static void AddFloorAndCeiling(Node root)
    {
        const float Width = 20, Thickness = 2;
        // Centred half a thickness below FloorY, so that its top lies exactly at FloorY; the
        // ceiling mirrors this with its underside at CeilingY.
        var floor = root.AddChild("Floor", y: Course.FloorY - Thickness / 2);
        floor.Layer = Course.Ground;
        floor.Add(new BoxCollider2D(Width, Thickness));

        // Not on the ground layer, or Rovo would run along it.
        root.AddChild("Ceiling", y: Course.CeilingY + Thickness / 2).Add(new BoxCollider2D(Width, Thickness));
    }

    private static MapGenerator AddMap(Node root, Func<string, MovingLayout> layoutTemplate, JetpackPowerUp[] powerUps) =>
        root.Add(new MapGenerator
        {
            SpawnPoint = root.AddChild("Spawn point", Course.SpawnX),
            LayoutsParent = root.AddChild("Layouts"),
            LayoutTemplate = layoutTemplate,
            CoinTemplate = PickupTemplates.Coin,
            PowerUps = powerUps,
            PowerupTemplate = () => IngamePowerUp.Create(DrawOrder.Pickups),
            Projectiles = root.AddChild("Projectiles").Add(new ProjectileSpawner(HazardTemplates.Rocket) { RandomDirection = true }),
        });
}
