/*
 * Drags the hub's scenery and checks where it comes to rest: coasting along the garages, snapping
 * in the board area, and reopening where it was left. Fling does the dragging in shares of the
 * screen, and WaitForStillScenery must follow before a resting position is read.
 */
using Vantaro.Core.Economy;
using Vantaro.Playtest;

namespace Vantaro.Core.Tests.Hub;

public sealed class SceneryTests : HubTest
{
    [Fact]
    public void AFlingCoastsSlowsAndStopsAtTheEnd()
    {
        var start = Game.EnterHub().GetPosition();
        // -22.5 + 2.92 = -19.58, compared to one decimal.
        Assert.Equal(-22.5f - (13.32f - 16.24f), start, precision: 1);

        Fling(0.8f, 0.3f, seconds: 0.5f);
        var released = Scenery.GetPosition();
        // Dragging to the left lowers the position, so both differences are positive: the first is
        // the drag itself, the second the coasting after release.
        Assert.InRange(start - released, 6, 7);
        Assert.InRange(released - Game.WaitForStillScenery().GetPosition(), 2, 4);

        for (var i = 0; i < 6; i++)
        {
            Fling(0.9f, 0.1f, seconds: 0.2f);
            Game.WaitForStillScenery();
        }

        Assert.InRange(Driver.PointOf(Driver.Named("starship").Single()).X / Screen.Width, 0.5f, 0.9f);
    }

    [Fact]
    public void ADragThatStartsAndEndsOnAGarageNeverLaunchesIt()
    {
        Game.EnterHub();
        Game.Drag(Driver.PointOf(Rovo.GameButton.Node), Driver.PointOf(Rovo.GameButton.Node) - new Vector2(150, 0), seconds: 0.2f);

        // Caught again while it coasts.
        var wall = Driver.PointOf(Rovo.Node) + new Vector2(0, 130);
        Game.Drag(wall, wall + new Vector2(60, 0), seconds: 0.1f);
        Game.Wait(2);

        Assert.Equal((3, SceneNames.MissionControl, false), (RovosBalls, ManagerScenes.ActiveScene, Game.IsAdShowing()));
    }

    [Fact]
    public void InTheBoardAreaTheScenerySnapsTheWayItWasGoing()
    {
        Game.EnterHub();
        Fling(0.2f, 0.4f, seconds: 0.5f);
        Game.WaitForStillScenery();
        // The card in slot 1 must rest in the middle of the screen, to within a pixel.
        Assert.Equal(Screen.Width / 2f, Driver.PointOf(Game.WaitForMission(1).Node).X, tolerance: 1);
        Assert.Equal((true, 0.7f), (Scenery.IsInMissionControl, Scenery.BlackOverlay.Alpha));

        // A tenth of the screen is enough to leave the board: the direction of the drag decides,
        // not its length.
        Fling(0.5f, 0.4f, seconds: 0.5f);
        Assert.Equal(Scenery.GaragesStart, Game.WaitForStillScenery().GetPosition(), tolerance: 0.01f);
        Assert.Equal((false, true), (Scenery.IsInMissionControl, Scenery.BlackOverlay.Alpha < 0.05f));
    }

    [Fact]
    public void TheHubReopensWhereItWasLeftUnlessAMissionCanBeUnlocked()
    {
        Game.EnterHub();
        // Slow and short, to rest at a place that is neither the start nor the board.
        Fling(0.5f, 0.42f, seconds: 1);
        var left = Game.WaitForStillScenery().GetPosition();
        Game.LaunchGame(CharacterId.ROVO);
        VisitAgain();
        Assert.Equal((left, false), (Scenery.GetPosition(), Scenery.ExclamationMark.Active));

        // One of each listed material makes the first mission ready to unlock, which outweighs the
        // remembered place on the next visit.
        foreach (var material in Game.WaitForMission(0).GetLockedMission().ListNeededMaterials())
        {
            ManagerMaterials.AddMaterialQuantity(material, 1);
        }

        Game.Step(2);
        Game.Shoot("hub-mission-ready");
        Assert.True(Scenery.ExclamationMark.IsLive);
        VisitAgain();
        Assert.True(Scenery.IsInMissionControl);
    }

    /// <summary>
    /// Both ends are shares of the screen at a height of 0.8; from 0.8 to 0.3 pulls the scenery
    /// half a screen to the left.
    /// </summary>
    private void Fling(float from, float to, float seconds) => Game.Drag(Driver.Viewport(from, 0.8f), Driver.Viewport(to, 0.8f), seconds);
}
