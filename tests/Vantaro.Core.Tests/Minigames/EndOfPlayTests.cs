/*
 * Tests what interrupts or ends a play: pausing, the revive offer, and the score, record and chest
 * screens that follow a loss of the last life. The tests drive TinyGame through its buttons:
 * "Point" scores and "Ouch" costs a life. With a single life, one "Ouch" ends the play, and the
 * score reached beforehand decides whether an offer appears and whether the end is a win or a
 * loss. Money, materials, stamina and records are read before and after to see what the play
 * really paid.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Finish;
using Vantaro.Core.Minigames.Popups;
using Vantaro.Playtest.Playing;

namespace Vantaro.Core.Tests.Minigames;

public class EndOfPlayTests : TinyGameTest
{
    /// <summary>
    /// NONE is left out because it is an enum value but no material to be counted.
    /// </summary>
    private static int Materials =>
        Enum.GetValues<MissionMaterialId>().Where(id => id != MissionMaterialId.NONE).Sum(ManagerMaterials.GetMaterialQuantity);

    [Fact]
    public void PauseResumeAndPauseAgainThenGoHome()
    {
        OpenCardChoice();
        Game.ChooseCards();
        Game.Wait(0.55f);
        Shoot("count-down");
        Game.WaitUntil(() => Tiny.IsPlaying);

        Game.Tap("Back");
        Game.Wait(0.3f);
        // The coin is added while the pause is still coming in, so it would be caught in
        // mid-flight when time stops.
        Wallet.Instance.AddCoins(1, Tiny.Node);
        Game.WaitUntil(() => Time.Scale == 0);
        // Read only once time stands still; from here the balance may not move until the resume,
        // and the displayed value has to agree with it.
        var coins = Coins;
        Game.Wait(3);
        Shoot("pause");
        Assert.Equal((coins, true), (Coins, Mixer.Paused));
        Assert.DoesNotContain(Wallet.Instance.Score.ParticlesParent.Children, node => node.Name == "Flying coin");
        Assert.Equal(coins, Wallet.Instance.Score.CurrentValue);
        Game.Resume();
        Game.WaitUntil(() => Coins > coins);

        Assert.True(Game.Pause());
        Game.Tap("Home");
        Game.WaitForScene(SceneNames.MissionControl);
        // Time scale and mixer are global, so leaving from a pause has to restore both or the hub
        // would stay frozen and silent.
        Assert.Equal((1, false), (Time.Scale, Mixer.Paused));
    }

    [Fact]
    public void TheFirstTouchAfterAResumeIsTheGames()
    {
        StartPlay();
        Assert.True(Game.Pause());
        Game.Resume();

        var score = Hud.Score;
        // Reach yields null for a button that something covers, so a pause veil that lingers fails
        // here instead of swallowing the tap.
        var point = Driver.Named("Point").Select(Driver.Reach).FirstOrDefault(point => point is not null);
        Game.Tap(point ?? throw new InvalidOperationException("The veil of the pause covers the game."));
        Assert.Equal(score + TinyGame.PointsForATap, Hud.Score);
    }

    [Fact]
    public void OneReviveThenAWinWithItsRecordAndChest()
    {
        StartPlay();
        var materials = Materials;
        ScoreUpTo(120);
        Game.Tap("Ouch");
        Game.Wait(1.2f);
        Shoot("revive");
        Game.Tap("See ad");
        Game.AbandonAd();
        // An abandoned ad gives no life and leaves the offer open, so it can be taken up again.
        Assert.Equal(0, Tiny.CurrentLives);
        Game.Tap("See ad");
        Game.WatchAd();
        Game.WaitUntil(() => Tiny.IsPlaying);
        Game.Wait(1);
        // The revival gives one life, so only the first of three hearts lights up.
        Assert.Equal([true, false, false], Hud.Hearts.Select(heart => heart.Active));

        Game.Tap("Ouch");
        Game.Wait(0.6f);
        // The second loss goes directly to the end, because a play gets one revival.
        Assert.Equal("GAME OVER", Tiny.Set.Banner.Text);
        Shoot("game-over");
        Game.WaitFor<ShowHighScoreScreen>();
        Game.Wait(1.3f);
        Shoot("record");
        var chest = Game.WaitFor<GiveMaterialsScreen>();
        var coinsCollected = Tiny.CollectedCoins;
        Game.Wait(2.6f);
        Shoot("chest");
        Assert.True(Main.Instance.rateManager.MustShowRating);
        Assert.Equal(3, chest.Node.Children.Count(child => child is { Name: "Prize", Active: true }));

        Game.WaitForScene(SceneNames.MissionControl);
        Assert.Equal((120, materials + 3), (ManagerUser.GetHighScore(CharacterId.ROVO), Materials));
        Assert.Equal(coinsCollected / 20f, ManagerCharacters.Instance.GetCharacterXP(CharacterId.ROVO));
        // Guards the XP check above: with no coins collected, 0 / 20 would match an XP of 0 and
        // prove nothing.
        Assert.NotEqual(0, coinsCollected);
        Assert.Contains("game_completed game_id=ROVO level=1", Game.AppAnalytics.Events);
    }

    /// <summary>
    /// Both answers must take the offer off the stage before the play either goes on or ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatFollowsTheReviveOfferWaitsUntilItHasGone(bool revive)
    {
        StartPlay();
        ScoreUpTo(120);
        Game.Tap("Ouch");
        var offer = Game.WaitFor<RevivePopupController>();
        Game.Wait(1);
        Game.Tap(revive ? "See ad" : "No thanks");
        if (revive)
        {
            Game.WatchAd();
        }

        Game.WaitUntil(() => offer.PlayerMadeChoice);
        Game.WaitUntil(() => Tiny.IsEnding || Tiny.IsPlaying);
        Assert.False(offer.Node.IsLive);
        Assert.Equal(revive, Tiny.IsPlaying);
    }

    [Fact]
    public void AWinThatOnlyEqualsTheRecordShowsThePlainScore()
    {
        StartPlay();
        // The record is set to the very score about to be reached, so a tie has to lead to the
        // plain score screen and not the record one.
        ManagerUser.SetNewHighScore(CharacterId.ROVO, 30);
        ScoreUpTo(30);
        Game.Tap("Ouch");
        var offered = Time.Now;
        var offer = Game.WaitFor<RevivePopupController>();
        Game.WaitUntil(() => offer.PlayerMadeChoice);
        // Nobody answers, so the offer has to close by itself after about 4 seconds.
        Assert.InRange(Time.Now - offered, 3.8f, 4.1f);

        // A win shows no retry button, which tells it apart from the loss screen that shares this
        // class.
        Assert.Null(Game.WaitFor<ShowScoreScreen>().RetryButton);
        Game.Wait(1.3f);
        Shoot("score");
        Game.WaitForScene(SceneNames.MissionControl);
    }

    [Fact]
    public void TheMinimumScoreGetsTheOfferButLosesAndRetryIsFree()
    {
        StartPlay();
        var materials = Materials;
        var stamina = ManagerCharacters.Instance.GetCharacterCurrentStamina(CharacterId.ROVO);
        ScoreUpTo(TinyGame.MinScore);
        Game.Tap("Ouch");
        var offer = Game.WaitFor<RevivePopupController>();
        Game.Tap("No thanks");
        // An ad result that arrives after the refusal must be ignored: no life comes back and no
        // revival is noted.
        offer.OnAddSeen();
        Game.Wait(0.1f);
        Assert.Equal((0, false), (Tiny.CurrentLives, Tiny.PlayerSawAdToRevive));

        var loss = Game.WaitFor<ShowScoreScreen>();
        Game.Wait(2.5f);
        Shoot("loss");
        Assert.False(Main.Instance.rateManager.MustShowRating);
        Assert.Equal(["20", "0"], loss.Node.GetAllInChildren<Label>().Select(label => label.Text).TakeLast(2));
        Game.Tap("Retry");
        Game.WaitForScene(SceneNames.ChooseGameCards);
        Game.ChooseCards();
        Game.WaitUntil(() => Tiny.IsPlaying);
        // The lost play's 20 points still count as the high score shown in the next one.
        Assert.Equal("20", Hud.ExtraHudHighScore.Text);

        Game.Tap("Ouch");
        Game.Tap("Home");
        Game.WaitForScene(SceneNames.MissionControl);
        Assert.Equal(materials, Materials);
        // Stamina was read after the first play had begun, so a charge for the retry would push it
        // below that value; it may grow meanwhile.
        Assert.True(ManagerCharacters.Instance.GetCharacterCurrentStamina(CharacterId.ROVO) >= stamina);
    }

    [Fact]
    public void ALifeLostAsThePausePopupComesInWaitsForThePause()
    {
        StartPlay();
        // 30 points lie above the minimum score, so the lost life leads to the revive offer that
        // is refused below.
        ScoreUpTo(30);
        Game.PressKey(Key.Back);
        // With no patience left the next Tick costs the only life, while the pause popup is still
        // on its way in.
        TinyGame.Patience = 0;
        Game.Wait(2);
        // The revive offer has to queue behind the pause: one popup may show at a time, and it
        // must be the earlier one.
        Assert.IsType<ExitGamePopup>(Assert.Single(Main.Instance.PopupManager.Showing));

        Game.Resume();
        Game.Tap("No thanks");
        Game.WaitForScene(SceneNames.MissionControl);
    }
}
