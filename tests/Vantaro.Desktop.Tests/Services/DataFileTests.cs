using System.Text.Json;
using Vantaro.Desktop.Services;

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
            analytics.Send("game_completed", ("game_id", "a\n\"b\""), ("level", level), ("share", float.NaN));
        }

        Assert.Equal(2, Directory.GetFiles(_folder.Path).Count(file => new FileInfo(file).Length <= Cap));
        Assert.Equal(100, File.ReadAllLines(path).Select(line => JsonElement.Parse(line).GetProperty("level").GetInt32()).Max());
    }

    [Fact]
    public void AnalyticsThatCannotBeWrittenWarnOnce()
    {
        var obstacle = Path.Combine(_folder.Path, "analytics");
        File.WriteAllText(obstacle, "a file is in the way");
        var analytics = new AnalyticsFile(Path.Combine(obstacle, "app.jsonl"), TimeProvider.System) { Collects = true };
        analytics.Send("one");
        analytics.Send("two");

        Assert.Single(_warnings);
    }
}
