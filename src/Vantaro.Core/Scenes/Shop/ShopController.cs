/*
 * Trades a rewarded ad for coins. Begin checks once whether an ad is ready and shows either the
 * button or the notice in its place. A click checks again, disables the button and starts the ad;
 * OnRewarded then pays the coins and enables the button, while an ad without reward only enables
 * it.
 */
using Quorvel.AdsManager;
using Vantaro.Core.Economy;
using Vantaro.Core.Services;

namespace Vantaro.Core.Scenes.Shop;

/// <summary>The shop, whose one offer is coins for watching an ad.</summary>
public sealed class ShopController(ModalFrame frame) : OverlayScene(SceneNames.Shop, frame)
{
    public static ShopController? Instance { get => field.OrNone(); private set; }

    public required AppDefaultButton WatchAdButton { get; init; }

    public required Label WatchAdLabel { get; init; }

    /// <summary>Shown in the button's place when no ad is ready.</summary>
    public required Node NoOffer { get; init; }

    public required Skeleton Keeper { get; init; }

    public void OnWatchAdClick()
    {
        if (!AdsManager.IsRewardedVideoReady())
        {
            Log.Warning("No rewarded video ready");
            return;
        }

        ManagerSound.StopNarration();
        // Keeps a second click from asking for another ad while this one runs. Both outcomes have
        // to enable the button again, or the offer would stay dead.
        WatchAdButton.Enable(false);
        AdsManager.DisplayRewardedVideo(OnRewarded, "shop", onNoReward: () => WatchAdButton.Enable(true));
    }

    protected override void OnCreated()
    {
        // The first shop keeps Instance. Another one created while it is there hides itself and
        // unloads its own scene, leaving the first untouched.
        if ((Instance ??= this) != this)
        {
            Node.Active = false;
            Stage.Unload(Node.Scene);
        }
    }

    protected override void Begin()
    {
        base.Begin();
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.ON_SHOP);
        // Decided on opening only: an ad that becomes ready later does not bring the button back.
        WatchAdButton.Node.Active = AdsManager.IsRewardedVideoReady();
        NoOffer.Active = !WatchAdButton.Node.Active;
        WatchAdLabel.Text = $"+{GameEconomyManager.Instance.GetCoinsPerAd()}";
        Keeper.PlayThenLoop("hello", "idle");
        if (WatchAdButton.Node.Active)
        {
            StartRoutine(SpeakOffer());
        }
    }

    protected override void OutAnimationStarts() => WatchAdButton.Enable(false);

    private IEnumerator<Wait> SpeakOffer()
    {
        // Whoever sent the player here may still be saying why.
        yield return Wait.While(() => ManagerSound.IsNarrating);
        // During the wait the player may have clicked the button or begun to close the shop.
        // Either disables it, and the offer is then left unspoken.
        if (WatchAdButton.IsEnabled())
        {
            ManagerSound.Narrate("shop-offer", playOnlyOnce: true);
        }
    }

    private void OnRewarded()
    {
        // Read afresh at the payout, not taken from the label that Begin wrote.
        var coins = GameEconomyManager.Instance.GetCoinsPerAd();
        Wallet.Instance.AddCoins(coins, WatchAdButton.Node);
        WatchAdButton.Enable(true);
        Keeper.PlayThenLoop("hello", "idle");
        GameAnalytics.SendResource(ResourceFlow.Source, "coins", coins, "currency", "shopBuy");
    }
}
