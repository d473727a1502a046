/*
 * Builds the node tree of the finish screen and hands its pieces to a GameFinishScreenController,
 * which decides what is seen and when. The podium stands at the left, and the four steps lie on
 * top of each other at the right, each one hidden until its SetupAndShow switches it on. The
 * texts, pictures and colours that depend on a play are filled in later by the step components, so
 * the methods here only lay things out and pass on the labels and nodes that those components
 * change.
 */
using Vantaro.Core.Minigames.Scenery;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Minigames.Finish;

/// <summary>The template of the finish screen: the character on a podium at the left, and its steps in turn at the right.</summary>
public static class FinishScreen
{
    private const float PanelWidth = 6;

    /// <summary>
    /// Shared by the steps, which therefore have to be shown one at a time.
    /// </summary>
    private static readonly Vector2 StepPlace = new(2.35f, -0.5f);

    public static GameFinishScreenController Create()
    {
        var frame = ModalFrame.ForPopup("Finish screen");
        var content = frame.Content;

        var podium = content.AddChild("Podium", -3.6f, -2.15f);
        // The controller reads this scale as the size to grow the podium to, so a change here also
        // changes the entrance and the character's size.
        podium.Scale = 1.3f;
        podium.AddSprite("minigames/spotlight", scale: 0.78f);
        podium.AddSprite("minigames/podium", scale: 0.78f);

        frame.Root.AddChild(TutorialTemplates.ForFinishScreen());
        return frame.Root.Add(new GameFinishScreenController(frame)
        {
            CharacterParent = podium,
            Confetti = AddConfetti(content),
            ShowScoreScreen = AddWinStep(content),
            ShowHighScoreScreen = AddRecordStep(content),
            LoseScreen = AddLossStep(content),
            GiveMaterialsScreen = AddChestStep(content),
        });
    }

    /// <summary>
    /// Has no buttons, because the controller moves on from a win by itself.
    /// </summary>
    private static ShowScoreScreen AddWinStep(Node content)
    {
        var step = AddStep(content, "Score step");
        step.AddPanel(PanelWidth, 4.2f).AddRibbon("finish-won", y: 2.05f, sprite: "ui/ribbon-green");
        return step.Add(new ShowScoreScreen(AddScore(step, 0.45f), AddHighScore(step, -1.1f))
        {
            Music = "music/win",
            Narration = Narration.Clip("well-done"),
        });
    }

    private static ShowHighScoreScreen AddRecordStep(Node content)
    {
        var step = AddStep(content, "Record step");
        step.AddSprite("fx/rays", y: -0.3f, scale: 1.15f, color: Palette.Yellow).Node.Add(new TransformRot(-20));
        step.AddSprite("minigames/count-red", y: -0.4f, scale: 1.5f);
        step.AddSprite("icons/trophy", y: 0.42f, scale: 1.6f);
        step.AddRibbon("finish-record", y: 2.45f, width: 6.2f, sprite: "ui/ribbon-yellow");
        // Starts blank. The number is written by the step's count-up, within the box given here.
        return step.Add(new ShowHighScoreScreen(step.AddLabel("", y: -0.75f, size: 1.2f, box: new Vector2(2.5f, 1.5f)))
        {
            Music = "music/new-record",
            Narration = Narration.Clip("new-record"),
        });
    }

    /// <summary>
    /// The same component as the win step, but with buttons. They are only placed here;
    /// ShowScoreScreen gives them their actions when it is set up.
    /// </summary>
    private static ShowScoreScreen AddLossStep(Node content)
    {
        var step = AddStep(content, "Loss step");
        step.AddPanel(PanelWidth, 5.3f, "ui/panel-violet", y: -0.1f).AddRibbon("finish-lost", y: 2.6f, sprite: "ui/ribbon-yellow");
        var retry = step.AddIconButton("Retry", "icons/retry", Slab.Green, 1.05f, -1.5f, scale: 1.65f);
        retry.MustPlayIdleAnimation = true;
        return step.Add(new ShowScoreScreen(AddScore(step, 1.1f), AddHighScore(step, -0.15f))
        {
            RetryButton = retry,
            HomeButton = step.AddIconButton("Home", "icons/home", Slab.Blue, -1.15f, -1.5f, scale: 1.35f),
            Music = "music/lose",
            Narration = Narration.Clip("try-again"),
        });
    }

