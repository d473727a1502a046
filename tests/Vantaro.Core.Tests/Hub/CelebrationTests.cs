/*
 * Plays the celebration that follows a collected envelope and disturbs it at chosen moments.
 * WithEnvelopes boots a game whose XP sits one point below PIRRO's threshold and saves cards worth
 * a set share of the next gap. Each test then taps envelopes, interrupts or simply waits, and ends
 * in AssertSettled, which lets the animations run out and compares bar, garages, menu state and
 * music with the expected end. XP, board and stage are reached through statics, so the game must
 * be booted before a test touches them.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Core.Tests.Economy;
using static Vantaro.Core.Scenes.MissionControl.Missions.Mission.MissionState;
using static Vantaro.Core.Tests.Missions.BoardBoot;

namespace Vantaro.Core.Tests.Hub;

/// <summary>From an envelope through the XP bar to a new garage, for a player who does not sit still meanwhile.</summary>
public sealed class CelebrationTests : IDisposable
{
    /// <summary>
    /// A tenth of the gap between the third and fourth thresholds. From one point below the third,
    /// that passes it as long as the gap is above 10 XP, and stays well short of the fourth.
    /// </summary>
    private const float Crumb = 0.1f;

    private readonly TempFolder _folder = new();

    private static ManagerUserXP XP => ManagerUserXP.Instance;

    public void Dispose() => _folder.Dispose();

    // With the envelope half open, the card in flight, the bar filling and the door rising.
    [Theory]
    [InlineData(0)]
    [InlineData(0.6f)]
    [InlineData(2)]
    [InlineData(4.5f)]
    public void LeavingAtAnyMomentKeepsTheGarageTheBarAndTheMusic(float after)
    {
        using var game = WithEnvelopes(Crumb);
        TapEnvelope(game, 0);
        game.Wait(after);

        game.PressKey(Key.Back);
        game.WaitForScene(SceneNames.Lobby);
        AssertMusicPlays();
        game.ShowBoard();

        AssertSettled(game, open: 3);
    }

    [Fact]
    public void AGameCanBeLaunchedWhileTheBarFills()
    {
        using var game = WithEnvelopes(Crumb);
        // The launch needs a scene to load, so one with only a camera is registered before the
        // garage is tapped.
        Stage.Register(Garage.SceneOf(CharacterId.ROVO), root => root.AddMainCamera());
        TapEnvelope(game, 0);
        game.WaitUntil(() => !XP.IsCharacterLocked(CharacterId.PIRRO));

        game.Tap("To garages");
        game.WaitForStillScenery();
        game.Tap(Board.OnGetGarages().All[0].GameButton);
        game.AbandonAd();
        game.WaitForScene(Garage.SceneOf(CharacterId.ROVO));
        AssertMusicPlays();
        game.ShowBoard();

        AssertSettled(game, open: 3);
    }

    // Before the first card shows, and as soon as it has landed.
    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.8f)]
    public void TwoEnvelopesInARowOpenTheirGaragesOneAfterTheOther(float gap)
    {
        using var game = WithEnvelopes(Crumb, 1);
        var garages = Board.OnGetGarages().All;
        List<CharacterId> greeted = [];
        // Subscribed before the first tap, so that no unlock is missed. The list keeps the order
        // of the unlocks, and each garage must stand within 2 units of x = 0 when its event fires.
        garages.ToList().ForEach(garage => garage.OnGarageUnlock += () =>
        {
            greeted.Add(garage.GetCharacterId());
            Assert.InRange(garage.Node.X, -2, 2);
        });

        TapEnvelope(game, 0);
        game.Wait(gap);
        TapEnvelope(game, 1);

        AssertSettled(game, open: 4);
        Assert.Equal([CharacterId.PIRRO, CharacterId.TAVIN], greeted);
        Assert.Equal(2, ManagerCards.GetCardQuantity(GameCardId.ROCKET_GOLD));
    }

    [Fact]
    public void AGainAcrossTwoThresholdsLeavesBothGaragesOpen()
    {
        // With a gap of 100 XP the envelope is worth 110: the player goes from 1 below PIRRO's
        // threshold to 109 above it, which is also past TAVIN's at 100.
        using var game = WithEnvelopes(1 + Crumb);

        TapEnvelope(game, 0);

        AssertSettled(game, open: 4);
    }

    [Fact]
    public void AShopThatOutlastsTheRewardGivesTheTopBarBack()
    {
        using var game = WithEnvelopes(Crumb);
        TapEnvelope(game, 0);
        game.WaitUntil(() => !XP.IsCharacterLocked(CharacterId.PIRRO));

        game.Tap("Coins");
        // Time for the reward to play out behind the shop; its end must not switch the state back
        // to the menu while the shop is open.
        game.Wait(8);
        Assert.Equal(UIController.UIState.ON_SHOP, Main.Instance.UIController.GetState());
        game.Tap("Close");

        AssertSettled(game, open: 3);
    }

    private static float Threshold(CharacterId character) =>
        GameEconomyManager.Instance.GetCharacterInfos().Single(info => info.CharacterId == character).AccumulatedXPToUnlock;

    private static void TapEnvelope(Driver game, int slot) => game.Tap(game.WaitForMission(slot).CompletedMissionTutorial.EnvelopeButton);

    private static void AssertMusicPlays() =>
        Assert.Contains(Stage.FindAll<AudioSource>(), source => source is { Node.Name: "SourceMusic", IsPlaying: true });

    private static void AssertSettled(Driver game, int open)
    {
        // A fixed stretch of game time that has to outlast the longest celebration here, two
        // garages in a row.
        game.Wait(22);
        // With three garages open, ROVO + 3 is the next character to unlock, and the bar runs from
        // the threshold of the one before to that character's own. One Crumb envelope leaves it at
        // 0.1 - 1 / gap.
        var next = CharacterId.ROVO + open;
        var bar = Assert.Single(Stage.FindAll<UserXPBar>());
        Assert.Equal($"XP bar {next}", bar.Node.Name);
        Assert.Equal(Maths.InverseLerp(Threshold(next - 1), Threshold(next), XP.UserXP), bar.Value, tolerance: 0.001);
        Assert.Equal(open, Board.OnGetGarages().All.Count(garage => garage.GameButton.Node.Active && garage.GameButton.IsEnabled()));
        Assert.Equal(UIController.UIState.ON_MENU, Main.Instance.UIController.GetState());
        AssertMusicPlays();
    }

    /// <summary>A player just short of the third garage.</summary>
    /// <param name="shares">What each waiting envelope is worth, as a share of the way from the third garage to the fourth.</param>
    private Driver WithEnvelopes(params float[] shares)
    {
        var game = Boot.AsRegular(_folder.Path);
        // The gap counted in mission rewards: with a gap of 200 and a reward of 50 it is 4, so a
        // share of 0.1 gives the card 0.4.
        var way = (Threshold(CharacterId.TAVIN) - Threshold(CharacterId.PIRRO)) / GameEconomyManager.Instance.GetMissionUserXPReward(1);
        XP.AddXPNoAnimation(Threshold(CharacterId.PIRRO) - 1);
        var cards = shares.Select((share, slot) => Card(READY_TO_COLLECT, share * way, character: CharacterId.ROVO + slot));
        // Saved before the board is shown, so that it comes up with the envelopes waiting.
        SaveFiles.MissionsData.Save(cards.ToList());
        return game.ShowBoard();
    }
}
