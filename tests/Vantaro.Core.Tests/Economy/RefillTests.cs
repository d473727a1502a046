/*
 * Exercises the popup that refills a character's stamina for coins or for a watched advertisement.
 * OfferStamina starts the game under the top bar, empties ROVO's gauge and opens the offer; the
 * tests then tap its buttons by name and check the stamina, the coins and the popups still
 * showing.
 */
using Vantaro.Core.Economy;
using static Vantaro.Core.Economy.GetResourcesOverlay.ResourceOverlayType;

namespace Vantaro.Core.Tests.Economy;

public sealed class RefillTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private static float Stamina => ManagerCharacters.Instance.GetCharacterCurrentStamina(CharacterId.ROVO);

    [Fact]
    public void APaidRefillIsPaidOnceAndKeptWhenThePopupIsClosedEarly()
    {
        using var game = OfferStamina(coins: 1000);

        game.Tap("Pay");
        // The second tap must not charge again, and closing must not undo the purchase; the wait
        // lets whatever is still running finish before the balance is read.
        game.Tap("Pay");
        game.Tap("Close");
        game.Wait(3);

        Assert.Equal((1, 1000 - GameEconomyManager.Instance.GetFullStaminaPrice()), (Stamina, ManagerUser.UserInfo.Coins));
        Assert.Empty(Main.Instance.PopupManager.Showing);
    }

    [Fact]
    public void TooFewCoinsLeadToTheShopAndBackToTheOffer()
    {
        using var game = OfferStamina(coins: 1);

        game.Tap("Pay");
        game.WaitForScene(SceneNames.Shop);
        game.Wait(1);
        game.Shoot("shop-over-refill");
        game.Tap("Close");
        game.WaitUntil(() => !Stage.IsLoaded(SceneNames.Shop));
        // Not compared with 0, because the gauge goes on charging while the shop is open.
        Assert.True(Stamina < 0.1f);

        ManagerUser.AddCoins(1000);
        // Pay can be tapped without opening the offer again, which shows that the popup stayed
        // open beneath the shop.
        game.Tap("Pay");
        Assert.Equal(1, Stamina);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAnAdWatchedToItsEndRefills(bool watched)
    {
        using var game = OfferStamina(coins: 0);

        game.Tap("Watch");
        (watched ? (Action)game.WatchAd : game.AbandonAd)();
        game.Wait(1);

        // Both cases must log the event and close the popup, so the stamina alone tells them
        // apart.
        Assert.Equal(watched, Stamina == 1);
        Assert.Contains("ad_rewarded origin=resources_characters_stamina network=HouseAdNetwork", game.AppAnalytics.Events);
        Assert.Empty(Main.Instance.PopupManager.Showing);
    }

    public void Dispose() => _folder.Dispose();

    private Driver OfferStamina(int coins)
    {
        var game = Boot.UnderTheTopBar(_folder.Path, coins);
        ManagerCharacters.Instance.TryToSpendStamina(CharacterId.ROVO, 3);
        Main.Instance.PopupManager.ShowGetResources(CHARACTERS_STAMINA, CharacterId.ROVO, mission: null, garage: null);
        return game;
    }
}
