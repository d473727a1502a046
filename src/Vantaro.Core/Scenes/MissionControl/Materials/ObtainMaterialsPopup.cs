/*
 * Builds the popup that offers a missing material for a video or for coins, and returns its
 * controller. Create nests the parts from the outside in: the frame, the panel, the stage with its
 * showcase and scroll, then two offer buttons made by AddOffer. The controller is added once these
 * exist, since its initializer takes them, and the clicks are wired last because they call its
 * methods.
 */
using Vantaro.Core.Widgets.Scrolling;

namespace Vantaro.Core.Scenes.MissionControl.Materials;

/// <summary>The template of the popup for a missing material.</summary>
public static class ObtainMaterialsPopup
{
    private const float StageY = 0.72f;
    private const float OfferX = 2.42f;
    private const float RaysTurnTime = 24;

    public static ObtainMaterialsController Create()
    {
        var frame = ModalFrame.ForPopup("Obtain materials");
        var panel = frame.Content.AddPanel(10.6f, 6.1f, "ui/panel-violet", y: -0.62f);
        var stage = panel.AddPanel(9.6f, 3.5f, "ui/inset-soft", y: StageY);
        stage.AddChild(Sparkles.Twinkling("fx/spark", count: 26, size: (0.12f, 0.32f))).Area = new Vector3(9.1f, 3, 0);

        var showcase = panel.AddChild("Showcase", -3.5f, StageY);
        var rays = showcase.AddSprite("fx/rays", scale: 0.46f, color: Palette.Yellow).Node;
        // One turn of 360 degrees in 24 seconds is 15 degrees a second. A linear curve that
        // restarts hides the seam, because 360 degrees looks the same as 0.
        CodeAnimation.Animate(rays, RaysTurnTime, CurveType.LINEAR, rotation: 360, loop: true, loopType: LoopType.Restart);
        showcase.AddSprite("missions/lock", scale: 1.6f);
        var needed = showcase.AddSprite("materials/rovo", scale: 1.15f);

        var scroll = panel.AddChild(
            ScrollNoCanvas.Create(new Vector2(7, 3.4f), new Vector2(2.5f, 3.2f), initialOffset: 1.35f, itemsGap: 2.6f));
        scroll.Node.LocalXY = new Vector2(1.24f, StageY);
        var watchAd = AddOffer(panel, "Watch ad", Slab.Yellow, -OfferX, "icons/video", Texts.Get("materials-free"));
        var coins = AddOffer(panel, "Buy with coins", Slab.Green, OfferX, "icons/coin", "");
        panel.AddRibbon("materials-title", y: 2.84f, width: 6.4f);
        var close = panel.AddCloseButton(5.05f, 2.7f);

        var popup = frame.Root.Add(new ObtainMaterialsController(frame)
        {
            CharactersScroll = scroll,
            NeededMaterialIcon = needed,
            Showcase = showcase,
            WatchAdOffer = watchAd,
            CoinsOffer = coins,
            Colliders = [scroll.View, watchAd.Button.Node.Require<HitArea>(), close.Node.Require<HitArea>()],
        });
        watchAd.Button.OnClick = popup.OnWatchVideoButtonClick;
        coins.Button.OnClick = popup.OnCoinsButtonClick;
        close.OnClick = popup.HideAnimated;
        return popup;
    }

    private static ObtainMaterialsController.Offer AddOffer(Node panel, string name, Slab slab, float x, Sprite currency, string price)
    {
        var button = panel.AddButton(name, UiKit.SpriteOf(slab), x, -1.88f, size: new Vector2(4.6f, 1.35f));
        var face = button.Body.AddChild("Face", y: UiKit.FaceRise);
        List<SpriteRenderer> icons = [];
        // Sockets stand 0.76 apart from -1.74, so the first three are at -1.74, -0.98 and -0.22. A
        // fourth would land at 0.54, on top of the currency icon at 0.58. The icons are listed
        // from left to right, one for each item of the pack.
        for (var i = 0; i < ObtainMaterialsController.PackSize; i++)
        {
            var socket = face.AddSprite("ui/socket", -1.74f + i * 0.76f, scale: 0.8f).Node;
            icons.Add(socket.AddSprite("materials/rovo", scale: 0.72f));
        }

        face.AddSprite(currency, 0.58f, scale: 0.9f);
        return new(button, icons, face.AddLabel(price, 1.53f, size: 0.48f, box: new Vector2(1.06f, 0.66f)));
    }
}
