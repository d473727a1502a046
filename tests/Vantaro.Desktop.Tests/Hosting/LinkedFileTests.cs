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

    /// <summary>What the game writes by replacing or by starting afresh when full, and what it then reads where the link leads.</summary>
    private static readonly Dictionary<string, WrittenFile> Written = new()
    {
        ["a save and its last good copy"] = SavedAgain("Saves/UserInfo_Vantaro.binary"),
        ["the preferences"] = SavedAgain("Preferences.binary"),
        ["the reminders"] = new(
            "notifications.json",
            Files["the reminders"].Bytes,
            data => new ReminderFile(data).Save([new Reminder(2, "Sooner", "", DateTimeOffset.UnixEpoch)]),
            bytes => string.Join(",", JsonElement.Parse(bytes).EnumerateArray().Select(reminder => reminder.GetProperty("title").GetString())),
            "Sooner"),
        ["the counts of play when full"] = new("analytics/app.jsonl", Counted("earlier"), data => CountPlay(data), EventsIn, "later"),
        ["the log when full"] = new(LogFile.Name, Counted("earlier"), data => Log(data, CountsCap), EventsIn, "later"),
    };

    private readonly TempFolder _folder = new();
    private readonly List<string> _warnings = [];

    public LinkedFileTests() => Vantaro.Engine.Log.Written += entry => _warnings.Add(entry.Text);

    public static TheoryData<string, string> WorkingLinks => LinkShape.EachAt(LinkShape.Working, file => Files[file].Name, [.. Files.Keys]);

    public static TheoryData<string, string> BrokenLinks => LinkShape.EachAt(LinkShape.Broken, file => Files[file].Name, [.. Files.Keys]);

    public static TheoryData<string, string> WrittenThroughWorkingLinks =>
        LinkShape.EachAt(LinkShape.Working, file => Written[file].Name, [.. Written.Keys]);

    /// <summary>Each written file at each way a disk refuses.</summary>
    public static TheoryData<string, string> WrittenOntoDisksThatRefuse
    {
        get
        {
            var table = new TheoryData<string, string>();
            foreach (var refusal in new[] { SmallDisk.Full, SmallDisk.ReadOnly })
            {
                foreach (var file in Written.Keys)
                {
                    table.Add(refusal, file);
                }
            }

            return table;
        }
    }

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

    /// <summary>
    /// A family's tool keeps the file elsewhere, on another disk or in sync, and would find the game's progress gone once
    /// it laid its link again: the link stays, and what it leads to holds what was written, with nothing left beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrittenThroughWorkingLinks))]
    public void AWriteThroughALinkLandsInTheFileItLeadsTo(string shape, string file)
    {
        var (name, bytes, write, read, found) = Written[file];
        string[] names = name.EndsWith(".binary", StringComparison.Ordinal) && shape is LinkShape.Absolute or LinkShape.Inside or LinkShape.ClimbingOut
            ? [name, name + ".good"]
            : [name];
        var targets = names.Select(linked => LinkShape.Lay(shape, Data, linked, bytes)).ToArray();

        write(Data);

        Assert.Equal(targets, names.Select(linked => RealPath.Of(Path.Combine(Data, linked))));
        Assert.All(targets, target => Assert.Equal(found, read(File.ReadAllBytes(target))));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp", SearchOption.AllDirectories));
        Assert.Empty(LinkShape.SetAsideUnder(_folder.Path));
    }

    /// <summary>
    /// The file is another user's, in a folder that takes no new file of this one's, nor a rename: written in place, it
    /// still holds what was written, and the link stays.
    /// </summary>
    [Theory]
    [InlineData("a save and its last good copy")]
    [InlineData("the reminders")]
    public void AWriteThroughALinkIntoAFolderThatTakesNoNewFilesLandsInPlace(string file)
    {
        var (name, _, write, read, found) = Written[file];
        var (target, unwritable) = LinkedIntoAnothersFolder(name);
        using (unwritable)
        {
            write(Data);
        }

        Assert.Equal(target, RealPath.Of(Path.Combine(Data, name)));
        Assert.Equal(found, read(File.ReadAllBytes(target)));
    }

    /// <summary>
    /// The file is another user's, kept read-only in a folder that takes no new file of this one's: what was written
    /// takes the link's place, with a warning, rather than be lost, as the progress of every later start would be.
    /// </summary>
    [Theory]
    [InlineData("a save and its last good copy")]
    [InlineData("the reminders")]
    public void AWriteThroughALinkToAFileThatMayNotBeWrittenTakesTheLinksPlace(string file)
    {
        var (name, _, write, read, found) = Written[file];
        var (target, unwritable) = LinkedIntoAnothersFolder(name);
        using (unwritable)
        using (Obstacle.KeepFromWriting(target))
        {
            write(Data);
        }

        var link = Path.Combine(Data, name);

        Assert.Null(new FileInfo(link).LinkTarget);
        Assert.Equal(found, read(File.ReadAllBytes(link)));
        Assert.Equal("a save", File.ReadAllText(target));
        Assert.Contains(_warnings, warning => warning.Contains(target, StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The link leads onto a disk that is full or read-only, as a nearly full stick's or a sync folder's may be: what was
    /// written takes the link's place, with a warning that names the link, where it led and what the system said, and is
    /// all still there once that disk is mended. What the link led to is left as it was. A file that is full moves its
    /// lines to an older file, which is the one linked here.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrittenOntoDisksThatRefuse))]
    public void AWriteThatTheDiskBehindALinkRefusesTakesTheLinksPlace(string refusal, string file)
    {
        var (name, bytes, write, read, found) = Written[file];
        var isFull = file.EndsWith("when full", StringComparison.Ordinal);
        string[] linked = isFull ? [OlderOf(name)] : name.EndsWith(".binary", StringComparison.Ordinal) ? [name, name + ".good"] : [name];
        using var disk = SmallDisk.OnThisMachine(Path.Combine(_folder.Path, "stick"), kilobytes: 64);
        var targets = linked.Select(
            link =>
            {
                var target = Path.Combine(disk.MountPoint, Path.GetFileName(link));
                File.WriteAllBytes(target, bytes);
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Data, link))!);
                File.CreateSymbolicLink(Path.Combine(Data, link), target);
                return target;
            }).ToArray();
        if (isFull)
        {
            File.WriteAllBytes(Path.Combine(Data, name), bytes);
        }

        disk.Spoil(refusal);
        write(Data);
        disk.Mend();

        Assert.All(linked, link => Assert.Null(new FileInfo(Path.Combine(Data, link)).LinkTarget));
        Assert.All(linked, link => Assert.Equal(isFull ? "earlier" : found, read(File.ReadAllBytes(Path.Combine(Data, link)))));
        Assert.All(targets, target => Assert.Equal(bytes, File.ReadAllBytes(target)));
        Assert.Equal(targets, disk.Files.Order(StringComparer.Ordinal));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp", SearchOption.AllDirectories));
        Assert.All(linked.Zip(targets), pair => Assert.Single(_warnings, warning =>
            warning.Contains($"link {Path.Combine(Data, pair.First)}, as {pair.Second}, where it led, could not be written: {SmallDisk.SaidFor(refusal)}", StringComparison.Ordinal)));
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

    /// <summary>Links the file of that name to a save of another user's, in a folder that takes no new files until disposed.</summary>
    private (string Target, IDisposable Unwritable) LinkedIntoAnothersFolder(string name)
    {
        var store = Path.Combine(_folder.Path, "store");
        var unwritable = Obstacle.Put(Obstacle.Unwritable, store);
        var target = Path.Combine(store, "UserInfo_Vantaro.binary");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Data, name))!);
        File.CreateSymbolicLink(Path.Combine(Data, name), target);
        return (target, unwritable);
    }

    /// <summary>The older file that a full one's lines move to.</summary>
    private static string OlderOf(string name) => name == LogFile.Name ? LogFile.OlderName : Path.ChangeExtension(name, ".old" + Path.GetExtension(name));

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

    private static string Log(string data) => Log(data, 1 << 20);

    private static string Log(string data, long cap)
    {
        using (var log = new LogFile(data, TextWriter.Null, cap))
        {
            log.Write(new LogEntry(LogLevel.Info, "later"));
        }

        return string.Join(",", File.ReadLines(Path.Combine(data, LogFile.Name)).Where(line => line.Contains(" Info: ", StringComparison.Ordinal))
            .Select(line => line.Split(" Info: ")[1]));
    }

    /// <summary>A save of one more coin, and its checkpoint.</summary>
    private static WrittenFile SavedAgain(string name) => new(
        name,
        NrbfSerializer.Serialize(Coins),
        data =>
        {
            var file = new SafeFile(Path.Combine(data, name), new LocalDisk());
            file.Save(Coins + 1);
            file.Checkpoint();
        },
        bytes => $"{NrbfSerializer.Deserialize<int>(bytes)}",
        $"{Coins + 1}");

    /// <summary>The events of a file of counts, or the words of a log's lines.</summary>
    private static string EventsIn(byte[] bytes) => string.Join(",", Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(line => line.StartsWith('{') ? JsonElement.Parse(line).GetProperty("event").GetString() : line.Split(" Info: ")[1]));

    /// <param name="Use">Reads or adds to the file as the game does, and tells what it then finds.</param>
    /// <param name="AfterAside">What it finds once the link has gone aside.</param>
    /// <param name="Write">Writes the file as the game does, in the data folder.</param>
    /// <param name="Read">Tells what a file holds.</param>
    /// <param name="Found">What the file that the link leads to holds once written.</param>
    private sealed record WrittenFile(string Name, byte[] Bytes, Action<string> Write, Func<byte[], string> Read, string Found);

    private sealed record GameFile(string Name, byte[] Bytes, Func<string, string> Use, string Found, string AfterAside = "");
}
