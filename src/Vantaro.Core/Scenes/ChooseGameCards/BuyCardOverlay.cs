/*
 * Sells one card through two offers side by side. Create builds the popup and wires its buttons,
 * and SetupAndShow must follow before a click, as it sets the price and the card that CardInfo
 * reads back. Paying with coins keeps the popup open for the coins' flight; choosing the ad closes
 * it at once and leaves the rest to a callback. Both ways add the card to ManagerCards first and
 * only then tell ChooseGameCardsController, if there is one.
 */
using Quorvel.AdsManager;
using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Cards;
using Vantaro.Core.Minigames.Scenery;

namespace Vantaro.Core.Scenes.ChooseGameCards;

/// <summary>The offer of a card for coins or, if it is gold, for an ad. The card is saved the moment that it is paid for.</summary>
public sealed class BuyCardOverlay(ModalFrame frame, BuyCardOverlay.Offer byCoins, BuyCardOverlay.Offer byAd, Label cardPriceLabel)
    : PopupController(frame)
{
    private const float CoinFlightTime = 2;
    private const float OfferX = 1.65f;

    private int _cardPrice;

    /// <summary>
    /// SetupAndShow gives both offers the same asset, so the coin offer's card can answer for
    /// either.
    /// </summary>
    private PowerCardAsset CardInfo => byCoins.Card.GetCardAsset();

    public static BuyCardOverlay Create()
    {
        var frame = ModalFrame.ForPopup("Buy card");
        var panel = frame.Content.AddPanel(7.2f, 5.4f, "ui/panel-teal", y: -0.6f);
        var (byCoins, byAd) = (AddOffer(panel, "Buy with coins", Slab.Blue, -OfferX), AddOffer(panel, "Buy with ad", Slab.Green, OfferX));
        panel.AddRibbon("cards-buy-title", y: 2.65f, width: 5.2f, sprite: "ui/ribbon-violet");
        byCoins.Button.Body.AddSprite("icons/coin", -0.72f, UiKit.FaceRise, scale: 1.05f);
        byAd.Button.Body.AddSprite("icons/video", -0.72f, UiKit.FaceRise, scale: 1.05f);
        byAd.Button.Body.AddText("cards-free", 0.38f, UiKit.FaceRise, size: 0.46f, box: new Vector2(1.35f, 0.8f));

        // Blank until SetupAndShow puts the price in.
        var price = byCoins.Button.Body.AddLabel("", 0.38f, UiKit.FaceRise, size: 0.56f, box: new Vector2(1.35f, 0.8f));
        var popup = frame.Root.Add(new BuyCardOverlay(frame, byCoins, byAd, price));
        // The handlers belong to the popup, and the popup needs the offers to be constructed, so
        // the buttons are wired afterwards.
        byCoins.Button.OnClick = popup.OnClickCoinsButton;
        byAd.Button.OnClick = popup.OnClickAdsButton;
        panel.AddCloseButton(3.35f, 2.4f, popup.Close);
        return popup;
    }

    public void SetupAndShow(PowerCardAsset cardInfo)
    {
        // Kept in a field so that the amount paid is the amount shown.
        _cardPrice = GameEconomyManager.Instance.GetCardPrice(cardInfo.Card);
        cardPriceLabel.SetNumber(_cardPrice);
        byCoins.Card.Init(cardInfo);
        byAd.Card.Init(cardInfo);
        // The ad offer stays only for a gold card with a video ready. In any other case it is
        // hidden, and the coin offer moves from -1.65 to the middle.
        if (cardInfo.Card.Stars != CardKinds.GoldStars || !AdsManager.IsRewardedVideoReady())
        {
            (byAd.Node.Active, byCoins.Node.LocalX) = (false, 0);
        }

        ShowAnimated();
        ManagerSound.Narrate("cards-buy");
    }

    public void OnClickCoinsButton()
    {
        // When the payment fails nothing is bought, and the popup stays open with its buttons on
        // while the shop is loaded.
        if (!Wallet.Instance.Pay(_cardPrice, byCoins.Button.Node, "buyCard"))
        {
            ManagerSound.Narrate("need-more-coins");
            ManagerScenes.LoadSceneOverlay(SceneNames.Shop);
            return;
        }

        // The popup stays for 2 more seconds, and a second tap in that time would pay again.
        SetButtonsEnabled(false);
        ManagerCards.AddCardQuantity(CardInfo.Card, 1);
        StartRoutine(Routines.Do(CoinFlightTime, () =>
        {
            ChooseGameCardsController.Instance?.PlaceBoughtCard(CardInfo);
            HideAnimated();
        }));
    }

    public void OnClickAdsButton()
    {
        // Taken now, because the callback may run after the popup has closed and should not have
        // to ask it for the card.
        var card = CardInfo;
        AdsManager.DisplayRewardedVideo(
            () =>
            {
                ManagerCards.AddCardQuantity(card.Card, 1);
                ChooseGameCardsController.Instance?.PlaceBoughtCard(card);
            },
            "buy_card");
        // Does not wait for the ad. The card is added only if the callback runs.
        Close();
    }

    private static Offer AddOffer(Node panel, string name, Slab slab, float x)
    {
        var node = panel.AddChild("Offer", x);
        // The height is set on this node and not on the card, because Bobbing overwrites the local
        // height of the node it is on.
        var display = node.AddChild("Display", y: 0.55f);
        display.AddSprite("fx/rays", scale: 0.6f).Node.Add(new TransformRot(-20));
        var card = display.AddChild(GameCard.Create(size: 1.05f));
        card.Node.Add(new Bobbing());
        return new Offer(node, card, node.AddButton(name, UiKit.SpriteOf(slab), y: -1.62f, size: new Vector2(2.6f, 1.15f)));
    }

    private void Close()
    {
        // Turned off first, so that a tap during the hiding animation cannot start a purchase.
        SetButtonsEnabled(false);
        HideAnimated();
    }

    /// <summary>One way to get the card: its picture above a button.</summary>
    public sealed record Offer(Node Node, GameCard Card, AppDefaultButton Button);
}
