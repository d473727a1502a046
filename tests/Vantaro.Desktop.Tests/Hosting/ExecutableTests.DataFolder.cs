using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vantaro.Core.App;
using Vantaro.Core.App.Saves;
using Vantaro.Core.Services;
using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Services;
using Vantaro.Desktop.Tests.Support;
using Vantaro.Engine.Storage;
using Vantaro.Engine.Storage.Nrbf;
using Vantaro.Playtest.Playing;

namespace Vantaro.Desktop.Tests.Hosting;

/// <summary>A data folder that something else has been at: a start with sudo, a hand, another program.</summary>
public sealed partial class ExecutableTests
{
    private const string CutShort = "a record cut short";

    [Fact]
    public void SavesThatCannotBeWrittenAreRefusedInAWindowThatNamesThem()
    {
        var saves = Path.Combine(Data, "Saves");
        Directory.CreateDirectory(Data);
        using var unwritable = Obstacle.Put(Obstacle.Unwritable, saves);

        AssertRefused(Start(["--data-dir", Data]), $"\"{saves}\" cannot be written");
    }

    /// <summary>A folder of the game's own that is a link onto a disk that is unplugged is never made again in its place.</summary>
    [Theory]
    [InlineData("Saves")]
    [InlineData("analytics")]
    public void AFolderThatIsALinkToNothingIsRefusedWithWhereItLeads(string name)
    {
        var link = Path.Combine(Data, name);
        Directory.CreateDirectory(Data);
        Directory.CreateSymbolicLink(link, Path.Combine("..", "unplugged", name));

        AssertRefused(Start(["--data-dir", Data]), $"\"{link}\" is a link that leads to \"{Path.Combine(_folder.Path, "unplugged", name)}\", which is not there.");

        Assert.Equal(Path.Combine("..", "unplugged", name), new FileInfo(link).LinkTarget);
        Assert.False(Path.Exists(Path.Combine(_folder.Path, "unplugged")));
    }

