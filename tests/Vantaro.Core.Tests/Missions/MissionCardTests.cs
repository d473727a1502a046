/*
 * Drives mission cards on the board as a player would: paying locks, starting runs, waiting them
 * out, opening envelopes, and leaving or quitting midway. A test saves its cards through
 * WithCards, finds them by slot with WaitForMission, acts by taps and drags, then checks the card,
 * the saved cards or the player's balances. Tests about restarts run the earlier sessions in
 * Sandbox.Run on the same folder and boot again with a set clock, so what carries over is what was
 * saved. AssertPaidOnce closes the tests about pay and counts on a boot without coins and with
 * FourGarages XP.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tests.Economy;
using Vantaro.Engine.Storage;
using static Vantaro.Core.Scenes.MissionControl.Missions.Mission.MissionState;
using static Vantaro.Core.Tests.Missions.BoardBoot;

namespace Vantaro.Core.Tests.Missions;

public sealed class MissionCardTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void MaterialsFlyIntoTheLocksAndTheGlassBursts()
    {
        using var game = WithCards(_folder.Path, [Card(LOCKED)], holdsMaterials: true);
        var card = game.WaitForMission(0);
        var view = card.GetLockedMission();
        var (locks, glass) = (view.GetMaterialLocks(), view.SpecialEffectsSkeleton);
        Assert.All(locks, one => Assert.True(one.IsCallingToAction));
        game.ShootAllShapes("locked");

        game.Tap(locks[0]);
        var flying = Assert.Single(Driver.Named("Flying material"));
        // The piece must start at its own entry in the inventory, within half a unit, and not at
        // the lock.
        Assert.True(Vector2.Distance(flying.XY, Board.Inventory.EntryOf(Materials[0])!.Node.XY) < 0.5f);
        // The save already counts the lock as paid while its material is still in the air.
        Assert.True(SavedCards()[0].LockMaterialDatas[0].IsUnlocked);
        game.Wait(0.3f);
        game.Shoot("flying");
        game.WaitUntil(() => Vector2.Distance(flying.XY, locks[0].Node.XY) < 0.1f, timeout: 1);
        game.WaitUntil(() => glass.IsPlaying("window_break1", track: 10));
        Assert.True(glass.IsPlaying("ray_mid_right", track: 3));

        game.OpenLock(locks[2]);
        game.Wait(1);
        game.Shoot("cracked");
        game.OpenLock(locks[1]);
        // The mission data turn UNLOCKED with the last lock. The card's own state is waited for
        // further down, after the explosion has played.
        Assert.Equal(UNLOCKED, card.GetMissionData().MissionState);
        game.Wait(0.7f);
        game.Shoot("flare");
        game.WaitUntil(() => glass.IsPlaying("window_explosion"));
        game.Wait(0.35f);
        game.Shoot("burst");
        game.WaitUntil(() => card.GetMissionState() == UNLOCKED);

        // WithCards handed out one of each, so zero left means that each lock took its own
        // material.
        Assert.All(Materials, material => Assert.Equal(0, ManagerMaterials.GetMaterialQuantity(material)));
    }

    [Fact]
    public void ADragOverACardTapsNothing()
    {
        // One card in each of three states, so that a lock, a play button and an envelope all get
        // a drag.
        using var game = WithCards(_folder.Path, [Card(LOCKED), Card(UNLOCKED), Card(READY_TO_COLLECT, character: CharacterId.MELKA)]);
        Component[] targets =
        [
            game.WaitForMission(0).GetLockedMission().GetMaterialLocks()[0],
            game.WaitForMission(1).GetUnlockedMission().PlayButton,
            game.WaitForMission(2).CompletedMissionTutorial.EnvelopeButton,
        ];

        foreach (var target in targets)
        {
            var point = Driver.PointOf(target.Node);
            // The finger goes down 20 left of the target's point and comes up 20 right of it,
            // passing straight over it. The second of waiting lets a wrongly taken tap show its
            // effect.
            game.Drag(point - new Vector2(20, 0), point + new Vector2(20, 0));
            game.Wait(1);
        }

        Assert.Equal([LOCKED, UNLOCKED, READY_TO_COLLECT], Board.Cards.Select(card => card.GetMissionState()));
        Assert.Empty(Main.Instance.PopupManager.Showing);
    }

    [Fact]
    public void ACardComesBackWithTheLocksThatWerePaid()
    {
        var saved = Card(LOCKED);
        saved.LockMaterialDatas[0].IsUnlocked = saved.LockMaterialDatas[2].IsUnlocked = true;
        using var game = WithCards(_folder.Path, [saved]);
        var view = game.WaitForMission(0).GetLockedMission();

        // Locks 0 and 2 were paid, so only the middle one is still there to tap.
        Assert.Equal([false, true, false], view.GetMaterialLocks().Select(one => one.Node.Active));
        // A lock's crack sits on track 10 plus its index: lock 0 gives window_break1 on 10, lock 2
        // gives window_break3 on 12, and 11 stays empty for the unpaid lock 1.
        Assert.Equal(
            [null, null, "circle_light2", null, "window_break1", null, "window_break3"],
            ((int[])[3, 4, 5, 6, 10, 11, 12]).Select(track => view.SpecialEffectsSkeleton.Current(track)?.Name));
        Assert.True(view.Lock.IsPlaying("break2", track: 1));
    }

    [Fact]
    public void AMissionCountsOnAcrossARestartAndPaysExactlyOnce()
    {
        var folder = _folder.Path;

        // None of these runs quits in good order, so only the saves that follow each deed count.
        Sandbox.Run(() =>
        {
            var game = WithCards(folder, [Card(UNLOCKED, seconds: 300, batteries: 2)]);
            game.Tap(game.WaitForMission(0).GetUnlockedMission().PlayButton);
            // The card costs two batteries, which leaves one of three.
            Assert.Equal(1, ManagerStarShipEnergy.Instance.GetNumberOfFullBatteries());
        });
        Sandbox.Run(() =>
        {
            var card = Again(folder, secondsLater: 100).WaitForMission(0);
            // 300 s less the 100 s between the two boots leaves 200, with 10 s of play either way.
            Assert.InRange(card.GetInProgressMission().GetRemainingTime(), 190, 210);
            Assert.True(card.IsCharacterInMission());
        });
        Sandbox.Run(() =>
        {
            // 400 s after the first start the 300 s run is over, so the card can be collected at
            // once.
            var game = Again(folder, secondsLater: 400);
            game.CollectMission(game.WaitForMission(0));
            Assert.Equal(3, Board.Cards.Count());
            Assert.Contains("completed_missions n_missions=1", game.AppAnalytics.Events);
        });

        using var last = Again(folder, secondsLater: 500);
        Assert.All(Board.Cards, card => Assert.Equal(LOCKED, card.GetMissionState()));
        Assert.Equal(ManagerCharacters.CharacterState.READY, ManagerCharacters.Instance.GetCharacterState(CharacterId.ROVO));
        // The preference is one ahead of the number in the event: the first mission was reported
        // as 1 and leaves 2 here. The default of 1 makes a counter that was not saved fail.
        Assert.Equal(2, Preferences.GetInt("completed_missions", 1));
        AssertPaidOnce(seconds: 300);
    }

    [Fact]
    public void NoSettingOfTheClockMakesARunShowOrWaitMoreThanItsLength()
    {
        const float TenYears = 10 * 365 * 24 * 3600f;
        var folder = _folder.Path;

        // Started while the clock was ten years ahead; the clock goes back a day while it runs; then the game is cut off.
        var cutOffAt = Sandbox.Run(() =>
        {
            // A negative elapsed time puts the card's creation ten years after the boot's clock.
            // The time left must still be no more than the run's own 480 s.
            var game = WithCards(folder, [Card(IN_PROGRESS, seconds: 480, elapsed: -TenYears)]);
            var timer = game.WaitForMission(0).GetInProgressMission().GetTimer();
            Assert.InRange(timer.GetRemainingTime(), 470, 480);
            game.LookAway(TimeSpan.FromSeconds(100));
            game.Clock.Advance(TimeSpan.FromDays(-1));
            game.Step(2);
            // 480 less the 100 s looked away gives 380 at most. The day taken off the clock must
            // not be added to that.
            Assert.InRange(timer.GetRemainingTime(), 365, 380);
            return game.Clock.Now;
        });

        // Boots at the very moment of the cut, so the time left must carry on from the last range
        // and not start again at 480.
        using var again = Boot.AsRegular(folder, options: new BootOptions { Now = cutOffAt }).ShowBoard();
        var card = again.WaitForMission(0);
        Assert.InRange(card.GetInProgressMission().GetRemainingTime(), 355, 380);
        // 380 s is the most that can be left, so the run has to end within this absence.
        again.LookAway(TimeSpan.FromSeconds(380));
        again.WaitUntil(() => card.GetMissionState() == READY_TO_COLLECT, what: "the run to end");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.2f)]
    [InlineData(1)]
    public void LeavingWithTheEnvelopeHalfOpenStillPaysOnce(float after)
    {
        // The cases leave the board at once, 0.2 s and 1 s after the tap on the envelope.
        using var game = WithCards(_folder.Path, [Card(READY_TO_COLLECT)]);
        game.Tap(game.WaitForMission(0).CompletedMissionTutorial.EnvelopeButton);
        game.Wait(after);

        game.LeaveAndReturn();

        Assert.False(Board.ThereIsACompletedMission());
        AssertPaidOnce(seconds: 60);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.7f)]
    public void QuittingWithTheEnvelopeHalfOpenStillPaysOnce(float after)
    {
        var folder = _folder.Path;
        Sandbox.Run(() =>
        {
            using var first = WithCards(folder, [Card(READY_TO_COLLECT)]);
            first.Tap(first.WaitForMission(0).CompletedMissionTutorial.EnvelopeButton);
            first.Wait(after);
            // This run ends through Quit, unlike those of the restart test, so the pay has to
            // survive an orderly end in the middle of the opening.
            first.Quit();
        });

        using var game = Again(folder, secondsLater: 10);

        Assert.False(Board.ThereIsACompletedMission());
        AssertPaidOnce(seconds: 60);
    }

    [Fact]
    public void ASloppyTapWhileALockOpensDoesNotLeaveTheBoard()
    {
        using var game = WithCards(_folder.Path, [Card(LOCKED)], holdsMaterials: true);
        var locks = game.WaitForMission(0).GetLockedMission().GetMaterialLocks();
        // Read before the first tap, so that the drag can follow while the first lock is still
        // opening.
        var next = Driver.PointOf(locks[1].Node);

        game.Tap(locks[0]);
        // A slide of 30 within 0.1 s is a tap with a slipping finger. Taken as a swipe, it would
        // move the scenery away from the board.
        game.Drag(next, next + new Vector2(30, 0), seconds: 0.1f);

        Assert.True(game.WaitForStillScenery().IsInMissionControl);
    }

    [Fact]
    public void AnEnvelopeSwitchedOnWhileItsCardTurnsOverOpensAtTheFirstTap()
    {
        using var game = WithCards(_folder.Path, [Card(IN_PROGRESS, seconds: 60)]);
        var card = game.WaitForMission(0);
        var envelope = card.CompletedMissionTutorial.EnvelopeButton;
        game.LookAway(TimeSpan.FromSeconds(60));
        game.WaitUntil(() => card.GetMissionState() == READY_TO_COLLECT, timeout: 1);

        // As a reward overlay closing or a lock opening does, while the card is still turning over.
        Board.SetButtonsEnabled(true);
        // The envelope may come on later than the call above, and a tap before that would prove
        // nothing.
        game.WaitUntil(envelope.IsEnabled);
        game.Tap(Driver.PointOf(envelope.Node));

        Assert.True(game.TryWaitUntil(card.MustDie, timeout: 1), "The card let the tap on its envelope pass.");
    }

    [Fact]
    public void AnEnvelopeThatALockSwitchesBackOnPaysOnce()
    {
        using var game = WithCards(_folder.Path, [Card(READY_TO_COLLECT)]);
        var card = game.WaitForMission(0);
        // The point is kept, because the second tap must land on the same place after the envelope
        // has begun to open.
        var envelope = Driver.PointOf(card.CompletedMissionTutorial.EnvelopeButton.Node);

        game.Tap(envelope);
        Board.SetButtonsEnabled(true);
        game.Tap(envelope);
        // Long enough for a second payment to arrive and spoil the sums.
        game.Wait(5);

        AssertPaidOnce(seconds: 60);
    }

    [Fact]
    public void ABusyCharacterStartsNoSecondMissionUntilTheFirstIsCollected()
    {
        using var game = WithCards(_folder.Path, [
            Card(UNLOCKED, name: "Un nuevo amigo"),
            Card(UNLOCKED, name: "Ballena estelar"),
            Card(UNLOCKED, character: CharacterId.MELKA, batteries: 3),
        ]);
        // Both cards belong to Rovo, the default character, so the first run keeps him from the
        // second.
        var (first, second) = (game.WaitForMission(0), game.WaitForMission(1));
        game.StartMission(first);

        game.Tap(second.GetUnlockedMission().PlayButton);
        game.Wait(1);

        Assert.True(second.GetUnlockedMission().OnAMissionMessage.Active);
        // Two batteries left of three: the first mission took its one, and the refused tap took
        // none.
        Assert.Equal((UNLOCKED, 2), (second.GetMissionState(), ManagerStarShipEnergy.Instance.GetNumberOfFullBatteries()));
        game.Wait(15);
        game.ShootAllShapes("running");

        game.WaitOutMission(first);
        game.Wait(2);
        game.ShootAllShapes("arrived");
        game.CollectMission(first);
        // With the first card collected Rovo is free, and the same card that refused him now
        // starts.
        game.StartMission(second);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TooFewBatteriesLeadThroughTheRefillIntoTheMission(bool withCoins)
    {
        using var game = WithCards(_folder.Path, [Card(UNLOCKED, seconds: 1800, batteries: 3)], coins: 500);
        var card = game.WaitForMission(0);
        // Leaves one battery of three, too few for a card that needs all three.
        ManagerStarShipEnergy.Instance.TryToSpendEnergy(2);

        game.Tap(card.GetUnlockedMission().PlayButton);
        game.WaitFor<GetResourcesOverlay>();
        Assert.Equal(UNLOCKED, card.GetMissionState());
        game.Wait(1);
        game.Shoot("energy-refill");
        game.TakeRefill(withCoins);
        game.WaitUntil(() => card.GetMissionState() == IN_PROGRESS);

        var price = withCoins ? GameEconomyManager.Instance.GetFullEnergyPrice() : 0;
        // The refill fills all three batteries and the mission spends them again, hence 0. Only
        // the coin offer lowers the 500 coins.
        Assert.Equal((0, 500 - price), (ManagerStarShipEnergy.Instance.GetNumberOfFullBatteries(), ManagerUser.UserInfo.Coins));
        Assert.Equal(IN_PROGRESS, SavedCards()[0].MissionState);
    }

    /// <summary>
    /// 1799 s is just too short for a notification. At 1800 s one is scheduled when the other run
    /// is equally long, but not when the other lasts 3600 s.
    /// </summary>
    [Theory]
    [InlineData(1799, 60, false)]
    [InlineData(1800, 1800, true)]
    [InlineData(1800, 3600, false)]
    public void OnlyTheLongestLongRunSchedulesANotification(float seconds, float otherSeconds, bool scheduled)
    {
        using var game = WithCards(_folder.Path, [Card(UNLOCKED, seconds), Card(IN_PROGRESS, otherSeconds, character: CharacterId.MELKA)]);
        game.Notifications.Scheduled.Clear();

        game.StartMission(game.WaitForMission(0));

        Assert.Equal(scheduled ? [seconds] : [], game.Notifications.Scheduled.Select(entry => (float)entry.Delay.TotalSeconds));
    }

    /// <summary>
    /// Compares whole balances and not differences, so a second payment fails as surely as a
    /// missing one. The seconds are the length of the run that was paid.
    /// </summary>
    private static void AssertPaidOnce(float seconds)
    {
        var economy = GameEconomyManager.Instance;
        Assert.Equal(economy.GetMissionCoinsReward(seconds), ManagerUser.UserInfo.Coins);
        Assert.Equal(1, ManagerCards.GetCardQuantity(GameCardId.ROCKET_GOLD));
        Assert.Equal(FourGarages + economy.GetMissionUserXPReward(seconds), ManagerUserXP.Instance.UserXP, tolerance: 0.01);
    }
}
