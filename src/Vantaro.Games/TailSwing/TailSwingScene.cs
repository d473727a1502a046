using Vantaro.Games.TailSwing.Backgrounds;
using Vantaro.Games.TailSwing.Elements;
using Vantaro.Games.TailSwing.Levels;
using Vantaro.Games.TailSwing.Swinger;

namespace Vantaro.Games.TailSwing;

/// <summary>Tuska's way through a glowing jungle: hold to swing on a vine, let go to fly.</summary>
public static class TailSwingScene
{
    public const string Name = "TailSwing";

    /// <summary>Light, so that a small child has about a second to throw the next vine.</summary>
    private const float Gravity = 5.5f;

    /// <summary>How far the middle of the view is ahead of Tuska.</summary>
    private const float CameraLead = 2.8f;

    public static void Build(Node root)
    {
        var table = SwingTable.Load();
        var set = root.AddMinigameSet(SpeedShader.Side.TO_RIGHT, Palette.Night);
        var view = set.Camera.Node;
        view.LocalX = CameraLead;
        root.Add(new PhysicsSettings { Gravity = new Vector3(0, -Gravity, 0) }
            .Ignore(Course.Immune, LayerMask.Of(Course.Solids, Course.Sticky)));

        var ladder = new DifficultLadder<LevelData>(table.Levels, set.Banner);
        var leather = TuskaTemplate.AddTo(root);
        var follow = view.Add(new CameraFollow(leather.Character.Node) { OffSet = new Vector3(CameraLead, 0, 0) });
        var carried = view.AddChild("Carried along", z: -view.Z);
        AddRoofAndRiver(carried);
        Jungle.AddTo(carried, table.Moods, ladder);
        root.AddChild(PieceTemplate.Samples());

        var coins = root.AddChild("Coins").Add(new CoinManager
        {
            CoinTemplate = () => CoinLook.Flat(new CoinTail(), DrawOrder.Coins, scale: 1.1f, reach: 0.7f),
        });
        var controller = root.Add(new Controller
        {
            CharacterId = CharacterId.TUSKA,
            Set = set,
            MinScoreToWin = table.MinScoreToWin,
            PointsPerSpeedCardValue = table.PointsPerSpeedCardValue,
            InstructionSound = Narration.Clip("tail-swing-instruction"),
            BackgroundSound = "music/tail-swing",
            SpawnCoinTime = 0.5f,
            SpeedMultiply = 0.45f,
            MinigameCoinManager = coins,
            CoinManager = coins,
            Leather = leather,
            Follow = follow,
            StartPoint = carried.AddChild("Start point", -CameraLead, Course.StartY),
            DifficultController = ladder,
            Chain = new PieceChain(root.AddChild("Pieces"), name => PieceTemplate.Create(name, table.Pieces[name])),
            Shield = leather.Character.Node.AddChild(Shield.Create(diameter: 2.6f, DrawOrder.Effects)),
            InGameCharacter = root.AddChild(InGameCharacter.Create(CharacterId.TUSKA)),
            DeadZoneParticles = root.AddChild(Bursts.Splash()),
            GroundHit = root.AddChild(Bursts.Leaves()),
            CharacterImpactSfx = ["effects/tail-swing/oof-1", "effects/tail-swing/oof-2"],
            CharacterFallSfx = ["effects/tail-swing/whoa-1", "effects/tail-swing/whoa-2"],
        });
        set.CountDown.OnEndCountDown = controller.StartGame;
    }

    // Both travel with the view, so neither has a gap or an end.
    private static void AddRoofAndRiver(Node carried)
    {
        const float Width = 50, Thickness = 4;

        // Her boots may get wet: she is lost only once she is in up to her ears.
        const float SafeDepth = 1;

        var roof = carried.AddChild("Roof", y: Course.RoofY + Thickness / 2);
        roof.Layer = Course.Sticky;
        roof.Add(new BoxCollider2D(Width, Thickness) { Friction = 0 });

        var depths = carried.AddChild("Depths", y: Course.RiverY - SafeDepth - Thickness / 2);
        depths.Add(new BoxCollider2D(Width, Thickness) { IsTrigger = true });
        depths.Add(new DeadZone());
    }
}