    /// <summary>
    /// A start killed while it tried whether a folder takes new files leaves its probe behind. Only a plain file of the
    /// very shape of a probe's name is the game's own.
    /// </summary>
    [Fact]
    public void AProbeThatAnEarlierStartLeftIsGoneAfterTheNext()
    {
        string[] left = ["vantaro.probe.k2vq0a5m.3xz", "Saves/vantaro.probe.abcdefgh.ijk", "analytics/vantaro.probe.01234512.zzz"];
        string[] kept = ["vantaro.probe.k2vq0a5m.3xz.txt", "Saves/vantaro.probe.abcdefgh", "analytics/vantaro.probe.ABCDEFGH.IJK", "Saves/notes.txt"];
        foreach (var name in left.Concat(kept))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Data, name))!);
            File.WriteAllBytes(Path.Combine(Data, name), []);
        }

        var game = StartGame();
        Tool.WaitUntil(() => ReadLog().Contains("The first picture is on screen", StringComparison.Ordinal) || game.HasExited);
        Tool.Signal(game, Tool.Terminate);
        Assert.Equal(0, Tool.Finish(game).ExitCode);

        Assert.Equal([], left.Where(name => Path.Exists(Path.Combine(Data, name))));
        Assert.Equal(kept, kept.Where(name => File.Exists(Path.Combine(Data, name))));
    }

    [Theory]
    [InlineData("vantaro.lock", Obstacle.Folder)]
    [InlineData("vantaro.lock", Obstacle.Socket)]
    [InlineData("vantaro.lock", Obstacle.LinkToItself)]
    [InlineData(LogFile.Name, Obstacle.Pipe)]
    [InlineData(LogFile.Name, Obstacle.Folder)]
    [InlineData(LogFile.Name, Obstacle.Socket)]
    [InlineData(LogFile.Name, Obstacle.FullDisk)]
    [InlineData("Preferences.binary", Obstacle.Pipe)]
    [InlineData("Saves/UserInfo_Vantaro.binary", Obstacle.Pipe)]
    public void WhatIsNotAPlainFileWhereTheLockTheLogOrASaveGoesNeitherStopsNorHoldsUpTheGame(string name, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Data, name))!);
        using var obstacle = Obstacle.Put(kind, Path.Combine(Data, name));
        var game = Start(["--data-dir", Data]);

        // The log is read only once it is a plain file: a pipe would have the test wait, and a device never ends.
        Tool.WaitUntil(() => Path.Exists(Path.Combine(Data, name + ".aside1")) || game.HasExited);
        Tool.WaitUntil(() => ReadLog().Contains("The first picture is on screen", StringComparison.Ordinal) || game.HasExited);
        Assert.False(game.HasExited, game.HasExited ? game.StandardError.ReadToEnd() : null);

        Tool.Signal(game, Tool.Terminate);
        Assert.Equal(0, Tool.Finish(game).ExitCode);
    }

    /// <summary>
    /// The data folder is a link to another disk, and its settings, its user record, with no last good copy, and its
    /// record of experience are relative links that climb out of it there, as a manager of dotfiles lays them. What the
    /// game saves lands where they lead, and they stay links.
    /// </summary>
    [Theory]
    [InlineData(LinkShape.ClimbingOut)]
    [InlineData(LinkShape.ClimbingOutToNothing)]
    public void LinksOutOfALinkedDataFolderAreTheFilesTheyLeadTo(string shape)
    {
        SaveAfterTheFirstRun();
        var record = Path.Combine("Saves", "UserInfo_Vantaro.binary");
        var experience = Path.Combine("Saves", "UserXPVantaro.binary");
        var coins = NrbfSerializer.Deserialize<User>(File.ReadAllBytes(Path.Combine(Data, record))).Coins;
        File.Delete(Path.Combine(Data, record + ".good"));
        var laidAt = DateTime.UtcNow;
        var targets = new[] { record, experience }.Select(name => LinkShape.Lay(shape, Data, name, File.ReadAllBytes(Path.Combine(Data, name)))).ToArray();
        using var remoteConfig = new TcpListener(IPAddress.Loopback, 0);
        remoteConfig.Start();
        LinkShape.Lay(shape, Data, SettingsFile.Name, Encoding.UTF8.GetBytes($$"""{ "remoteConfig": "http://{{remoteConfig.LocalEndpoint}}/" }"""));

        var game = StartGame();
        Tool.WaitUntil(() => ReadLog().Contains("The first picture is on screen", StringComparison.Ordinal) || game.HasExited);
        var leads = LinkShape.LeadsToAFile(shape);
        if (leads)
        {
            Tool.WaitUntil(remoteConfig.Pending);
        }

        Tool.Signal(game, Tool.Terminate);
        Assert.Equal(0, Tool.Finish(game).ExitCode);

        Assert.Equal(leads ? [] : ["settings.json.aside1", "UserInfo_Vantaro.binary.aside1", "UserXPVantaro.binary.aside1"], LinkShape.SetAsideUnder(_folder.Path).Select(Path.GetFileName).Order());
        Assert.Equal(leads, !ReadLog().Contains("was lost", StringComparison.Ordinal));
        Assert.Equal(leads ? coins : 0, NrbfSerializer.Deserialize<User>(File.ReadAllBytes(Path.Combine(Data, record))).Coins);
        if (leads)
        {
            Assert.Equal(targets, new[] { record, experience }.Select(name => RealPath.Of(Path.Combine(Data, name))));
            Assert.All(targets, target => Assert.True(File.GetLastWriteTimeUtc(target) > laidAt, $"{target} was never saved."));
            Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp", SearchOption.AllDirectories));
        }
    }

    /// <summary>
    /// The user record and the record of experience are links onto a small disk that takes nothing more, full or
    /// read-only, as a nearly full USB stick is. The day's gift, claimed with the mouse, is all there at the next start
    /// once the disk has room again.
    /// </summary>
    [Theory]
    [InlineData(SmallDisk.Full)]
    [InlineData(SmallDisk.ReadOnly)]
    public void ASessionSavedThroughLinksOntoADiskThatTakesNothingIsAllThereOnceTheDiskIsMended(string trouble)
    {
        SaveAfterTheFirstRun();
        var (x, y, coins) = RehearseTheDailyGift();
        using var disk = SmallDisk.OfItsOwn(Path.Combine(_folder.Path, "stick"), kilobytes: 16);
        var record = Path.Combine(Data, "Saves", "UserInfo_Vantaro.binary");
        foreach (var link in new[] { record, Path.Combine(Data, "Saves", "UserXPVantaro.binary") })
        {
            var onTheDisk = Path.Combine(disk.MountPoint, Path.GetFileName(link));
            File.Move(link, disk.Seen(onTheDisk));
            File.CreateSymbolicLink(link, onTheDisk);
        }

        disk.Spoil(trouble);
        var game = StartGame(disk.Under);
        _display.Do($"windowmove {SeeTheFirstPicture(game)} 0 0");

        // The hub notes the day in a file of its own when it shows the calendar, and the claim in the counts of play. The
        // calendar may still be sliding in, so a click may miss.
        Tool.WaitUntil(() => File.Exists(Path.Combine(Data, "Saves", "DailyRewards_Vantaro.binary")));
        var counts = Path.Combine(Data, "analytics", "app.jsonl");
        Tool.WaitUntil(() =>
        {
            _display.Do(FormattableString.Invariant($"mousemove {x} {y} click 1 sleep 0.5"));
            return Encoding.UTF8.GetString(ReadSoFar(counts)).Contains(AnalyticsEvents.DAILY_DAY_CLAIMED, StringComparison.Ordinal);
        });
        Quit(game);
        disk.Mend();
        Quit(StartGame(disk.Under));

        // As the next start reads it: through the link, if it is still one.
        var leadsTo = new FileInfo(record).LinkTarget;
        Assert.Equal(coins, NrbfSerializer.Deserialize<User>(File.ReadAllBytes(leadsTo is null ? record : disk.Seen(leadsTo))).Coins);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(disk.Seen(disk.MountPoint), "*.tmp"));
    }

    /// <summary>
    /// The user record is a link that climbs out of a linked data folder, as a manager of dotfiles lays it, to something
    /// that is no record, and its last good copy is whole. A file cut short is set aside where it lies and the copy is
    /// written through the link, which stays; a pipe is neither opened nor moved, and the link itself goes aside.
    /// </summary>
    [Theory]
    [InlineData(CutShort)]
    [InlineData(Obstacle.Pipe)]
    public void WhatALinkLeadsToThatIsNoRecordIsSetAsideWhereItLiesUnlessItIsNoPlainFile(string behind)
    {
        SaveAfterTheFirstRun();
        var name = Path.Combine("Saves", "UserInfo_Vantaro.binary");
        var coins = NrbfSerializer.Deserialize<User>(File.ReadAllBytes(Path.Combine(Data, name + ".good"))).Coins;
        var damaged = File.ReadAllBytes(Path.Combine(Data, name))[..900];
        var target = LinkShape.Lay(LinkShape.ClimbingOut, Data, name, damaged);
        var record = Path.Combine(Data, name);
        var laid = new FileInfo(record).LinkTarget;
        var isFile = behind == CutShort;
        if (!isFile)
        {
            File.Delete(target);
            Assert.Equal(0, Tool.Run("mkfifo", [target]).ExitCode);
        }

        Quit(StartGame());

        var linkAside = Path.Combine(RealPath.Of(Path.GetDirectoryName(record)!)!, Path.GetFileName(record) + ".aside1");
        var setAside = LinkShape.SetAsideUnder(_folder.Path).Select(Within);
        Assert.Equal(Within(isFile ? target + ".aside1" : linkAside), string.Join(", ", setAside));
        Assert.Equal(isFile ? "regular file" : "fifo", Obstacle.KindOf(target));
        Assert.Equal(isFile ? laid : null, new FileInfo(record).LinkTarget);
        Assert.Equal(coins, NrbfSerializer.Deserialize<User>(File.ReadAllBytes(record)).Coins);
        if (isFile)
        {
            Assert.Equal(damaged, File.ReadAllBytes(target + ".aside1"));
        }
        else
        {
            Assert.Equal(laid, new FileInfo(linkAside).LinkTarget);
        }

        string Within(string path) => Path.GetRelativePath(_folder.Path, path);
    }

    /// <summary>
    /// Every flush to the disk fails, as on a disk that is failing. A last good copy that the disk has not confirmed never
    /// replaces the older one that it had.
    /// </summary>
    [Fact]
    public void ALastGoodCopyWhoseFlushFailsNeverReplacesTheOlderOne()
    {
        SaveAfterTheFirstRun();
        var record = Path.Combine(Data, "Saves", "UserInfo_Vantaro.binary");
        var older = NrbfSerializer.Deserialize<User>(File.ReadAllBytes(record));
        older.Coins = 0;
        var olderBytes = NrbfSerializer.Serialize(older);
        File.WriteAllBytes(record + ".good", olderBytes);

        // Only those calls stop in the tracer, which answers each with an I/O error and never lets it reach the disk.
        string[] everyFlushFailing =
        [
            "strace", "-f", "-qq", "-o", "/dev/null", "--seccomp-bpf", "-e", "trace=fsync,fdatasync", "-e", "inject=fsync,fdatasync:error=EIO",
        ];
        Quit(StartGame(everyFlushFailing));

        Assert.Equal(older.Coins, NrbfSerializer.Deserialize<User>(File.ReadAllBytes(record + ".good")).Coins);
        Assert.Equal(olderBytes, File.ReadAllBytes(record + ".good"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp", SearchOption.AllDirectories));
        var aboutTheCopy = ReadLog().Split('\n').Where(line => line.Contains(record + ".good", StringComparison.Ordinal));
        Assert.Contains("Input/output error", string.Join('\n', aboutTheCopy), StringComparison.Ordinal);
    }

    /// <summary>Writes, from a boot of its own, the saves of a player past the first run who has a few coins.</summary>
    private void SaveAfterTheFirstRun()
    {
        var folder = Data;
        Sandbox.Run(() =>
        {
            using var game = App.Start(new Run(), new BootOptions { DataFolder = folder });
            ManagerUser.UserInfo.PrivacyPolicyAccepted = true;
            Main.Instance.TutorialEnd();
            ManagerUser.AddCoins(169);
            game.Quit();
        });
    }

    /// <summary>
    /// Claims the day's gift in a boot of its own on a copy of the data folder, and gives where its button is on the screen
    /// and the coins after.
    /// </summary>
    private (int X, int Y, int Coins) RehearseTheDailyGift()
    {
        using var copy = PreparedSave.Copy(Data);
        var folder = copy.Path;
        return Sandbox.Run(() =>
        {
            using var rehearsal = App.Start(new Run(), new BootOptions { DataFolder = folder });
            rehearsal.EnterHub();
            rehearsal.WaitUntil(() => Driver.Named("Claim").Any(node => Driver.Reach(node) is not null));
            rehearsal.Wait(2);
            var point = Driver.PointOf(Driver.Named("Claim").First());
            rehearsal.CloseDailyReward();
            return ((int)point.X, Screen.Height - (int)point.Y, ManagerUser.UserInfo.Coins);
        });
    }

    /// <summary>Waits for the game's first picture, in a log that the games before it wrote to too, and gives its window.</summary>
    private string SeeTheFirstPicture(Process game)
    {
        var before = _started.IndexOf(game);
        Tool.WaitUntil(() => ReadLog().Split(GameWindow.FirstPictureLine).Length - 1 > before || game.HasExited);
        Assert.False(game.HasExited, game.HasExited ? game.StandardError.ReadToEnd() : null);
        Tool.WaitUntil(() => _display.FindWindow() != "");
        return _display.FindWindow();
    }

    /// <summary>Closes the window, as its close button does, and sees the game end well.</summary>
    private void Quit(Process game)
    {
        _display.AskToClose(SeeTheFirstPicture(game));
        Assert.Equal(0, Tool.Finish(game).ExitCode);
    }
}
