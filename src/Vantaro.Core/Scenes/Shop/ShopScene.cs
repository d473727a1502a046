/*
 * Assembles the stall, the keeper and the goods, then hands the parts that change to a
 * ShopController. The ad button and the notice for a missing ad are both built at the same spot,
 * and the controller's Begin leaves just one of them active. The button's label is empty until
 * Begin writes the number of coins on it.
 */
namespace Vantaro.Core.Scenes.Shop;

/// <summary>The shop's overlay: a market stall, with Wendro behind a counter of coins.</summary>
public static class ShopScene
{
    /// <summary>
    /// Centre height of the counter sprite, which the button and the notice follow. CounterTop is a
    /// separate number, so moving the counter means changing both.
    /// </summary>
    private const float CounterY = -2.5f;
    private const float CounterTop = -1.5f;

    public static void Build(Node root)
    {
        var frame = ModalFrame.ForOverlay(root);
        var stall = frame.Content;
        stall.AddSprite("shop/booth", y: 0.1f);
        stall.AddSprite("fx/glow", 1.5f, -0.5f, scale: 3.2f, color: Palette.Yellow.WithAlpha(0.7f));
        stall.AddSprite("shop/awning", y: 1.82f);
        stall.AddRibbon("shop-title", y: 2.38f, width: 4.2f, sprite: "ui/ribbon-violet");

        var keeper = stall.AddChild("Wendro", -1.5f, -2.05f).Add(new Skeleton("cast/wendro"));
        keeper.Node.Scale = 0.88f;

        stall.AddSprite("shop/counter", y: CounterY);
        // The goods are placed from the counter's top: the bag's centre is at -1.5 + 0.98 = -0.52,
        // and a larger scale needs a larger offset to keep it standing there.
        stall.AddSprite("icons/coin-bag", 2.15f, CounterTop + 0.98f, scale: 1.55f);
        stall.AddSprite("icons/coin-pile", 0.95f, CounterTop + 0.68f, scale: 1.4f);
        stall.AddChild("Glitter", 1.5f, -0.4f).Add(Glitter());

        var offer = stall.AddButton("Watch", UiKit.SpriteOf(Slab.Green), y: CounterY - 0.17f, size: new Vector2(4.2f, 1.15f));
        offer.MustPlayIdleAnimation = true;
        offer.Body.AddSprite("icons/video", -1.4f, UiKit.FaceRise + 0.03f, scale: 1.2f);
        offer.Body.AddSprite("icons/coin", 1.4f, UiKit.FaceRise, scale: 1.1f);

        // Shares the button's height, -2.5 - 0.17 = -2.67, because it takes the button's place and
        // is not shown beside it.
        var noOffer = stall.AddPanel(4.6f, 1.1f, "ui/inset-soft", y: CounterY - 0.17f);
        noOffer.AddSprite("icons/rocket", -1.7f, scale: 1.1f);
        noOffer.AddText("shop-no-offer", 0.42f, box: new Vector2(3.3f, 0.95f));

        var shop = root.Add(new ShopController(frame)
        {
            WatchAdButton = offer,
            WatchAdLabel = offer.Body.AddLabel("", y: UiKit.FaceRise, size: 0.62f, box: new Vector2(1.9f, 0.85f)),
            NoOffer = noOffer,
            Keeper = keeper,
        });
        // Wired last, because the controller needs the button to be constructed and the button
        // needs the controller for its click.
        offer.OnClick = shop.OnWatchAdClick;
        stall.AddCloseButton(4.15f, 2.15f, shop.CloseOverlay);
    }

    /// <summary>
    /// SizeOverLife runs from 0 to 1 and back to 0, so each spark swells and shrinks away without
    /// popping in or out.
    /// </summary>
    private static ParticleEmitter Glitter() => new("fx/spark")
    {
        PlayOnActivation = true,
        Looping = true,
        Prewarm = true,
        Rate = 5,
        Area = new Vector3(3, 2, 0),
        Lifetime = (0.7f, 1.2f),
        Size = (0.22f, 0.42f),
        SizeOverLife = [0, 1, 0],
        Colors = [Color.White, Palette.Yellow],
    };
}
