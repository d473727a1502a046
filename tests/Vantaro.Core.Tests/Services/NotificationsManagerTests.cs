/*
 * Each test boots the game, gives it a second to set up its reminders and reads back what the
 * notification manager handed to the recording service. The lists are compared whole, so a
 * missing, extra or reordered entry fails too.
 */
using Vantaro.Core.Services.Notifications;

namespace Vantaro.Core.Tests.Services;

public sealed class NotificationsManagerTests
{
    [Theory]
    [InlineData("es-MX", "¡Misión cumplida!")]
    [InlineData("ja-JP", "Mission complete!")]
    public void RemindersSpeakTheMachinesLanguageOrTheFirst(string culture, string title)
    {
        using var game = Playtest.App.Start(new BootOptions { CultureName = culture });
        game.Wait(1);
        Main.Instance.NotificationsManager.ScheduleMissionNotification(5400);
        Main.Instance.NotificationsManager.ScheduleLeadeboardNotification(0.25f);

        // The first three come from the launch itself. The 5400 seconds come back as 1.5 hours,
        // while the 0.25 goes in as hours already.
        Assert.Equal(
            [(1, 24), (2, 72), (3, 168), (null, 1.5), (null, 0.25)],
            game.Notifications.Scheduled.Select(entry => (entry.Notification.Id, entry.Delay.TotalHours)));
        Assert.Equal(title, game.Notifications.Scheduled[3].Notification.Title);
        Assert.Empty(game.GameAnalytics.Events);
    }

    [Fact]
    public void ASecondLaunchReplacesTheInitialSetWhichDebugModeCountsInSeconds()
    {
        using var game = Playtest.App.Start();
        game.Wait(1);
        // Debug mode turns the same 24, 72 and 168 from hours into seconds. Three entries rather
        // than six show that the first launch's set is gone.
        Stage.Spawn(new Node("Second launch").Add(new NotificationsManager(NotificationsData.Load() with { DebugMode = true })));
        game.Wait(1);
        Assert.Equal([24, 72, 168], game.Notifications.Scheduled.Select(entry => entry.Delay.TotalSeconds));
    }

    [Fact]
    public void ARefusalSchedulesNothingAndAnOpeningIsReported()
    {
        var centre = new RecordingNotifications { IsPermitted = false, OpenedFrom = 7 };
        using var game = Playtest.App.Start(new BootOptions { AdjustHost = host => host with { Notifications = centre } });
        game.Wait(1);
        Assert.Empty(centre.Scheduled);
        Assert.Equal(["design id=open_from_notif:id_7"], game.GameAnalytics.Events);
    }
}
