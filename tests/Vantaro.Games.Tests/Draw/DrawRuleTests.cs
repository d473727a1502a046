/*
 * Checks the rules of a run apart from drawing: the lesson, rocket flights and their landings, the
 * loss through slowness, and where pickups are placed. The fixture stops at the card choice, so a
 * test either calls ReachLesson, which plays without cards, or chooses cards itself to start with
 * a flight. Tests then move Glomm, freeze him or spawn pickups on him to reach a situation
 * quickly, and read the outcome from the controller and its HUD.
 */
using Vantaro.Core;
using Vantaro.Core.Minigames.Coins;
using Vantaro.Core.Minigames.Layouts;
using Vantaro.Games.Draw.Elements;
using Vantaro.Games.Draw.Levels;
using Vantaro.Playtest.Playing;

namespace Vantaro.Games.Tests.Draw;

public sealed class DrawRuleTests : DrawFixture
{
    [Fact]
    public void TheLessonWaitsForATouchAndWithoutABridgeHeFallsIn()
    {
        ReachLesson();
        Game.Wait(5);
        Game.Shoot("lesson");
        Assert.True(Glomm.Node.X < 2);

        // A tap ends the wait but leaves no line, so he sets off with nothing to carry him over
        // the gap.
        Game.Tap(Driver.Viewport(0.6f, 0.6f));
        Game.WaitUntil(() => Drive.IsEnding, timeout: 6);
        Assert.InRange(Drive.Hud.Score, 4, 9);
    }

    [Fact]
    public void SpeedCardsMakeOneFlightThatCollectsCoinsScoresOnlyItsPointsAndCountsOnFromItsLevels()
    {
        Game.ChooseCards(GameCardId.ROCKET_BRONZE, GameCardId.ROCKET_BRONZE);
        Game.WaitUntil(() => Glomm.OnAutoPilot);
        // Two cards are in play, but this first end of the autopilot must be the end of the whole
        // flight, which the range of X then confirms.
        Game.WaitUntil(() => !Glomm.OnAutoPilot);

        Assert.InRange(Glomm.Node.X, 60, 80);
        Assert.True(ManagerUser.UserInfo.Coins > 0);
        Game.WaitUntil(() => Glomm.IsGrounded);
        Assert.InRange(Drive.Hud.Score - Drive.FakePointsAfterSpeedCardEnds, 0, 15);

        // The cards counted up to the second level; the next one the course brings is the third.
        Assert.Equal((2, "Level 2"), (Drive.FakeLevelAfterSpeedCardEnds, Drive.Hud.ExtraHudLevelText));
        // Close to the end of the map, a single frame is enough for the course to bring its next
        // level.
        Glomm.Node.X = Drive.MapGenerator.CurrentMapEndX - 9;
        Game.Step();
        Assert.Equal("Level 3", Drive.Hud.ExtraHudLevelText);
    }

    [Fact]
    public void TwentyPiecesOfTrashLaunchARocketAndANewerFlightHolds()
    {
        ReachLesson();
        Drive.Tutorial.Active = false;
        for (var pieces = 0; pieces < 20; pieces++)
        {
            // Checked before each piece, so 19 pieces must not be enough and only the twentieth
            // may launch him.
            Assert.False(Glomm.OnAutoPilot);
            Stage.Spawn(PickupTemplates.Trash(), Glomm.Node.Position);
            Game.Step(2);
        }

        // Once in mid-flight, and once during the count-down after it.
        Game.Wait(2);
        FlyAnotherFourSeconds();
        Game.WaitUntil(() => Drive.Set.CountDown.IsCounting);
        FlyAnotherFourSeconds();
        Game.WaitUntil(() => Glomm.IsGrounded, timeout: 4);
    }

    [Fact]
    public void WithNoPlatformAheadTheChainIsExtendedForTheLanding()
    {
        Game.ChooseCards(GameCardId.ROCKET_BRONZE);
        Game.WaitUntil(() => Glomm.OnAutoPilot);
        // The platforms go once the flight is under way, so the search for a landing place finds
        // none.
        Drive.MapGenerator.LayoutsParent.GetAllInChildren<LayoutPlatform>().ForEach(platform => platform.Remove());

        // Removing the entry serves as the test that it was logged, and leaves the log without it.
        Game.WaitUntil(() => Game.Logged.RemoveAll(entry => entry.Text == "Can't find a safe platform to land") > 0);
        Game.WaitUntil(() => Glomm.IsGrounded, timeout: 5);
        Assert.Equal(1, Drive.CurrentLives);
    }

    [Fact]
    public void SlowMomentsAddUpToALoss()
    {
        ReachLesson();
        Drive.Tutorial.Active = false;
        Glomm.SetCanMove(true);
        // He may move but is held kinematic, so this counts as 0.6 seconds of standstill, which
        // alone costs nothing.
        Game.Wait(0.6f);
        Glomm.SetKinematik(false);
        Game.Wait(0.8f);
        Assert.Equal(1, Drive.CurrentLives);

        Glomm.SetKinematik(true);
        // Another 0.45 seconds makes 1.05 in all. The 0.8 seconds of free movement between the two
        // must not wipe out the first part.
        Game.Wait(0.45f);
        Assert.Equal(0, Drive.CurrentLives);
    }

    [Fact]
    public void PowerUpsAndCoinsGoOnlyToEmptyPointsAhead()
    {
        ReachLesson();
        var map = Drive.MapGenerator;
        Glomm.Node.X = 30;
        Game.Wait(0.2f);
        map.SpawnCoin(100);
        for (var batches = 0; batches < 12; batches++)
        {
            map.SetupLevelConfig(1, delay: false);
        }

        var places = Stage.FindAll<IngamePowerUp>().ConvertAll(powerUp => powerUp.Node.X);
        // Two power-ups at one point would count once, so twelve batches must have found twelve
        // different places, all beyond the right edge of the view.
        Assert.Equal(12, places.Distinct().Count(x => x > Drive.GameCamera.View.Right));
        Assert.DoesNotContain(Stage.FindAll<Coin>(), coin => coin.Node.X is > 31 and < 40);
    }

    /// <summary>
    /// Starts a new flight over whatever is going on, and checks just before its end that it still
    /// holds. If the end of an older flight or count-down cut in, the autopilot would be off or the
    /// distance short, and if speeds added up, it would be too long.
    /// </summary>
    private void FlyAnotherFourSeconds()
    {
        Drive.ActivateRocketPowerup(4);
        var from = Glomm.Node.X;
        Game.Wait(3.9f);
        Assert.True(Glomm is { OnAutoPilot: true, Body.Simulated: false });
        Assert.Equal(3.9f * Glomm.InvincibleSpeedDelta, Glomm.Node.X - from, 0.2f);
    }
}
