/*
 * Exercises the coin balance, the counter that animates towards it and the shop opened from that
 * counter. Each case gets its own game, booted under the top bar with 100 coins, and drives it by
 * taps and simulated seconds. Two numbers are kept apart throughout: the stored balance in
 * ManagerUser.UserInfo, which changes at once, and the shown value, which lags behind.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.Shop;

namespace Vantaro.Core.Tests.Economy;

public sealed class WalletTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Driver _game;

    public WalletTests() => _game = Boot.UnderTheTopBar(_folder.Path, coins: 100);

    private static int Shown => Wallet.Instance.Score.CurrentValue;

    /// <summary>
    /// After 0.4 s the counter still reads 100 although the balance is 1100; by 1.6 s it has caught
    /// up.
    /// </summary>
    [Fact]
    public void TheBalanceChangesAtOnceAndFifteenCoinsAndTheCounterFollow()
    {
        // Coins appear and vanish between the checks, so the nodes are gathered at every step; the
        // set counts each node once.
        HashSet<Node> flown = [];
        _game.Stepping += () => flown.UnionWith(Driver.Named("Flying coin"));

        Wallet.Instance.AddCoins(1000);
        _game.Wait(0.4f);
        Assert.Equal((1100, 100), (ManagerUser.UserInfo.Coins, Shown));

        _game.Wait(1.2f);
        Assert.Equal((1100, 15), (Shown, flown.Count));
        _game.Wait(1.2f);
        Assert.Empty(Wallet.Instance.Score.ParticlesParent.Children);
    }

    /// <summary>
    /// The payment comes 0.1 s into the gain, while the first count-up is unfinished. The balance
    /// goes 100 + 56 = 156, then 156 - 150 = 6, so no frame may show a number outside 0 to 156.
    /// </summary>
    [Fact]
    public void OverlappingCountUpsStayInRangeAndEndOnTheBalance()
    {
        _game.Stepping += () => Assert.InRange(Shown, 0, 156);

        Wallet.Instance.AddCoins(56);
        _game.Wait(0.1f);
        Assert.True(Wallet.Instance.Pay(150));
        _game.Wait(2);

        Assert.Equal(6, Shown);
    }

    [Fact]
    public void NeitherNothingNorTooMuchCanBePaid()
    {
        Assert.False(Wallet.Instance.Pay(0) || Wallet.Instance.Pay(101));
        Assert.Equal(100, ManagerUser.UserInfo.Coins);
    }

    /// <summary>
    /// Coins are in flight when the bar is hidden, and 5 more arrive while it is hidden. One step
    /// after it returns, the counter must read 100 + 50 + 5 = 155 without a count-up.
    /// </summary>
    [Fact]
    public void AWalletThatWasHiddenComesBackWithTheBalanceAndNoStrayCoins()
    {
        Wallet.Instance.AddCoins(50);
        _game.Wait(0.2f);
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.HIDE);
        Wallet.Instance.AddCoins(5);
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.ON_MENU);
        _game.Step();

        Assert.Equal(155, Shown);
        Assert.Empty(Driver.Named("Flying coin"));
    }

    [Fact]
    public void TappingTheCounterTwiceOpensOneShopThatGivesTheTopBarBack()
    {
        _game.Tap("Coins");
        // The second tap comes before the shop has had time to settle, and must not load another
        // one.
        _game.Tap("Coins");
        _game.Wait(1);
        Assert.Single(Stage.FindAll<ShopController>(includeInactive: true));

        _game.Tap("Close");
        _game.WaitUntil(() => !Stage.IsLoaded(SceneNames.Shop));

        Assert.Equal(UIController.UIState.ON_MENU, Main.Instance.UIController.GetState());
    }

    /// <summary>
    /// An abandoned ad pays nothing and leaves the Watch button usable; only the completed one pays
    /// and logs the single shopBuy event.
    /// </summary>
    [Fact]
    public void TheShopPaysForAWatchedAdAndOffersAnAbandonedOneAgain()
    {
        _game.Tap("Coins");
        _game.Wait(1);
        _game.Shoot("shop");
        _game.Tap("Watch");
        _game.AbandonAd();
        Assert.Equal(100, ManagerUser.UserInfo.Coins);

        _game.Tap("Watch");
        _game.WatchAd();

        Assert.Equal(100 + GameEconomyManager.Instance.GetCoinsPerAd(), ManagerUser.UserInfo.Coins);
        Assert.Single(_game.GameAnalytics.Events, line => line.Contains("shopBuy", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // The game ends before its data folder is deleted, since it was booted on that path.
        _game.Dispose();
        _folder.Dispose();
    }
}
