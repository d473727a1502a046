/*
 * Tests how the chosen cards work during a play: speed cards at the start, then multipliers, and
 * life cards when the last life goes. StartPlay deals the cards, and the tests follow them through
 * the HUD slots, the coin multiplier and RemainingCards. Hits are timed to fall between or inside
 * these phases, because a card that is due, applying or spent must react differently to a lost
 * life.
 */
using Vantaro.Core.Minigames.Popups;
using Vantaro.Playtest.Playing;
using static Vantaro.Core.GameCardId;

namespace Vantaro.Core.Tests.Minigames;

public class PowerCardTests : TinyGameTest
{
    private static int HeartsShown => Hud.Hearts.Count(heart => heart.Active);

    [Fact]
    public void OneCardOfEachKindPlaysInTurn()
    {
        StartPlay(EXTRALIFE_SILVER, MULTIPLIER_SILVER, ROCKET_GOLD);
        // Slot 0 holds the rocket although it was dealt last, since slots are ordered by kind.
        var rocket = Hud.CardSlots[0].Children[0];
        // A negative horizontal scale means the card is turning over while it grows; it is next
        // expected large and in the centre.
        Game.WaitUntil(() => rocket.LocalScale.X < -4, what: "the speed card to flip");
        Game.WaitUntil(() => rocket.Scale > 9 && rocket.XY.Length() < 0.01f);
        Game.Wait(0.2f);
        Shoot("card-shown");
        foreach (var level in new[] { "Level 1", "Level 2", "Level 3" })
        {
            Game.WaitUntil(() => Hud.ExtraHudLevelText == level && Tiny.Set.Banner.Text == level);
        }

        Game.Wait(0.5f);
        Assert.True(Tiny.IsOnSpeedCard);
        Shoot("speed-card");
        Game.WaitUntil(Tiny.AllVelocityCardsEnded);
        // A gold rocket is worth 3 levels, and the third entry of PointsPerSpeedCardValue is 300.
        Assert.Equal((300, 3), (Hud.Score, Tiny.FakeLevelAfterSpeedCardEnds));

        Game.WaitUntil(() => Tiny.Coins.CoinMultiply == 3);
        var (fill, before) = (Hud.MultiplierBar.Amount, Coins);
        Game.WaitUntil(() => Coins > before);
        // The silver card triples, so one coin raises the balance by 3.
        Assert.Equal(before + 3, Coins);
        Game.Wait(5);
        // The span covers the 5 seconds and the wait for the coin before them, so the share of the
        // bar used up is a range.
        Assert.InRange(fill - Hud.MultiplierBar.Amount, 0.25f, 0.31f);
        Shoot("multiplier");
        Game.WaitUntil(Tiny.AllMultipliersCardsEnded);
        Assert.Equal((1, false), (Tiny.Coins.CoinMultiply, Hud.BotMultiplierUI.Active));

        var life = Hud.CardSlots[2].Children[0];
        Game.Tap("Ouch");
        // The heart goes out at once; the life card needs time to fly before it restores 2 lives.
        Assert.Equal(0, HeartsShown);
        Game.WaitUntil(() => Vector2.Distance(life.XY, Hud.Hearts[0].XY) < 0.1f, what: "the life card to reach the hearts");
        Assert.Equal((2, 2), (Tiny.CurrentLives, HeartsShown));
        Assert.Empty(Tiny.RemainingCards);
        Game.Wait(0.8f);
        Shoot("new-life");
    }

