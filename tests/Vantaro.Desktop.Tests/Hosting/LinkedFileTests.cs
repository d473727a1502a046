using System.Text;
using System.Text.Json;
using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Services;
using Vantaro.Desktop.Services.Notifications;
using Vantaro.Desktop.Tests.Support;
using Vantaro.Engine.Storage;
using Vantaro.Engine.Storage.Nrbf;

namespace Vantaro.Desktop.Tests.Hosting;

/// <summary>Each of the game's own files behind each shape of link: one that leads to a file is that file.</summary>
public sealed class LinkedFileTests : IDisposable
{
    private const int Coins = 169;

    /// <summary>Room for one line of counts and its padding, and not two.</summary>
    private const int CountsCap = 200;

    private static readonly Dictionary<string, GameFile> Files = new()
    {
        ["a save"] = Saved("Saves/UserInfo_Vantaro.binary"),
        ["the preferences"] = Saved("Preferences.binary"),
        ["the settings"] = new(
            SettingsFile.Name, """{ "remoteConfig": "http://a.example/" }"""u8.ToArray(), data => $"{SettingsFile.Read(data).RemoteConfig}", "http://a.example/"),
        ["the reminders"] = new(
            "notifications.json",
            """[{ "id": 1, "title": "Later", "text": "", "due": "2026-01-01T00:00:00+00:00" }]"""u8.ToArray(),
            data => string.Join(",", new ReminderFile(data).Load().Select(reminder => reminder.Title)),
            "Later"),
        ["the counts of play"] = new("analytics/app.jsonl", Counted("earlier"), CountPlay, "earlier | later", AfterAside: " | later"),
        ["the log"] = new(LogFile.Name, "2026-01-01 00:00:00.000 Info: earlier\n"u8.ToArray(), Log, "earlier,later", AfterAside: "later"),
    };

    private readonly TempFolder _folder = new();
    private readonly List<string> _warnings = [];

    public LinkedFileTests() => Vantaro.Engine.Log.Written += entry => _warnings.Add(entry.Text);

    public static TheoryData<string, string> WorkingLinks => LinkShape.EachAt(LinkShape.Working, file => Files[file].Name, [.. Files.Keys]);

    public static TheoryData<string, string> BrokenLinks => LinkShape.EachAt(LinkShape.Broken, file => Files[file].Name, [.. Files.Keys]);

    public static TheoryData<string, string> LockedBehindLinks => LinkShape.EachAt(LinkShape.Working, name => name, "vantaro.lock");

    private string Data => Path.Combine(_folder.Path, "Vantaro");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(WorkingLinks))]
    public void ALinkThatLeadsToAFileIsReadAndWrittenAsThatFile(string shape, string file)
    {
        var (name, bytes, use, found, _) = Files[file];
        LinkShape.Lay(shape, Data, name, bytes);

        Assert.Equal(found, use(Data));
        Assert.Empty(LinkShape.SetAsideUnder(_folder.Path));
        Assert.Empty(_warnings);
    }

    [Theory]
    [MemberData(nameof(BrokenLinks))]
    public void ALinkThatCanOnlyFailStillGoesAside(string shape, string file)
    {
        var (name, bytes, use, _, afterAside) = Files[file];
        LinkShape.Lay(shape, Data, name, bytes);

        Assert.Equal(afterAside, use(Data));
        Assert.EndsWith($"{name}.aside1", Assert.Single(LinkShape.SetAsideUnder(_folder.Path)), StringComparison.Ordinal);
    }

    /// <summary>The lock is only ever opened: the system follows the link, and nothing is set aside.</summary>
    [Theory]
    [MemberData(nameof(LockedBehindLinks))]
    public void ALinkedLockIsHeldWhereItLeads(string shape, string name)
    {
        var held = LinkShape.Lay(shape, Data, name, []);
        using (var data = DataFolder.Claim(Data))
        {
            Assert.Empty(data.Warnings);
            Assert.Throws<LaunchException>(() => DataFolder.Claim(Data));
        }

        Assert.True(File.Exists(held));
        Assert.Empty(LinkShape.SetAsideUnder(_folder.Path));
    }

    private static GameFile Saved(string name) => new(
        name,
        NrbfSerializer.Serialize(Coins),
        data => new SafeFile(Path.Combine(data, name), new LocalDisk()).TryLoad<int>(out var coins) ? $"{coins}" : "",
        $"{Coins}");

    /// <summary>A line of a size that leaves no room for another under <see cref="CountsCap"/>.</summary>
    private static byte[] Counted(string name) =>
        Encoding.UTF8.GetBytes($"{{ \"event\": \"{name}\", \"padding\": \"{new string('.', CountsCap - 60)}\" }}\n");

    /// <summary>Adds a line, and tells the events in the older file and in the newer.</summary>
    private static string CountPlay(string data)
    {
        var path = Path.Combine(data, "analytics", "app.jsonl");
        new AnalyticsFile(path, TimeProvider.System, CountsCap) { Collects = true }.Send("later");
        return string.Join(" | ", new[] { Path.ChangeExtension(path, ".old.jsonl"), path }.Select(file => File.Exists(file)
            ? string.Join(",", File.ReadLines(file).Select(line => JsonElement.Parse(line).GetProperty("event").GetString()))
            : ""));
    }

    private static string Log(string data)
    {
        using (var log = new LogFile(data, TextWriter.Null))
        {
            log.Write(new LogEntry(LogLevel.Info, "later"));
        }

        return string.Join(",", File.ReadLines(Path.Combine(data, LogFile.Name)).Where(line => line.Contains(" Info: ", StringComparison.Ordinal))
            .Select(line => line.Split(" Info: ")[1]));
    }

    /// <param name="Use">Reads or adds to the file as the game does, and tells what it then finds.</param>
    /// <param name="AfterAside">What it finds once the link has gone aside.</param>
    private sealed record GameFile(string Name, byte[] Bytes, Func<string, string> Use, string Found, string AfterAside = "");
}
