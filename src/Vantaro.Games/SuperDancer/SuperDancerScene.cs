/*
 * Puts the whole dance game together under one root node. The loaded table gives the levels and
 * scoring, the templates build the stage and panels, and the Controller receives all of them
 * through its initializer. Play starts only when the set's countdown ends and calls StartGame.
 */
using Vantaro.Games.SuperDancer.Levels;
using Vantaro.Games.SuperDancer.Orders;
using Vantaro.Games.SuperDancer.Show;

namespace Vantaro.Games.SuperDancer;

/// <summary>Kestle's stage show: press the pictures of the order, first to last, to keep her dancing.</summary>
public static class SuperDancerScene
{
    public const string Name = "SuperDancer";

    public static void Build(Node root)
    {
        var table = DanceTable.Load();
        var instructions = InstructionType.All();
        // Comes before the controller, which needs the set itself and its banner for the
        // difficulty ladder.
        var set = root.AddMinigameSet(SpeedShader.Side.CIRCLE, Palette.Night);
        root.AddChild(PanelTemplates.Samples(instructions));
        root.AddChild(StageTouch.Create());

        // Built ahead of the controller because it is used twice: as the Focos, and through its
        // node as the scaffold that the backdrops' controller lowers.
        var spotlights = ScaffoldTemplate.AddTo(root);
        // One manager fills both coin properties of the controller below.
        var coins = root.AddChild("Coins").Add(new CoinManager());
        var controller = root.Add(new Controller
        {
            CharacterId = CharacterId.KESTLE,
            Set = set,
            MinScoreToWin = table.MinScoreToWin,
            PointsPerSpeedCardValue = table.PointsPerSpeedCardValue,
            InstructionSound = Narration.Clip("super-dancer-instruction"),
            StartingLives = 3,
            MinigameCoinManager = coins,
            CoinManager = coins,
            DifficultController = new DifficultLadder<LevelData>(table.Ladder.Levels, set.Banner) { AnnouncesEveryClimb = true },
            AllInstructionsData = instructions,
            OrderController = root.AddChild(PanelTemplates.Order()),
            Desk = root.AddChild(PanelTemplates.Desk()),
            TimeBar = root.AddChild(TimeBar.Create()),
            Song = new Song(["music/super-dancer-disco", "music/super-dancer-conga"]),
            BgController = root.AddChild(BackdropTemplates.Create(spotlights.Node)),
            Focos = spotlights,
            Crowd = root.AddChild(Crowd.Create()),
            Dancer = Dancer.AddTo(root),
        });
        // Hooked up last, once the controller has all its parts.
        set.CountDown.OnEndCountDown = controller.StartGame;
    }
}
