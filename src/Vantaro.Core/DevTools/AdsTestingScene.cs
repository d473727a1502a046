/*
 * Lays out the ads test screen and connects it to an AdsTestingController. Build makes the
 * backdrop, title and home button, then three columns whose controls sit on common rows. The
 * static import lets the controller's static handlers be passed by bare name. The controller is
 * created only after the columns, because its required properties are controls inside them.
 */
using static Vantaro.Core.DevTools.AdsTestingController;

namespace Vantaro.Core.DevTools;

/// <summary>The ads test screen: a column each for interstitials, rewarded ads and the tools.</summary>
public static class AdsTestingScene
{
    public const string Name = "AdsTestingScene";

    /// <summary>
    /// Distance between column centres, which lie at -3.75, 0 and 3.75. The panels are 3.6 wide,
    /// which leaves a gap of 0.15.
    /// </summary>
    private const float ColumnPitch = 3.75f;
    /// <summary>
    /// Heights within a column. The rows are 1.1 apart and the buttons 0.98 high, so 0.12 stays
    /// free between them.
    /// </summary>
    private const float TopRow = 0.6f, MiddleRow = -0.5f, BottomRow = -1.6f;

    private static readonly Vector2 ButtonSize = new(3, 0.98f);

    public static void Build(Node root)
    {
        root.AddMainCamera();
        root.AddStarryBackdrop();
        // Marks the log on entry, so that the ad messages that follow are easy to find.
        root.Add(new Config());
        root.AddPanel(5.6f, 1.1f, "ui/ribbon", y: 3.05f).AddLabel("AD Testing", y: 0.12f, size: 0.48f);
        // Anchored to the top right corner, so the offsets are negative to bring the button
        // inwards.
        root.AddAnchor("Home corner", AnchorX.Right, AnchorY.Top, -0.66f, -0.66f)
            .AddIconButton("Home", "icons/home", Slab.Blue, onClick: () => Transition.Load(SceneNames.Lobby));

        var interstitial = AddColumn(root, -ColumnPitch, "Interstitial", "ui/panel-teal");
        AddButton(interstitial, MiddleRow, "Load interstitial", Slab.Blue, "icons/arrow-down", OnLoadInterstitialPress);
        AddButton(interstitial, BottomRow, "Show interstitial", Slab.Green, "icons/play", OnDisplayInterstitialPress);

        var rewarded = AddColumn(root, 0, "Rewarded", "ui/panel-pink");
        AddButton(rewarded, MiddleRow, "Load rewarded", Slab.Blue, "icons/arrow-down", OnLoadRewardedPress);
        AddButton(rewarded, BottomRow, "Show rewarded", Slab.Green, "icons/video", OnDisplayRewardedPress);

        var tools = AddColumn(root, ColumnPitch, "Tools", "ui/panel-violet");
        // The initialiser creates controls as well as passing them on. The cooldown label starts
        // empty and shares the top row of the interstitial column with the lamp: the lamp is at
        // -1, "Ready" at -0.15 and the countdown at 0.92.
        var controller = root.Add(new AdsTestingController
        {
            AdInspectorButton = AddButton(tools, TopRow, "Ad inspector", Slab.Blue, "icons/info"),
            InterReadyIndicator = AddLight(interstitial),
            RewardReadyIndicator = AddLight(rewarded),
            InterCDLabel = interstitial.AddLabel("", 0.92f, TopRow, size: 0.28f, color: Palette.Yellow),
            IdLabel = root.AddLabel("", y: -3.2f, box: new Vector2(11, 0.6f)),
        });
        // Added after the controller because this handler is an instance method, which writes to
        // IdLabel.
        AddButton(tools, MiddleRow, "Advertising id", Slab.Blue, "icons/privacy", controller.OnGetIDFAPress);
        AddButton(tools, BottomRow, "Waterfall", Slab.Green, "icons/skip", OnSimulateWaterfallPress);
    }

    /// <summary>
    /// The returned node stands at the column's centre, so whatever is added to it uses x = 0 for
    /// the middle.
    /// </summary>
    private static Node AddColumn(Node root, float x, string title, string panel)
    {
        var column = root.AddChild(title, x);
        column.AddPanel(3.6f, 5.1f, panel, y: -0.2f);
        column.AddLabel(title, y: 1.65f, size: 0.44f);
        return column;
    }

    private static Button AddButton(Node column, float y, string caption, Slab slab, Sprite icon, Action? onClick = null) =>
        column.AddAt(0, y, DevKit.CreateButton(caption, slab, ButtonSize, icon, onClick));

    /// <summary>
    /// Fills the top row with an inset the size of a button, and returns only the lamp, which the
    /// controller recolours.
    /// </summary>
    private static SpriteRenderer AddLight(Node column)
    {
        column.AddPanel(ButtonSize.X, ButtonSize.Y, "ui/inset", y: TopRow);
        column.AddLabel("Ready", -0.15f, TopRow, size: 0.3f);
        return column.AddSprite("services/lamp", -1, TopRow);
    }
}
