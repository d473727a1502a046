/*
 * Checks what the settings, analytics and reminder files make of malformed text, a size cap and
 * things that are not plain files at their paths. Each test works in its own temporary folder, and
 * the constructor gathers log entries so that a test can count the warnings. The obstacle tests
 * share one path: put the obstacle, note its kind, run the file class under a time limit, then
 * find the same kind again at the name ending in ".aside1".
 */
using System.Text.Json;
using Vantaro.Desktop.Services;
using Vantaro.Desktop.Services.Notifications;
using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Services;

public sealed class DataFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _warnings = [];

    public DataFileTests() => Log.Written += entry => _warnings.Add(entry.Text);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("{\n\"remoteConfig\": http://a.example }", "line 2")]
    [InlineData("", "JSON object")]
    [InlineData("""{ "remoteConfig": 5 }""", "JSON object")]
    [InlineData("""{ "remoteConfig": "http://a.example", "feed": "http://a.example" }""", "\"feed\" is none of")]
    [InlineData("""{ "remoteConfig": "http://a.example", "crossPromoFeed": "/etc/passwd" }""", "\"crossPromoFeed\" must be")]
    public void MalformedSettingsAreExplainedAndIgnored(string text, string said)
    {
        File.WriteAllText(Path.Combine(_folder.Path, SettingsFile.Name), text);

        // The last two rows pair a remoteConfig address with a bad key, and the result must still
        // equal a default SettingsFile: one bad key discards the whole file.
        Assert.Equal(new SettingsFile(), SettingsFile.Read(_folder.Path));
        Assert.Contains(said, Assert.Single(_warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void AnalyticsKeepTheNewestWholeLinesWithinTheirCap()
    {
        const int Cap = 1000;
        var path = Path.Combine(_folder.Path, "app.jsonl");
        var analytics = new AnalyticsFile(path, TimeProvider.System, Cap) { Collects = true };
        for (var level = 1; level <= 100; level++)
        {
            // The id holds a line break and quotes, which would split or spoil the line if written
            // unescaped, and NaN has no number form in JSON. Each must still give one line that
            // parses.
            analytics.Send("game_completed", ("game_id", "a\n\"b\""), ("level", level), ("share", float.NaN));
        }

        // A hundred events cannot fit in two files of 1000 bytes, so older ones must have been
        // dropped to pass.
        Assert.Equal(2, Directory.GetFiles(_folder.Path).Count(file => new FileInfo(file).Length <= Cap));
        // Parsing line by line fails on a cut line, and a highest level of 100 shows that the last
        // event was kept.
        Assert.Equal(100, File.ReadAllLines(path).Select(line => JsonElement.Parse(line).GetProperty("level").GetInt32()).Max());
    }

    [Fact]
    public void AnalyticsThatCannotBeWrittenWarnOnce()
    {
        var obstacle = Path.Combine(_folder.Path, "analytics");
        File.WriteAllText(obstacle, "a file is in the way");
        // The parent of app.jsonl is itself a file, so neither the folder nor the log can be made.
        // Both events fail, yet only one warning is allowed.
        var analytics = new AnalyticsFile(Path.Combine(obstacle, "app.jsonl"), TimeProvider.System) { Collects = true };
        analytics.Send("one");
        analytics.Send("two");

        Assert.Single(_warnings);
    }

    /// <summary>
    /// Seven kinds at two names give 14 rows; the temporary name is covered because saving must get
    /// past an obstacle there too.
    /// </summary>
    public static TheoryData<string, string> AtTheReminders => Obstacle.EachNotPlainFileAt("notifications.json", "notifications.json.tmp");

    public static TheoryData<string, string> AtTheEvents => Obstacle.EachNotPlainFileAt("app.jsonl", "app.old.jsonl");

    [Theory]
    [MemberData(nameof(Obstacle.EachNotPlainFile), MemberType = typeof(Obstacle))]
    public void WhatIsNotAPlainFileAsTheSettingsIsSetAsideAndTheGameStaysOffline(string kind)
    {
        var path = Path.Combine(_folder.Path, SettingsFile.Name);
        using var obstacle = Obstacle.Put(kind, path);
        // Noted before the read, which moves the obstacle away.
        var was = Obstacle.KindOf(path);

        SettingsFile? read = null;
        // Opening a named pipe can wait for its other end without limit, so the read runs under a
        // limit that turns a hang into a failure.
        Obstacle.Bounded(() => read = SettingsFile.Read(_folder.Path), path);

        Assert.Equal(new SettingsFile(), read);
        Assert.Equal(was, Obstacle.KindOf(path + ".aside1"));
        Assert.Contains("settings.json.aside1", Assert.Single(_warnings), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(AtTheReminders))]
    public void WhatIsNotAPlainFileWhereTheRemindersGoCostsOnlyTheRemindersThatItHeld(string kind, string name)
    {
        var path = Path.Combine(_folder.Path, name);
        using var obstacle = Obstacle.Put(kind, path);
        var was = Obstacle.KindOf(path);

        var file = new ReminderFile(_folder.Path);
        List<Reminder>? loaded = null;
        Obstacle.Bounded(
            () =>
            {
                loaded = file.Load();
                file.Save([new Reminder(1, "Later", "", DateTimeOffset.UnixEpoch)]);
            },
            path);

        // Empty in both cases: either the obstacle lies at the schedule's own name, or it lies at
        // the temporary name and no schedule exists yet.
        Assert.Empty(loaded!);
        Assert.Equal("Later", Assert.Single(file.Load()).Title);
        Assert.Equal(was, Obstacle.KindOf(path + ".aside1"));
    }

    [Theory]
    [MemberData(nameof(AtTheEvents))]
    public void WhatIsNotAPlainFileWhereTheEventsGoIsSetAsideAndEveryEventLands(string kind, string name)
    {
        using var obstacle = Obstacle.Put(kind, Path.Combine(_folder.Path, name));
        var was = Obstacle.KindOf(Path.Combine(_folder.Path, name));

        // One line of about 60 bytes fits under the cap and two do not: the second event moves the first to the older file.
        var analytics = new AnalyticsFile(Path.Combine(_folder.Path, "app.jsonl"), TimeProvider.System, maxBytes: 100) { Collects = true };
        Obstacle.Bounded(
            () =>
            {
                analytics.Send("first");
                analytics.Send("second");
            },
            Path.Combine(_folder.Path, name));

        Assert.Equal(["first", "second"], new[] { "app.old.jsonl", "app.jsonl" }.Select(EventIn));
        Assert.Equal(was, Obstacle.KindOf(Path.Combine(_folder.Path, name + ".aside1")));
    }

    /// <summary>
    /// Parses the whole file as one JSON value, so a second event in the same file would throw
    /// rather than pass unseen.
    /// </summary>
    private string? EventIn(string file) => JsonElement.Parse(File.ReadAllText(Path.Combine(_folder.Path, file))).GetProperty("event").GetString();
}
