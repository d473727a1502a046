/*
 * Puts the whole game together under one root node. Build loads the table, adds the physics, the
 * layouts, the runner and the scenery, and last the DrawController, whose properties tie these
 * parts together. The order matters: the camera follow and the lesson need the runner, and the
 * parallax is taken from the finished scenery.
 */
using Vantaro.Games.Draw.Backgrounds;
using Vantaro.Games.Draw.Elements;
using Vantaro.Games.Draw.Levels;
using Vantaro.Games.Draw.Lines;
using Vantaro.Games.Draw.PowerUps;
using Vantaro.Games.Draw.Runner;

namespace Vantaro.Games.Draw;

/// <summary>Glomm tidies up a scrapyard planet. His tractor never stops, and the child draws the road under it.</summary>
public static class DrawScene
{
    public const string Name = "Draw";

    private const float Gravity = 6.5f;

    public static void Build(Node root)
    {
        var table = DrawTable.Load();
        var set = root.AddMinigameSet(SpeedShader.Side.TO_RIGHT, Palette.Night);
        // Ignoring this pair of layers lets the runner pass through obstacles while he is shielded
        // and on the IgnoreObstacles layer.
        var physics = new PhysicsSettings { Gravity = new Vector3(0, -Gravity, 0) }.Ignore(Course.IgnoreObstacles, Course.Obstacles);
        root.Add(physics);
        root.AddChild(LayoutTemplate.Samples());
        root.AddChild(LayoutTemplate.Create("Start", table.Start));

        // The start layout needs at least two platforms: the runner's ground height comes from the
        // first, and the lesson takes the first and the second by index.
        var glomm = root.AddChild(GlommTemplate.Create(groundY: table.Start.Platforms[0].Y));
        var scenery = set.Camera.Node.AddChild(Scenery.Create(table.Zones));
        // Set once the scenery hangs under the camera, so that it lies at depth 0 and not at the
        // camera's.
        scenery.Node.Z = 0;
        root.Add(new DrawController
        {
            CharacterId = CharacterId.GLOMM,
            Set = set,
            MinScoreToWin = table.MinScoreToWin,
            PointsPerSpeedCardValue = table.PointsPerSpeedCardValue,
            InstructionSound = Narration.Clip("draw-instruction"),
            BackgroundSound = "music/draw",
            Player = glomm,
            DrawingManager = root.AddChild(LineTemplates.Manager(physics, root.AddChild(LineTemplates.TopBarZone(set.Camera)))),
            CameraFollow = set.Camera.Node.Add(new HorizontalCameraFollow(set.Camera, glomm.Node) { FollowXOffset = 0.22f }),
            DrawParallax = scenery.Node.Require<DrawParallax>(),
            Scenery = scenery,
            MapGenerator = AddMap(root, table),
            ProgressBar = AddTrashBar(root),
            Tutorial = root.AddChild(TutorialTemplate.Create(glomm, table.Start.Platforms[0], table.Start.Platforms[1])),
        });
    }

    /// <summary>
    /// Layouts, coins and power-up nodes are handed over as functions, to be made on demand, while
    /// the two PowerUps are single objects. The first layout goes one standard gap past the length
    /// of the start layout.
    /// </summary>
    private static MapGenerator AddMap(Node root, DrawTable table) => root.Add(new MapGenerator
    {
        InitialSpawnPoint = root.AddChild("Spawn point", table.Start.Length + MapGenerator.DistanceBetweenLayouts),
        LayoutsParent = root.AddChild("Layouts"),
        LayoutTemplate = name => LayoutTemplate.Create(name, table.Layouts[name]),
        LevelConfigs = table.Levels,
        RocketCardsLayout = table.RocketCardsLayout,
        CoinTemplate = PickupTemplates.Coin,
        PowerUps = [new MagnetPowerUp { Sprite = "icons/magnet" }, new InvenciblePowerUp { Sprite = "icons/rocket", Duration = 4 }],
        PowerupTemplate = () => IngamePowerUp.Create(DrawOrder.Pickups),
    });

    /// <summary>From a bin to a rocket, at the foot of the screen.</summary>
    private static ProgressBar AddTrashBar(Node root)
    {
        var corner = root.AddChild("Trash bar").OnInterface(SortingLayers.Hud, order: -3);
        var anchor = corner.AddAnchor("Anchor", AnchorX.Center, AnchorY.Bottom, 0, 0.36f);
        var bar = anchor.AddProgressBar(length: 3, Palette.Lime);
        // The icons stand 1.65 to either side, just past 1.5, half the bar's length; a longer bar
        // needs them moved.
        anchor.AddSprite("draw/bin", -1.65f, 0.04f, order: 10, scale: 0.72f);
        anchor.AddSprite("icons/rocket", 1.65f, 0.04f, order: 10, scale: 1.1f);
        return bar;
    }
}
