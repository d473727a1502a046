/*
 * Walks through the hub at three screen shapes, from 4:3 (1024 x 768) to about 2.16:1 (1556 x
 * 720), and checks that each garage can be dragged into reach with its labels fitting. It boots by
 * itself and not through HubTest, because size and date must be set at the start.
 */
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Playtest;
using Vantaro.Playtest.Playing;

namespace Vantaro.Core.Tests.Hub;

public sealed class HubViewTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1556, 720)]
    public void EveryGarageIsWithinReachOnEveryShapeOfScreen(int width, int height)
    {
        using var folder = new TempFolder();
        PreparedSave.Write(folder.Path);
        // One day past the default date; the walk begins with the calendar open.
        var tomorrow = new BootOptions().Now.AddDays(1);
        using var game = Playtest.App.Start(new BootOptions { DataFolder = folder.Path, Width = width, Height = height, Now = tomorrow });
        game.EnterHub();
        game.Wait(1.5f);
        game.Shoot($"hub-{width}-daily");
        game.CloseDailyReward();
        game.Wait(3);
        game.Shoot($"hub-{width}-start");
        game.GoToBoard();
        game.Shoot($"hub-{width}-board");

        foreach (var character in Enum.GetValues<CharacterId>())
        {
            var garage = game.DragToGarage(character);
            game.Shoot($"hub-{width}-{Garage.SceneOf(character)}");
            Assert.NotNull(Driver.Reach(garage.GameButton.Node));
            Assert.DoesNotContain(garage.Node.GetAllInChildren<Label>(), label => label.Overflowed);
        }
    }
}
