/*
 * Tests the scene where up to three cards are picked before a play, and what the play then starts
 * with. OpenCardChoice brings the scene up with a given stock and the tests tap cards by name. A
 * card is either in the stock counted by ManagerCards or in Hand, the controller's chosen list.
 * Placing it moves it from the first to the second, and closing or going back must move it home
 * exactly once.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.ChooseGameCards;
using Vantaro.Engine.Storage;
using Vantaro.Playtest.Playing;
using static Vantaro.Core.Economy.ManagerCards;
using static Vantaro.Core.GameCardId;

namespace Vantaro.Core.Tests.Minigames;

public class CardChoiceTests : TinyGameTest
{
    private static List<GameCardId> Hand => ChooseGameCardsController.Instance!.GetChoosenGameCardsList();

    [Fact]
    public void OnlyACharactersFirstPlaySkipsTheChoice()
    {
        OpenCardChoice();
        // With the key gone the character counts as never played, so the first load runs straight
        // into play and the second has to stop at the choice.
        Preferences.DeleteKey("FirstTimePlayed_ROVO");
        Transition.Load(TinyGame.Scene);
        Game.WaitUntil(() => Tiny.IsPlaying);

        Transition.Load(TinyGame.Scene);
        Game.WaitForScene(SceneNames.ChooseGameCards);
    }

    [Fact]
    public void CardsArePlacedReturnedAndPlayedInOrderOfKind()
    {
        OpenCardChoice(cardsOfEach: 1);
        foreach (var card in new[] { EXTRALIFE_GOLD, ROCKET_SILVER, MULTIPLIER_BRONZE, ROCKET_GOLD })
        {
            Game.Tap(card.ToString());
        }

        // Three slots are filled, so the fourth tap changes nothing: ROCKET_GOLD stays in stock at
        // 1, while the placed ROCKET_SILVER went from 1 to 0.
        Assert.Equal([EXTRALIFE_GOLD, ROCKET_SILVER, MULTIPLIER_BRONZE], Hand);
        Assert.Equal((0, 1), (GetCardQuantity(ROCKET_SILVER), GetCardQuantity(ROCKET_GOLD)));

        Game.Tap("Card slot 2");
        Assert.Equal(1, GetCardQuantity(ROCKET_SILVER));
        Game.Wait(1);
        Shoot("card-choice");

        Game.ChooseCards(ROCKET_BRONZE);
        // The cards were tapped as life, multiplier, rocket, yet play takes rockets first, then
        // multipliers, then lives.
        Assert.Equal([ROCKET_BRONZE, MULTIPLIER_BRONZE, EXTRALIFE_GOLD], Tiny.RemainingCards);
        Assert.Equal(2, Hud.GetCardIndex(EXTRALIFE_GOLD));
    }

    [Fact]
    public void CloseGivesTheCardsBackAndNothingAfterItCounts()
    {
        OpenCardChoice();
        Game.Tap("ROCKET_GOLD");
        // The point is read before Close, so the later tap aims at a place on the screen and does
        // not depend on finding the card again.
        var otherCard = Driver.PointOf(Driver.Named("EXTRALIFE_SILVER").Single());
        Game.Tap("Close");
        Game.Tap(otherCard);
        Game.PressKey(Key.Back);

        Game.WaitUntil(() => Tiny.IsPlaying);
        Assert.Empty(Tiny.RemainingCards);
        Assert.Equal((3, 3), (GetCardQuantity(ROCKET_GOLD), GetCardQuantity(EXTRALIFE_SILVER)));
    }

    [Fact]
    public void APlayerCountsACardTapThatTheChoiceLetsPass()
    {
        OpenCardChoice();

        // As if the card's tap were lost on its way: the card is on the screen and takes the pointer, but does nothing.
        Driver.Named(nameof(ROCKET_BRONZE)).Single().Require<CardsInventoryCard>().Enabled = false;

        Assert.Throws<TimeoutException>(() => Game.ChooseCards(ROCKET_BRONZE));
        // ChooseCards gives up only after three taps without an answer, and names the card each
        // was aimed at.
        Assert.Equal(3, Game.UnansweredTaps.Count);
        Assert.All(Game.UnansweredTaps, where => Assert.StartsWith($"\"{nameof(ROCKET_BRONZE)}\"", where));
    }

    [Fact]
    public void TheBackKeyRefundsTheCardsAndOneBallHoweverOftenItIsPressed()
    {
        OpenCardChoice();
        var roster = ManagerCharacters.Instance;
        // Spending all stamina first makes the refund readable alone: one refund lands between
        // 0.33 and 0.4, whereas two would give 0.66 or more.
        roster.TryToSpendStamina(CharacterId.ROVO, roster.GetCharacterCurrentStamina(CharacterId.ROVO));
        Game.Tap("ROCKET_GOLD");
        for (var press = 0; press < 5; press++)
        {
            Game.PressKey(Key.Back);
        }

        Game.WaitForScene(SceneNames.MissionControl);
        Assert.Equal(3, GetCardQuantity(ROCKET_GOLD));
        Assert.InRange(roster.GetCharacterCurrentStamina(CharacterId.ROVO), 0.33f, 0.4f);
    }

    [Fact]
    public void ACardIsBoughtWithCoinsOrAnAdAndTooFewCoinsLeadToTheShop()
    {
        OpenCardChoice(cardsOfEach: 0, coins: 60);
        Game.Tap("ROCKET_BRONZE");
        Game.Wait(1);
        Assert.Empty(Driver.Named("Buy with ad"));
        Shoot("buy-bronze");
        Game.Tap("Buy with coins");
        Game.WaitUntil(() => Hand.Count == 1);
        // The bronze card costs 50 of the 60 coins and goes straight to the hand, so the stock
        // still reads 0.
        Assert.Equal((10, 0), (Coins, GetCardQuantity(ROCKET_BRONZE)));

        Game.Tap("EXTRALIFE_GOLD");
        Game.Wait(1);
        Shoot("buy-gold");
        Game.Tap("Buy with ad");
        Game.WatchAd();
        Game.WaitUntil(() => Hand.Count == 2);
        Assert.Equal([ROCKET_BRONZE, EXTRALIFE_GOLD], Hand);

        Game.Tap("MULTIPLIER_SILVER");
        Game.Tap("Buy with coins");
        Game.WaitForScene(SceneNames.Shop);
        // Ten coins do not buy the silver card, and the detour to the shop must neither charge
        // them nor hand it out.
        Assert.Equal((10, 0), (Coins, GetCardQuantity(MULTIPLIER_SILVER)));
    }

    [Fact]
    public void ACardThatIsPaidForSurvivesLeavingAtOnce()
    {
        OpenCardChoice(cardsOfEach: 0, coins: 50);
        Game.Tap("ROCKET_BRONZE");
        Game.Tap("Buy with coins");
        Game.PressKey(Key.Back);

        Game.WaitForScene(SceneNames.MissionControl);
        // The wait gives a purchase still in progress time to finish after the scene change, so a
        // lost or doubled card would show up here.
        Game.Wait(3);
        Assert.Equal((0, 1), (Coins, GetCardQuantity(ROCKET_BRONZE)));
    }
}
