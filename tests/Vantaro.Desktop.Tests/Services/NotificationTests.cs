/*
 * Runs DesktopNotifications against a private D-Bus session and a clock that the tests move by
 * hand, with the schedule kept in a temporary folder. Open builds and initializes a centre over
 * that folder and clock, so a second one finds what the first saved. Notifications arrive over the
 * bus some time after the clock moves, so the tests advance it and then wait for them to show.
 */
using Vantaro.Desktop.Services.Notifications;
using Vantaro.Desktop.Tests.Support;
using Vantaro.Engine.Platform;

namespace Vantaro.Desktop.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    private readonly TempFolder _folder = new();
    private readonly SteppedClock _clock = new(new DateTime(2030, 3, 4));

    // The tester's own service manager must get no timers.
    public NotificationTests() => Environment.SetEnvironmentVariable("XDG_RUNTIME_DIR", null);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void WhatFallsDueArrivesOnceWithoutAFrameAndItsClickIsReported()
    {
        using var session = new PrivateSession { Clicks = true };
        using var game = new Driver();
        using var centre = Open(session.Address);
        List<int> opened = [];
        centre.Opened += opened.Add;
        Assert.True(IsPermitted(centre));

        centre.Schedule(new(7, "¡Misión cumplida!", "The ship is back."), Hour);
        centre.Schedule(new(8, "Cancelled", ""), Hour);
        centre.Schedule(new(null, "Later", ""), 3 * Hour);
        centre.Cancel(8);
        // Two hours pass the due time of 7 and of the cancelled 8, both set for one hour, but not
        // that of "Later", set for three.
        _clock.Advance(2 * Hour);
        Tool.WaitUntil(() => !session.Shown.IsEmpty);

        // The wait above does without the driver, as showing needs no frame; the click is awaited
        // through it.
        Tool.WaitUntil(() => game.TryWaitUntil(() => opened.Count > 0, timeout: 0.1f));
        Assert.Equal([7], opened);
        Assert.Equal(["Vantaro: ¡Misión cumplida!: The ship is back."], session.Shown);
        // Read afresh from disk: the shown and the cancelled reminders must both have left the
        // saved schedule.
        Assert.Equal("Later", Assert.Single(new ReminderFile(_folder.Path).Load()).Title);
    }

    [Fact]
    public void TheScheduleOutlivesTheRunButForWhatFellDueMeanwhile()
    {
        using var session = new PrivateSession();
        // Disposed before the clock moves, so "Stale" falls due while no centre is running.
        using (var first = Open(session.Address))
        {
            first.Schedule(new(null, "Stale", ""), Hour);
            first.Schedule(new(null, "Kept", ""), 3 * Hour);
        }

        _clock.Advance(2 * Hour);
        using var second = Open(session.Address);
        // Four hours in all, past the three of "Kept". "Stale" must be dropped, not shown late, so
        // the list below holds one entry.
        _clock.Advance(2 * Hour);
        Tool.WaitUntil(() => !session.Shown.IsEmpty);
        Assert.Equal(["Vantaro: Kept: "], session.Shown);
    }

    [Theory]
    [InlineData(null, "{ cut sh")]
    [InlineData("disabled:", "[null]")]
    [InlineData("rubbish", "[{ \"id\": 1 }]")]
    [InlineData("unix:path=/nowhere", "null")]
    public void NeitherAMissingBusNorASpoiledScheduleReachesTheGame(string? bus, string schedule)
    {
        File.WriteAllText(Path.Combine(_folder.Path, "notifications.json"), schedule);
        using var centre = Open(bus);
        Assert.False(IsPermitted(centre));
        centre.Schedule(new(null, "Unseen", ""), Hour);
        // Only the new reminder is there: nothing of the spoiled text survives as an entry, and
        // scheduling saves even when no bus can be reached.
        Assert.Single(new ReminderFile(_folder.Path).Load());
    }

    // Awaiting would carry the test on to the thread that reads the bus, and block it.
    private static bool IsPermitted(DesktopNotifications centre) => centre.RequestPermissionAsync().Result;

    private DesktopNotifications Open(string? bus)
    {
        var centre = new DesktopNotifications(_folder.Path, _clock, bus);
        centre.Initialize(new NotificationChannel("default", "", ""));
        return centre;
    }

    /// <summary>
    /// A folder's timers have one name however it is spelled, so that those that one spelling left are withdrawn by the
    /// next; and those named by the link before are withdrawn too.
    /// </summary>
    [Fact]
    public void AFolderHasOneNameForItsTimersHoweverItIsSpelled()
    {
        var linked = Path.Combine(_folder.Path, "linked");
        Directory.CreateSymbolicLink(linked, _folder.Path);

        string[][] withdrawn = [.. new[] { _folder.Path, _folder.Path + Path.DirectorySeparatorChar, linked }.Select(spelling => new SystemTimers(spelling).Withdrawn)];

        // The first name is the one shared by the three spellings. The plain path gives no other,
        // while the trailing separator and the link each give a second, hence 1, 2, 2.
        Assert.Single(withdrawn.Select(names => names[0]).Distinct());
        Assert.Equal([1, 2, 2], withdrawn.Select(names => names.Length));
    }
}
