/*
 * Taps garages that are open, locked, out of stamina or without their character, and checks what
 * that costs and starts. The outcome is read from ROVO's stamina balls, the coins, the transition
 * and the garage's own parts. HubTest supplies a booted game with the calendar off, so a test
 * begins with EnterHub.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Leaderboard;
using Vantaro.Playtest;

namespace Vantaro.Core.Tests.Hub;

public sealed class GarageTests : HubTest
{
    [Fact]
    public void ALaunchCostsOneBallHoweverOftenItIsTapped()
    {
        Game.EnterHub();
        // A point on the screen, taken once, so that the second tap hits the same spot whatever
        // the first one has set off.
        var button = Driver.PointOf(Rovo.GameButton.Node);
        Game.Tap(button);
        Game.Tap(button);
        Game.Tap(Driver.PointOf(Rovo.Node) + new Vector2(0, 130));
        Game.AbandonAd();
        Game.WaitForScene("JetpackRovo");
        Assert.Equal(2, RovosBalls);
    }

    [Fact]
    public void ALockedGarageStaysShutAndATickleLaunchesNothing()
    {
        Game.EnterHub();
        Game.Tap(Rovo.Character);
        Assert.StartsWith("touch_", Rovo.Character.Skeleton.Current()!.Name);

        var melka = Game.DragToGarage(CharacterId.MELKA);
        Game.Shoot("hub-locked");
        Game.Tap(melka);
        Game.Wait(2);
        Assert.Equal((3, false, false), (RovosBalls, Transition.IsBusy, Game.IsAdShowing()));
        // A garage gets its leaderboard only once it is open.
        Assert.Null(melka.Node.GetInChildren<LeaderboardController>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EmptyStaminaLeadsThroughTheRefillIntoTheGame(bool withCoins)
    {
        Game.EnterHub();
        // Takes all three balls, so that the button leads to the refill overlay and not straight
        // to the game.
        ManagerCharacters.Instance.TryToSpendStamina(CharacterId.ROVO, 3);
        Game.Tap(Rovo.GameButton);
        Game.WaitFor<GetResourcesOverlay>();
        Game.Wait(1.5f);
        Game.Shoot("hub-refill");
        Game.TakeRefill(withCoins);

        // Nobody closes an interstitial here, so one would keep the scene from loading.
        Game.WaitForScene("JetpackRovo");
        var price = withCoins ? GameEconomyManager.Instance.GetFullStaminaPrice() : 0;
        // The refill brings back three balls and the launch takes one. Only the refill with coins
        // lowers the 1000.
        Assert.Equal((2, 1000 - price), (RovosBalls, ManagerUser.UserInfo.Coins));
    }

    [Fact]
    public void ACharacterAwayAtEntryComesHomeToAFullLeaderboardAndStrollsAgain()
    {
        Game.EnterHub();
        Game.GoToBoard();
        Game.BuyMissingMaterials(Game.WaitForMission(0), withCoins: true);
        Game.StartMission(Game.WaitForMission(0));
        // Loads the hub anew while ROVO is already on the mission, so that his garage starts out
        // without him.
        VisitAgain();
        Game.Tap(Game.DragToGarage(CharacterId.ROVO));
        Game.Shoot("hub-on-a-mission");
        Assert.Contains(Mixer.Voices, voice => voice.Clip.Name == "in-mission-rovo");
        // The tap was answered by the voice and the message only: no ball is spent.
        Assert.Equal((3, true, false), (RovosBalls, Rovo.OnAMissionMessage.IsLive, Rovo.Character.Node.IsLive));

        Game.WaitOutMission(Game.WaitForMission(0));
        Game.Wait(1);
        Game.Shoot("hub-envelope-waiting");
        Game.GoToBoard();
        Game.CollectMission(Game.WaitForMission(0));
        Assert.Equal(10, Rovo.Node.GetInChildren<LeaderboardController>()!.Entries.Count);
        Game.WaitUntil(() => Rovo.Character.Skeleton.IsPlaying("walk"), timeout: 90);
    }

    [Fact]
    public void YouCarriesTheHighScore()
    {
        Game.EnterHub();
        ManagerUser.SetNewHighScore(CharacterId.ROVO, 12345);
        // The score was set after the hub had loaded, so the hub is loaded again before its
        // leaderboard is read.
        VisitAgain();
        Game.Shoot("hub-high-score");
        var top = Rovo.Node.GetInChildren<LeaderboardController>()!.Entries[0];
        Assert.Equal(("1. You", "12345"), (top.NameLabel.Text, top.ScoreLabel.Text));
    }
}
