/*
 * Runs the ad manager against a HouseAdNetwork that the test keeps hold of, so that it can switch
 * the fill or a failure and read the impressions. Start boots an empty scene with that network.
 * Waterfall and Offer make the requests, and their callbacks each add a line to _heard. Comparing
 * that whole list catches an answer that is missing, doubled or out of order.
 */
using Quorvel.AdsManager;
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.Shop;
using Vantaro.Core.Services.HouseAds;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.Tests.Services;

public sealed class AdsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HouseAdNetwork _network = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AFinishedShopAdPaysOnceAndAnAbandonedOneNothing()
    {
        using var game = Start();
        Main.OpenShop();
        var shop = game.WaitFor<ShopController>();
        var pay = GameEconomyManager.Instance.GetCoinsPerAd();

        game.Tap(shop.WatchAdButton);
        // Stops one second before the reward is due, so the ad is abandoned as late as it can be.
        game.Wait(HouseAdScreen.RewardedSeconds - 1);
        game.Shoot("ad-rewarded");
        game.AbandonAd();
        // Waits another full length, so that a payment arriving late would show.
        game.Wait(HouseAdScreen.RewardedSeconds);
        Assert.Equal(0, ManagerUser.UserInfo.Coins);

        game.Tap(shop.WatchAdButton);
        game.Wait(1.4f);
        game.Shoot("ad-rewarded-2");
        game.WatchAd();
        game.Wait(HouseAdScreen.RewardedSeconds);
        Assert.Equal(pay, ManagerUser.UserInfo.Coins);
        Assert.Equal(2, game.AppAnalytics.Events.Count(line => line == "ad_rewarded origin=shop network=HouseAdNetwork"));
        Assert.Single(game.GameAnalytics.Events, "ad action=Show type=Rewarded network=house placement=shop");
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0f)]
    public void AnInterstitialHoldsTheGameAndItsKeysForTwoSeconds(float timeScale)
    {
        using var game = Start();
        var music = Stage.Spawn(new Node("Music").Add(new AudioSource { Clip = "music/hub" }));
        music.Play();
        // The music's own voice, found by its clip, to see whether the ad pauses it.
        var voice = Mixer.Voices.Last(voice => voice.Clip == music.Clip);
        Time.Scale = timeScale;
        Waterfall();
        var before = Time.Now;

        // Just before the two seconds are up the back key must do nothing, and no close button is
        // there yet.
        game.Wait(HouseAdScreen.InterstitialSeconds - 0.2f);
        game.PressKey(Key.Back);
        Assert.Empty(Driver.Named("Close"));
        game.Wait(1);
        Assert.Empty(_heard);
        // The time has run out, but the game stays halted until the player closes the ad.
        Assert.Equal((before, true), (Time.Now, voice.IsPaused));

        game.PressKey(Key.Back);
        game.Wait(1);
        Assert.Equal(["went on"], _heard);
        // One real second after the closing adds 0.25 or 0 to the game's time, so the ad has put
        // the earlier scale back.
        Assert.Equal(before + timeScale, Time.Now, tolerance: 0.01f);
        Assert.False(voice.IsPaused);
        Assert.Empty(Main.Instance.PopupManager.Showing);
    }

    [Fact]
    public void InterstitialsShareOneCooldownInGameTime()
    {
        using var game = Start();
        // Asked for directly, three ads follow one another without any cooldown between them.
        for (var shown = 0; shown < 3; shown++)
        {
            AdsManager.DisplayInterstitial(actAsRewarded: false);
            game.Wait(2.5f);
            game.Shoot($"ad-interstitial-{shown}");
            game.WatchAd();
        }

        AdsManager.Instance.OverrideInterstitialCooldown(1);
        game.Wait(14);
        Waterfall();
        // After 14 s the waterfall goes on without an ad, and one second later it shows one.
        Assert.Equal(["went on"], _heard);
        Assert.False(game.IsAdShowing());

        game.Wait(1);
        Waterfall();
        Assert.True(game.IsAdShowing());
        Assert.Equal(1, AdsManager.InterstitialCdCountdown);
        // The three direct ads and the one from the waterfall.
        Assert.Equal(4, game.GameAnalytics.Events.Count(line => line.Contains("placement=standar")));
    }

    /// <summary>
    /// With ads enabled, a missing or failing ad gives no reward. With ads disabled the reward
    /// comes without any ad, whatever the fill.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, "no reward")]
    [InlineData(true, true, true, "no reward")]
    [InlineData(false, false, false, "reward")]
    [InlineData(true, false, false, "reward")]
    public void WithNoAdToWatchEveryCallerStillGetsOneAnswer(bool hasFill, bool failsToShow, bool adsEnabled, string answer)
    {
        (_network.HasFill, _network.FailsToShow) = (hasFill, failsToShow);
        using var game = Start();
        AdsManager.AdsEnabled = adsEnabled;
        Assert.Equal(hasFill, AdsManager.IsRewardedVideoReady());

        Offer();
        game.Wait(1);
        Waterfall();
        game.Wait(1);
        Assert.Equal([answer, "went on"], _heard);
        Assert.Equal(0, _network.Impressions);
    }

    [Fact]
    public void AnInterstitialStandsInForAMissingRewardedAd()
    {
        using var game = Start();
        // Without fill only while the rewarded ad is loaded again, so that one is missing but the
        // interstitial loaded earlier is still there.
        _network.HasFill = false;
        AdsManager.Instance.LoadRewarded();
        game.Step();
        _network.HasFill = true;

        Offer();
        Assert.Equal(AdFormat.Interstitial, game.WaitFor<HouseAdScreen>().Format);
        game.WatchAd();
        Assert.Equal(["reward"], _heard);
        Assert.True(AdsManager.IsRewardLoaded());
    }

    [Fact]
    public void ACallbackMayMakeTheNextRequest()
    {
        using var game = Start();
        // The reward callback itself asks for the next ad, so the first WatchAd ends the rewarded
        // one and the second ends the interstitial.
        AdsManager.DisplayRewardedVideo(Waterfall, "testing");
        game.WatchAd();
        game.WatchAd();
        Assert.Equal(["went on"], _heard);
    }

    private Driver Start() => ServiceBoot.InEmptyScene(_folder.Path, host => host with { AdNetwork = _network });

    private void Waterfall() => AdsManager.TriggerAdWaterfall(() => _heard.Add("went on"));

    private void Offer() => AdsManager.DisplayRewardedVideo(() => _heard.Add("reward"), "testing", () => _heard.Add("no reward"));
}