    private static GiveMaterialsScreen AddChestStep(Node content)
    {
        var step = AddStep(content, "Chest step");
        step.AddSprite("fx/rays", y: -1.1f, color: Palette.Yellow.WithAlpha(0.7f)).Node.Add(new TransformRot(-15));
        step.AddSprite("ui/shadow", y: -2.6f, scale: 1.7f);
        // A child of the step, like the prizes, so that the reveal can use the chest's local
        // position as the starting point of their flight.
        var chest = step.AddChild("Chest", y: -2.6f).Add(new Skeleton("minigames/chest"));
        chest.Node.Scale = 1.25f;
        step.AddRibbon("finish-prizes", y: 2.75f, sprite: "ui/ribbon-violet");
        // Left, middle, right, with the middle one 0.6 higher. The drawn materials are matched to
        // the prizes in this order, and these places are where the flights end.
        GiveMaterialsScreen.Prize[] prizes = [AddPrize(step, -2.15f, 0.55f), AddPrize(step, 0, 1.15f), AddPrize(step, 2.15f, 0.55f)];
        return step.Add(new GiveMaterialsScreen(chest, prizes)
        {
            Music = "music/reward",
            Narration = Narration.Clip("finish-prizes"),
        });
    }

    /// <summary>
    /// Adds an empty, inactive step to the content.
    /// </summary>
    private static Node AddStep(Node content, string name) => content.AddChild(new Node(name) { LocalXY = StepPlace, Active = false });

    /// <summary>
    /// The inset, star and label are all placed from y, so that the win step (0.45) and the loss
    /// step (1.1) can share the layout.
    /// </summary>
    private static Label AddScore(Node step, float y)
    {
        step.AddPanel(4.9f, 1.5f, "ui/inset", y: y);
        step.AddSprite("icons/star", -1.7f, y, scale: 1.6f);
        return step.AddLabel("0", 0.55f, y - 0.03f, size: 1.1f, box: new Vector2(3.1f, 1.35f));
    }

    private static Label AddHighScore(Node step, float y)
    {
        step.AddPanel(3, 0.8f, "ui/inset-soft", y: y);
        step.AddSprite("icons/trophy", -0.95f, y, scale: 0.95f);
        return step.AddLabel("0", 0.35f, y, size: 0.54f, box: new Vector2(1.8f, 0.7f), color: Palette.Yellow);
    }

    /// <summary>
    /// Nested so that movements don't disturb each other: the reveal moves and scales the outer
    /// node, Bobbing sits on the body, and TransformRot on the frame alone. The frame and picture
    /// are returned because the chest step colours one and swaps the sprite of the other.
    /// </summary>
    private static GiveMaterialsScreen.Prize AddPrize(Node step, float x, float y)
    {
        var node = step.AddChild(new Node("Prize") { LocalXY = new Vector2(x, y), Active = false });
        var body = node.AddChild("Body");
        body.Add(new Bobbing());
        var frame = body.AddSprite("minigames/prize-frame");
        frame.Node.Add(new TransformRot(20));
        body.AddSprite("ui/socket", scale: 1.42f);
        return new GiveMaterialsScreen.Prize(node, frame, body.AddSprite("materials/common-1", y: 0.03f, scale: 1.05f));
    }

    /// <summary>
    /// Hangs from the content rather than from a step, so that hiding a step doesn't switch it off.
    /// </summary>
    private static ParticleEmitter AddConfetti(Node content)
    {
        var confetti = content.AddChild(Sparkles.Confetti(count: 110));
        (confetti.Node.LocalY, confetti.Area) = (-2, new Vector3(10, 0, 0));
        return confetti;
    }
}