    [Fact]
    public void AHitSpendsOnlyTheMultiplierThatHadStarted()
    {
        StartPlay(MULTIPLIER_BRONZE, MULTIPLIER_BRONZE, EXTRALIFE_GOLD);
        Tiny.UseMultipliers();
        Game.WaitUntil(() => Tiny.Coins.CoinMultiply == 2);
        Assert.Equal(1, Hud.GetCardIndex(MULTIPLIER_BRONZE));

        Game.Tap("Ouch");
        Assert.Equal((1, false), (Tiny.Coins.CoinMultiply, Hud.BotMultiplierUI.Active));
        // The first multiplier is spent with the life. The second has not begun, so it stays in
        // hand along with the life card.
        Assert.Equal([MULTIPLIER_BRONZE, EXTRALIFE_GOLD], Tiny.RemainingCards);

        Game.WaitUntil(() => Tiny.CurrentLives == 3);
        // With the lives back, the second multiplier is being applied, and the hit that follows
        // must cancel it and use it up.
        Assert.True(Tiny.CardIsApplying);
        Game.Tap("Ouch");
        Assert.False(Tiny.CardIsApplying);
        Assert.Empty(Tiny.RemainingCards);
        // Long enough for a cancelled multiplier to show if it still came into force.
        Game.Wait(5);
        Assert.Equal((1, 2), (Tiny.Coins.CoinMultiply, HeartsShown));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMultiplierDueToResumeWaitsForARevivalAndGoesWithThePlay(bool revived)
    {
        // Must precede StartPlay, because TinyGame.Build reads it. The first hit stops the running
        // multiplier with a life to spare, and the second takes the last life while the next card
        // is due.
        TinyGame.Lives = 2;
        StartPlay(MULTIPLIER_BRONZE, MULTIPLIER_BRONZE);
        // The minimum score brings the revive offer; with 0 points the play ends without one.
        ScoreUpTo(revived ? TinyGame.MinScore : 0);
        Game.WaitUntil(() => Tiny.Coins.CoinMultiply == 2);
        Game.Tap("Ouch");
        Game.Tap("Ouch");
        if (revived)
        {
            Game.WaitFor<RevivePopupController>();
            // Longer than the next multiplier needs to resume, but short of the 4 seconds after
            // which the offer closes itself.
            Game.Wait(3.2f);
            Assert.Equal((1, false), (Tiny.Coins.CoinMultiply, Tiny.CardIsApplying));
            Game.Tap("See ad");
            Game.WatchAd();
            Game.WaitUntil(() => Tiny.Coins.CoinMultiply == 2, what: "the last multiplier to resume after the revival");
            return;
        }

        Game.WaitUntil(() => Tiny.IsEnding);
        Game.Wait(6);
        Assert.Equal((1, false), (Tiny.Coins.CoinMultiply, Tiny.CardIsApplying));
        // The card that never started is not spent by the end of the play.
        Assert.Equal([MULTIPLIER_BRONZE], Tiny.RemainingCards);
    }

    [Fact]
    public void TheLevelCountUpDoesNotFollowThePlayerIntoTheNextPlay()
    {
        StartPlay(ROCKET_GOLD, ROCKET_GOLD, ROCKET_GOLD);
        // Three gold rockets add up to 9, and the ninth entry is 900 points, but the level reached
        // stops at 5.
        Assert.Equal((5, 900), (Tiny.FakeLevelAfterSpeedCardEnds, Tiny.FakePointsAfterSpeedCardEnds));
        Game.WaitUntil(() => Hud.ExtraHudLevelText == "Level 1");
        Transition.Load(TinyGame.Scene);
        Game.WaitForScene(SceneNames.ChooseGameCards);
        Game.ChooseCards();

        // Outlasts the count-up that was cut off at "Level 1"; if it still ran, it would write
        // into the new play's HUD.
        Game.Wait(15);
        Assert.Equal("", Hud.ExtraHudLevelText);
    }

    [Fact]
    public void InvincibilityKeepsALifeAndTheHudRefusesNonsense()
    {
        StartPlay();
        Main.SetInvincible(true);
        // The play has one life, so without invincibility the first of these hits would end it.
        Game.Tap("Ouch");
        Game.Tap("Ouch");
        Game.Wait(1);
        Assert.Equal((1, 1, true), (Tiny.CurrentLives, HeartsShown, Tiny.IsPlaying));

        Assert.Equal("Lives can only be between 0 and 3.", Assert.Throws<InvalidOperationException>(() => Hud.SetLives(4, false)).Message);
        var dealFour = () => Enumerable.Repeat(ROCKET_GOLD, 4).ToList().ForEach(Hud.SetCard);
        Assert.Equal("Maximum number of 3 cards reached.", Assert.Throws<InvalidOperationException>(dealFour).Message);
    }
}
