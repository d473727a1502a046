/*
 * Tests the popup that a locked card opens when its materials are missing, with its two offers, an
 * ad or coins, and its list of characters that drop the material. WithCards leaves the player
 * without materials here, AskForMaterial opens the popup, and a test then takes, abandons or
 * outruns an offer. The results are read from the coins, the card and MaterialsHeld.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Materials;
using Vantaro.Core.Services.HouseAds;
using static Vantaro.Core.Scenes.MissionControl.Missions.Mission.MissionState;
using static Vantaro.Core.Tests.Missions.BoardBoot;

namespace Vantaro.Core.Tests.Missions;

public sealed class ObtainMaterialsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private static int MaterialsHeld => Inventory.RealMaterials.Sum(ManagerMaterials.GetMaterialQuantity);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 350)]
    public void APackOpensAllTheLocks(bool withCoins, int coinsLeft)
    {
        using var game = WithCards(_folder.Path, [Card(LOCKED)], coins: 350);
        var card = game.WaitForMission(0);

        game.BuyMissingMaterials(card, withCoins);

        // The pack costs 300 of the 350 coins, or an ad and no coins. None of its materials are
        // left over, since they went into the locks.
        Assert.Equal((coinsLeft, 0), (ManagerUser.UserInfo.Coins, MaterialsHeld));
        game.StartMission(card);
    }

    [Fact]
    public void NeitherAnAbandonedAdNorTooFewCoinsGiveAnythingOrLockThePopup()
    {
        // One coin short of the price, so the coin offer leads to the shop.
        using var game = WithCards(_folder.Path, [Card(LOCKED)], coins: 299);
        var card = game.WaitForMission(0);
        var popup = game.AskForMaterial(card);

        game.Tap(popup.WatchAdOffer.Button);
        game.AbandonAd();
        game.Tap(popup.CoinsOffer.Button);
        game.WaitUntil(() => Stage.IsLoaded(SceneNames.Shop));
        game.Wait(1);
        game.Tap("Close");
        game.WaitUntil(() => !Stage.IsLoaded(SceneNames.Shop));
        // The first Close shut the shop, and this one shuts the popup beneath it.
        game.Tap("Close");
        game.Wait(3);

        Assert.True(popup.IsDestroyed);
        Assert.Equal((299, 0, LOCKED), (ManagerUser.UserInfo.Coins, MaterialsHeld, card.GetMissionState()));
        // Opening the popup again shows that the abandoned offers have not blocked it.
        game.AskForMaterial(card);
    }

    [Fact]
    public void APaidPackSurvivesLeavingBeforeItArrives()
    {
        using var game = WithCards(_folder.Path, [Card(LOCKED)], coins: 300);
        game.Tap(game.AskForMaterial(game.WaitForMission(0)).CoinsOffer.Button);

        game.LeaveAndReturn();

        // The coins went at the tap. The three materials are in the player's stock and not in the
        // locks, so the card can still be opened with them.
        Assert.Equal((0, 3), (ManagerUser.UserInfo.Coins, MaterialsHeld));
        Assert.True(game.WaitForMission(0).IsUnlockable());
    }

    [Fact]
    public void APaidPackSurvivesQuittingBeforeItArrives()
    {
        var folder = _folder.Path;
        Sandbox.Run(() =>
        {
            using var first = WithCards(folder, [Card(LOCKED), Card(LOCKED)], coins: 1000);
            first.Tap(first.AskForMaterial(first.WaitForMission(1)).CoinsOffer.Button);
            first.Quit();
        });

        using var game = Again(folder, secondsLater: 10);

        Assert.Equal(3, MaterialsHeld);
    }

    [Fact]
    public void OnlyLockedDroppersAndNoAdLeaveJustTheCoinsOffer()
    {
        var locked = Card(LOCKED);
        // No character with an open garage drops this material, which empties the list. The
        // network without fill takes away the ad, and the coin offer moves to the middle, at x 0.
        locked.LockMaterialDatas[0].MaterialId = MissionMaterialId.GLOMM_MATERIAL;
        using var game = WithCards(_folder.Path, [locked], options: new BootOptions
        {
            AdjustHost = host => host with { AdNetwork = new HouseAdNetwork { HasFill = false } },
        });

        var popup = game.AskForMaterial(game.WaitForMission(0));
        game.Wait(1);
        game.Shoot("materials-bare");

        Assert.Empty(popup.CharactersScroll.Items);
        Assert.Equal((false, 0), (popup.WatchAdOffer.Button.Node.Active, popup.CoinsOffer.Button.Node.LocalX));
    }

    [Fact]
    public void RowsListTheUnlockedDroppersAndABusyOneShowsItsRunningCard()
    {
        var locked = Card(LOCKED);
        locked.LockMaterialDatas.Reverse();
        using var game = WithCards(_folder.Path, [locked, Card(IN_PROGRESS, seconds: 900, elapsed: 300)]);

        var popup = game.AskForMaterial(game.WaitForMission(0));
        game.Wait(1);
        game.ShootAllShapes("materials");

        var rows = popup.Node.GetAllInChildren<InScrollCharacter>();
        // Four garages are open and give four rows. Rovo, in the first, is out on the second card,
        // so only his timer runs, and it must agree exactly with that card.
        Assert.Equal([true, false, false, false], rows.Select(row => row.Timer.IsRunning));
        Assert.Equal(game.WaitForMission(1).GetInProgressMission().GetRemainingTime(), rows[0].Timer.GetRemainingTime());

        // A tap on the second row closes the popup and brings Melka's garage to the middle of the
        // view.
        game.Tap(popup.CharactersScroll.Items[1]);
        game.Wait(1);
        Assert.True(popup.IsDestroyed);
        Assert.Equal(0, Board.OnGetGarages().GetGarageByCharacterId(CharacterId.MELKA)!.Node.X, tolerance: 2);
    }
}
