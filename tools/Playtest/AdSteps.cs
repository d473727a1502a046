using Vantaro.Core.Services.HouseAds;
using Vantaro.Engine.Platform;

namespace Vantaro.Playtest;

/// <summary>What a player does about ads. Each step returns once the game has heard how the ad ended.</summary>
public static class AdSteps
{
    public static bool IsAdShowing(this Driver game) => Interlude.IsOn;

    /// <summary>Waits for an ad and sits through it: a rewarded one pays, and any other is closed as soon as it may be.</summary>
    public static void WatchAd(this Driver game)
    {
        var ad = WaitForAd(game);
        if (ad.Get<HouseAdScreen>() is not { Format: AdFormat.Rewarded })
        {
            game.TapForAnswer("Close", () => !ad.IsLive);
        }

        WaitForEnd(game, ad);
    }

    /// <summary>Waits for an ad and closes it as soon as it may be, so that a rewarded one pays nothing.</summary>
    public static void AbandonAd(this Driver game)
    {
        var ad = WaitForAd(game);
        game.TapForAnswer("Close", () => !ad.IsLive);
        WaitForEnd(game, ad);
    }

    /// <summary>Takes the offer of the refill popup that is showing.</summary>
    public static void TakeRefill(this Driver game, bool withCoins)
    {
        game.Tap(withCoins ? "Pay" : "Watch");
        if (!withCoins)
        {
            game.WatchAd();
        }
    }

    /// <summary>For where an interstitial may or may not be due.</summary>
    public static void CloseAnyAd(this Driver game)
    {
        if (game.IsAdShowing())
        {
            game.AbandonAd();
        }
    }

    private static Node WaitForAd(Driver game) => game.WaitFor<Interlude>().Node;

    private static void WaitForEnd(Driver game, Node ad)
    {
        const int FramesToReload = 2;
        game.WaitUntil(() => !ad.IsLive, what: "the ad to end");
        game.Step(FramesToReload);
    }
}
