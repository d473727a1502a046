/*
 * Builds the calendar's overlay and joins it to the manager that decides whether it opens. The
 * manager sits on the outer node, apart from the frame's root, so that it can run while the panel
 * is hidden. When its Display activates the root, OnActivated here opens the frame and starts the
 * narration, and a claim through either button ends with the manager hiding the root again.
 */
using Vantaro.Core.Minigames.Scenery;

namespace Vantaro.Core.Scenes.MissionControl.DailyReward;

/// <summary>The calendar's panel, which pops up and calls the player to it whenever it is shown.</summary>
public sealed class DailyRewardPanel(ModalFrame frame) : Component
{
    /// <summary>Lets the fade into the hub finish first.</summary>
    private const float EntryDelay = 0.4f;

    private const float ButtonsX = 4.15f;
    private const float ButtonWidth = 2.8f;

    public static DailyRewardManager Create()
    {
        var node = new Node("Daily reward");
        var frame = ModalFrame.ForOverlay(node.AddChild("Calendar"), SortingLayers.Overlay);
        frame.Root.Active = false;
        frame.Root.Add(new DailyRewardPanel(frame));

        var panel = frame.Content.AddChild("Panel", y: -0.62f);
        panel.AddPanel(12, 5.9f, "ui/panel-violet");
        panel.AddPanel(8.3f, 4.66f, "ui/inset-soft", -1.5f, -0.1f);
        panel.AddRibbon("daily-title", y: 2.78f, width: 6.4f);
        // Shares its centre with the inset, since the manager lays the pages out evenly around
        // this node. Four columns 2.02 apart put the outer ones at -3.03 and 3.03, inside the
        // inset's half width of 4.15.
        var days = panel.AddChild("Days", -1.5f, -0.1f);
        AddGift(panel.AddChild("Gift", ButtonsX, 1.15f));
        var claim = panel.AddTextButton(
            "Claim", "daily-claim", Slab.Green, ButtonsX, -0.6f, icon: "icons/check", width: ButtonWidth);
        claim.MustPlayIdleAnimation = true;
        var confetti = panel.AddChild(Sparkles.Confetti());

        var manager = node.Add(new DailyRewardManager(RewardCalendar.Load().Days)
        {
            Panel = frame.Root,
            RewardsContainer = days,
            BonusClaimButton = AddDoubleButton(panel),
        });
        claim.OnClick = manager.OnClaimReward;
        manager.BonusClaimButton.OnClick = manager.OnADWatchedClaimReward;
        // Waits as long as the frame and the narration do, so that the confetti does not burst
        // before the calendar opens.
        manager.OnShownDailyRewards += () => manager.StartRoutine(Routines.Do(EntryDelay, confetti.Play));
        return manager;
    }

    protected override void OnActivated()
    {
        frame.Prepare();
        StartRoutine(frame.Open(EntryDelay));
        StartRoutine(Routines.Do(EntryDelay, static () => ManagerSound.Narrate("daily-gift")));
    }

    private static void AddGift(Node place)
    {
        place.AddSprite("fx/rays", size: new Vector2(3), color: Palette.Yellow).Node.Add(new TransformRot(speedRot: -25));
        place.AddSprite("hub/daily/gift").Node.Add(new FloatingMovement { CanRotate = true, MaxRotation = 7, RotationSpeed = 3 });
    }

    /// <summary>
    /// Returned without a click handler, because the manager needs the button when it is
    /// constructed and the handler is a method of that manager; Create joins the two afterwards.
    /// </summary>
    private static AppDefaultButton AddDoubleButton(Node panel)
    {
        var button = panel.AddButton("Claim double", UiKit.SpriteOf(Slab.Blue), ButtonsX, -1.9f, size: new Vector2(ButtonWidth, 1.1f));
        button.Body.AddSprite("icons/video", -0.75f, UiKit.FaceRise);
        button.Body.AddSprite("icons/gift", 0.1f, UiKit.FaceRise, scale: 0.9f);
        button.Body.AddSprite("icons/x2", 0.8f, UiKit.FaceRise);
        return button;
    }
}
