using System.Net;
using System.Net.Sockets;
using System.Text;
using Vantaro.Core.App;
using Vantaro.Core.App.Saves;
using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Services;
using Vantaro.Desktop.Tests.Support;
using Vantaro.Engine.Storage;
using Vantaro.Engine.Storage.Nrbf;

namespace Vantaro.Desktop.Tests.Hosting;

/// <summary>A data folder that something else has been at: a start with sudo, a hand, another program.</summary>
public sealed partial class ExecutableTests
{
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
        Sandbox.Run(() =>
        {
            using var game = App.Start(new Run(), new BootOptions { DataFolder = Data });
            ManagerUser.UserInfo.PrivacyPolicyAccepted = true;
            Main.Instance.TutorialEnd();
            ManagerUser.AddCoins(169);
            game.Quit();
        });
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
}
