/*
 * Wires the whole minigame together under one root node. Build loads the table, then creates the
 * player, the camera follow, the backdrop, the floor and the map generator, and at last the
 * controller, which takes references to most of them. Nothing is played from here: the end of the
 * countdown calls the controller's StartGame, and the generator gets its rounds later. The
 * remaining methods supply the generator's settings, the walls at the sides and a sleeping sample
 * of each spawned thing.
 */
using Vantaro.Games.PlatformJump.Backgrounds;
using Vantaro.Games.PlatformJump.Elements;
using Vantaro.Games.PlatformJump.Jumper;
using Vantaro.Games.PlatformJump.Levels;
using Vantaro.Games.PlatformJump.Pickups;
using static Vantaro.Games.PlatformJump.Elements.Platform;

namespace Vantaro.Games.PlatformJump;

/// <summary>Pirro's climb from the pond to the stars: he bounces by himself, and goes where the finger is.</summary>
public static class PlatformJumpScene
{
    public const string Name = "PlatformJump";

    public static void Build(Node root)
    {
        var table = PlatformJumpTable.Load();
        var rig = root.AddChild("Camera rig");
        // The set gets the rig as its camera rig, so whatever is parented to the rig, such as the
        // walls and the tap hints, travels with the view.
        var set = root.AddMinigameSet(SpeedShader.Side.TO_UPPER, cameraRig: rig);

        // Stepped with the frame, so that Pirro is where he is seen and does not dither about the finger.
        root.Add(new PhysicsSettings { Stepping = Stepping.PerFrame }.Ignore(Course.Immune, Course.Obstacles));

        var pirro = root.AddChild(PirroTemplate.Create());
        // The follower needs the player's node and the backdrop needs the follower, which fixes
        // the order of these lines.
        var follow = rig.Add(new JumpCameraFollow(pirro.Node) { FollowYOffset = -1.15f });
        root.AddChild(Backdrop.Create(set.Camera, follow));
        root.AddChild(PlatformTemplates.Floor()).Node.LocalY = Course.FloorY;

        var generator = root.AddChild("Map").Add(Generator());
        AddSamples(root, generator);

        var controller = root.Add(new Controller
        {
            CharacterId = CharacterId.PIRRO,
            Set = set,
            MinScoreToWin = table.MinScoreToWin,
            PointsPerSpeedCardValue = table.PointsPerSpeedCardValue,

            // The first level's name would cut it off, so it is spoken when the hand appears.
            InstructionSound = Narration.Clip("platform-jump-instruction"),
            PlayInstructionOnEnter = false,
            BackgroundSound = "music/platform-jump",
            Player = pirro,
            CameraFollow = follow,
            Generator = generator,
            DifficultController = new DifficultController(table.Ladder.Levels, set.Banner) { BlockTextLevel = true },
            SpeedCardLevel = table.SpeedCardLevel,
            SideColliders = AddSideColliders(rig),
            TutorialTap = rig.AddChild(TutorialTap.Create()),
            MovablePlatformSpeed = 1.5f,
            CoinTemplate = PickupTemplates.Coin,
            FragileParticles = EffectTemplates.CloudPuffs,
            ExplodingParticles = EffectTemplates.Firework,
            MagnetSprite = PickupTemplates.MagnetSprite,
        });
        set.CountDown.OnEndCountDown = controller.StartGame;
    }

    /// <summary>
    /// The slots lie 1.5 apart. With a reach of 4.5, only the outermost pair, 6 apart, is out of
    /// reach of each other; -3 and 1.5 are exactly 4.5 apart and still count as reachable. The
    /// first row stands one row distance above the floor, so the first bounce has the same height
    /// to cover as later ones.
    /// </summary>
    private static MapGenerator Generator() => new()
    {
        SlotsX = [-3, -1.5f, 0, 1.5f, 3],
        ElevationStart = Course.FloorY + Course.RowDistance,
        ElevationDistance = Course.RowDistance,
        MaxHorizontalDistance = 4.5f,
        PlatformInfo = new()
        {
            [PlatformType.NORMAL] = PlatformTemplates.LilyPad,
            [PlatformType.BROKEN] = PlatformTemplates.DryBranch,
            [PlatformType.MOVABLE] = PlatformTemplates.FlyingPad,
            [PlatformType.FRAGILE] = PlatformTemplates.Cloud,
            [PlatformType.TEMPORAL] = PlatformTemplates.Firework,
        },
        PlatformModifierInfo = new()
        {
            [PlatformModifier.SPRING] = PropTemplates.Spring,
            [PlatformModifier.TRAMPOLINE] = PropTemplates.Trampoline,
        },
        ObstacleInfo = new() { [JumpObstacle.ObstacleType.TORNADO] = PropTemplates.Tornado },
        Powerups = [PickupTemplates.Magnet, PickupTemplates.Shield],
    };

    /// <summary>
    /// Walls that keep to the left and right edges of the view.
    /// </summary>
    private static Node AddSideColliders(Node rig)
    {
        const float Thickness = 2, Height = 20;
        var sides = rig.AddChild("Side colliders");
        foreach (var (side, outwards) in new[] { (AnchorX.Left, -1), (AnchorX.Right, 1) })
        {
            // Shifted outwards by half the thickness, so that the inner face lies on the anchor:
            // the left box spans -2 to 0 from it, the right one 0 to 2. Both are centred on the
            // bottom anchor and reach 10 up and 10 down.
            sides.AddAnchor($"{side}", side, AnchorY.Bottom)
                .Add(new BoxCollider2D(Thickness, Height) { Offset = new Vector2(outwards * Thickness / 2, 0), Friction = 0 });
        }

        return sides;
    }

    /// <summary>One of each thing that is spawned, asleep, so that the host has its pictures ready.</summary>
    private static void AddSamples(Node root, MapGenerator generator)
    {
        // Must stay inactive: awake, a sample power-up would wander about, and a sample coin left
        // behind by the view would be reported to the controller as lost.
        var samples = root.AddChild(new Node("Samples") { Active = false });
        samples.AddSprite(PlatformTemplates.LitFirework);
        // Whatever is registered with the generator is picked up from its tables. Templates
        // spawned by other code have to be listed here by hand.
        Func<Component>[] templates =
        [
            .. generator.PlatformInfo.Values, .. generator.PlatformModifierInfo.Values, .. generator.ObstacleInfo.Values,
            .. generator.Powerups, PickupTemplates.Coin, EffectTemplates.Leaves, EffectTemplates.CloudPuffs, EffectTemplates.Firework,
        ];
        foreach (var template in templates)
        {
            samples.AddChild(template());
        }
    }
}
