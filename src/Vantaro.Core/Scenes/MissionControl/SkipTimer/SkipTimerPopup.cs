/*
 * Builds the popup's node tree on each call and returns its controller. Create places two mission
 * cards side by side, gives them to SkipTimerOverlayController as the run before and after the
 * skip, and points the two buttons at it. The cards hold no run yet and nothing here shows the
 * popup: the caller does both with SetupAndShow.
 */
using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Core.Scenes.MissionControl.SkipTimer;

/// <summary>The template of the skip popup: the card as it is, the character speeding across, and the card as it would be.</summary>
public static class SkipTimerPopup
{
    private const float PreviewX = 3.15f;
    private const float PreviewScale = 0.86f;

    public static SkipTimerOverlayController Create()
    {
        var frame = ModalFrame.ForPopup("Skip timer");
        var panel = frame.Content.AddPanel(10.6f, 6.1f, "ui/panel-night", y: -0.62f);
        panel.AddSprite("ui/rounded", PreviewX, -0.17f, scale: 1.5f, size: new Vector2(2.16f, 3.14f), color: Palette.Yellow);
        // The order counts: the controller halves the wait on the second card alone, which must be
        // the one over the yellow backing at PreviewX.
        var (current, halved) = (AddPreview(panel, -PreviewX), AddPreview(panel, PreviewX));

        var medallion = panel.AddSprite("missions/medallion", y: 1.2f, scale: 1.5f).Node;
        // This portrait only fills the place until SetupAndShow puts in the running character's
        // sprite.
        var icon = medallion.AddSprite("cast/portraits/rovo", y: 0.07f, scale: 0.52f);
        var arrows = panel.AddSprite("icons/skip", -0.2f, -0.3f, scale: 1.7f, color: Palette.Yellow).Node;
        CodeAnimation.Animate(arrows, 0.9f, CurveType.SOFT_LOOP, x: 0.3f, loop: true);
        var watch = panel.AddTextButton("Watch ad", "skip-watch", Slab.Yellow, y: -1.75f, icon: "icons/video", width: 2.85f);
        watch.MustPlayIdleAnimation = true;
        panel.AddRibbon("skip-title", y: 2.84f);

        var popup = frame.Root.Add(new SkipTimerOverlayController(frame, current, halved) { CharacterIcon = icon });
        watch.OnClick = popup.OnClickAdButton;
        panel.AddCloseButton(5.05f, 2.7f, popup.HideAnimated);
        return popup;
    }

    private static Mission AddPreview(Node panel, float x)
    {
        var card = panel.AddChild(MissionCard.Create());
        (card.Node.LocalXY, card.Node.Scale) = (new Vector2(x, -0.3f), PreviewScale);
        return card;
    }
}
