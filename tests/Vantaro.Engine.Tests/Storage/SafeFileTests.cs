using Vantaro.Desktop.Tests.Support;
using Vantaro.Engine.Storage;
using Vantaro.Engine.Storage.Nrbf;

namespace Vantaro.Engine.Tests.Storage;

public sealed class SafeFileTests
{
    private const string Name = "save";

    /// <summary>Through links, the file and its last good copy are elsewhere, as a family's tool for keeping them in sync lays them.</summary>
    [Theory]
    [InlineData(false, false, new[] { 2, 3 })]
    [InlineData(false, true, new[] { 1, 3 })]
    [InlineData(true, false, new[] { 2, 3 })]
    [InlineData(true, true, new[] { 1, 3 })]
    public void ACrashAtAnyStepOfASaveLeavesAWholeState(bool throughLinks, bool powerCut, int[] possible)
    {
        var found = CrashAtEveryStep(throughLinks ? Linked : Saved, powerCut, SaveThree);

        Assert.Equal(possible.Cast<int?>(), found);
        if (throughLinks)
        {
            var disk = Linked();
            SaveThree(new SafeFile(Name, disk));
            Assert.Equal(["elsewhere/" + Name, "elsewhere/" + Name + ".good"], disk.Files.Keys.Order(StringComparer.Ordinal));
            Assert.Equal([Name, Name + ".good"], disk.Links.Keys.Order(StringComparer.Ordinal));
            Assert.Equal(3, NrbfSerializer.Deserialize<Purse>(disk.Read(Name + ".good")).Coins);
        }

        static void SaveThree(SafeFile file)
        {
            file.Save(new Purse { Coins = 3 });
            file.Checkpoint();
        }
    }

    [Fact]
    public void ALinkIntoAnothersFolderIsWrittenInPlace()
    {
        var disk = Linked();
        disk.OthersFolder = "elsewhere/";
        var file = new SafeFile(Name, disk);

        file.Save(new Purse { Coins = 3 });
        file.Checkpoint();

        Assert.Equal([Name, Name + ".good"], disk.Links.Keys.Order(StringComparer.Ordinal));
        Assert.All(disk.Files.Keys, name => Assert.StartsWith("elsewhere/", name, StringComparison.Ordinal));
        Assert.Equal(3, Reopen(disk));
        Assert.Equal(3, NrbfSerializer.Deserialize<Purse>(disk.Read(Name + ".good")).Coins);
    }

    /// <summary>Where a link leads to a file that may not be written at all, the save takes the link's place rather than be lost.</summary>
    [Fact]
    public void ALinkToAFileThatMayNotBeWrittenGivesWayToTheSave()
    {
        var disk = Linked();
        disk.OthersFolder = "elsewhere/";
        disk.OthersFilesAreReadOnly = true;
        var file = new SafeFile(Name, disk);

        file.Save(new Purse { Coins = 3 });
        file.Checkpoint();

        Assert.Equal(3, Reopen(disk));
        Assert.Equal(3, NrbfSerializer.Deserialize<Purse>(disk.Read(Name + ".good")).Coins);
        Assert.Empty(disk.Links);
        Assert.Equal(2, NrbfSerializer.Deserialize<Purse>(disk.Files["elsewhere/" + Name]).Coins);
    }

    [Fact]
    public void ACrashAtAnyStepOfARecoveryStillRecovers() =>
        Assert.Equal([1], CrashAtEveryStep(() => Damaged(Name), powerCut: true, file => file.TryLoad<Purse>(out _)));

    [Fact]
    public void ACrashWhileDeletingNeverBringsBackAnOlderState() =>
        Assert.Equal([2, null], CrashAtEveryStep(Saved, powerCut: false, file => file.Delete()));

    [Fact]
    public void AnyCutOrFlipGivesTheLastGoodCopyAndKeepsTheDamagedFile()
    {
        var whole = Saved().Files[Name];
        var cuts = Enumerable.Range(0, whole.Length).Select(length => whole[..length]);
        var flips = Enumerable.Range(0, whole.Length * 8)
            .Select(bit => whole.Select((value, at) => (byte)(at == bit / 8 ? value ^ (1 << bit % 8) : value)).ToArray());
        foreach (var damaged in cuts.Concat(flips))
        {
            var disk = Saved();
            disk.Files[Name] = damaged;

            Assert.Equal(1, Reopen(disk));
            Assert.Equal(damaged, disk.Files[Name + ".aside1"]);
        }
    }

    [Fact]
    public void WithNoReadableCopyTheFileCountsAsMissingAndNothingIsOverwritten()
    {
        var disk = Damaged(Name, Name + ".good", Name + ".aside1");
        var file = new SafeFile(Name, disk);
        var losses = 0;

        Assert.False(file.TryLoad<Purse>(out _, () => losses++));
        Assert.False(file.TryLoad<Purse>(out _, () => losses++));

        Assert.Equal(1, losses);
        Assert.Equal([Name + ".aside1", Name + ".aside2", Name + ".good.aside1"], disk.Files.Keys.Order(StringComparer.Ordinal));
    }

    public static TheoryData<string, bool> InPlaceOfTheFile => Obstacle.EachNotPlainFileAt(false, true);

    public static TheoryData<string, string> BesideTheFile => Obstacle.EachNotPlainFileAt(".tmp", ".good", ".good.tmp");

    /// <summary>A pipe would hold the game up until something came to its other end, and /dev/zero would never end a read.</summary>
    [Theory]
    [MemberData(nameof(InPlaceOfTheFile))]
    public void WhatIsNotAPlainFileInPlaceOfTheFileIsDamageLikeAnyOther(string kind, bool copyToo)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, Name);
        var written = new SafeFile(path, new LocalDisk());
        written.Save(new Purse { Coins = 1 });
        written.Checkpoint();
        string[] replaced = copyToo ? [path, path + ".good"] : [path];
        List<IDisposable> obstacles = [];
        foreach (var damaged in replaced)
        {
            File.Delete(damaged);
            obstacles.Add(Obstacle.Put(kind, damaged));
        }

        var was = Obstacle.KindOf(path);
        var (read, coins, losses) = (false, (int?)null, 0);
        Obstacle.Bounded(
            () =>
            {
                var file = new SafeFile(path, new LocalDisk());
                read = file.TryLoad<Purse>(out var purse, () => losses++);
                coins = purse?.Coins;
                file.Save(new Purse { Coins = 5 });
                file.Checkpoint();
            },
            replaced);

        Assert.Equal(copyToo ? (false, null, 1) : (true, 1, 0), (read, coins, losses));
        Assert.All(replaced, damaged => Assert.Equal(was, Obstacle.KindOf(damaged + ".aside1")));
        Assert.Equal(5, new SafeFile(path, new LocalDisk()).TryLoad<Purse>(out var again) ? again.Coins : -1);
        obstacles.ForEach(obstacle => obstacle.Dispose());
    }

    [Theory]
    [MemberData(nameof(BesideTheFile))]
    public void WhatIsNotAPlainFileBesideAReadableFileIsSetAsideAndEverySaveLands(string kind, string suffix)
    {
        using var folder = new TempFolder();
        var (path, obstacle) = SavedWith(kind, folder, suffix);
        var was = Obstacle.KindOf(path + suffix);

        Obstacle.Bounded(
            () =>
            {
                var file = new SafeFile(path, new LocalDisk());
                Assert.True(file.TryLoad<Purse>(out _));
                file.Save(new Purse { Coins = 5 });
                file.Checkpoint();
            },
            path + suffix);
        File.WriteAllText(path, "damaged");

        Assert.Equal(5, new SafeFile(path, new LocalDisk()).TryLoad<Purse>(out var again) ? again.Coins : -1);
        Assert.Equal(was, Obstacle.KindOf(path + suffix + ".aside1"));
        obstacle.Dispose();
    }

    [Theory]
    [InlineData("")]
    [InlineData(".good")]
    public void ADeleteSetsAFolderAsideAndStillDeletesTheFileBesideIt(string folderSuffix)
    {
        using var folder = new TempFolder();
        var (path, _) = SavedWith(Obstacle.Folder, folder, folderSuffix);

        Assert.True(new SafeFile(path, new LocalDisk()).Delete());

        Assert.False(new SafeFile(path, new LocalDisk()).Exists);
        Assert.True(File.Exists(Path.Combine(path + folderSuffix + ".aside1", "kept")));
    }

    /// <summary>A purse saved and checkpointed, then an obstacle of that kind where the file of that suffix was.</summary>
    private static (string Path, IDisposable Obstacle) SavedWith(string kind, TempFolder folder, string suffix)
    {
        var path = Path.Combine(folder.Path, Name);
        var file = new SafeFile(path, new LocalDisk());
        file.Save(new Purse { Coins = 1 });
        file.Checkpoint();
        File.Delete(path + suffix);
        return (path, Obstacle.Put(kind, path + suffix));
    }

    [Fact]
    public void AFileThatCannotBeSetAsideIsNeitherReplacedNorDeleted()
    {
        var disk = Damaged(Name);
        var (file, damaged) = (new SafeFile(Name, disk), disk.Files[Name]);
        disk.RefusesMoves = true;
        file.TryLoad<Purse>(out _);
        disk.RefusesMoves = false;

        file.Save(new Purse());
        file.Delete();

        Assert.Equal(damaged, disk.Files[Name]);
    }

    [Fact]
    public void AFullDiskIsLoggedKeepsTheOldFileAndIsTriedAgain()
    {
        List<LogEntry> logged = [];
        Log.Written += logged.Add;
        var disk = Saved();
        var file = new SafeFile(Name, disk);
        disk.IsFull = true;

        file.Save(new Purse { Coins = 3 });

        Assert.Equal(LogLevel.Error, Assert.Single(logged).Level);
        Assert.Equal(2, Reopen(disk));
        Assert.True(file.TryLoad<Purse>(out var inMemory) && inMemory.Coins == 3);

        disk.IsFull = false;
        file.Checkpoint();
        Assert.Equal(3, Reopen(disk));
    }

    [Fact]
    public void OnlyTheFirstReadAndCheckpointsWaitForTheDisk()
    {
        var disk = Saved();
        var (file, before) = (new SafeFile(Name, disk), disk.Flushes);

        for (var coins = 10; coins < 20; coins++)
        {
            file.TryLoad<Purse>(out _);
            file.Save(new Purse { Coins = coins });
        }

        Assert.Equal(before + 1, disk.Flushes);
        disk.LoseUnflushed();
        Assert.Equal(2, Reopen(disk));
    }

    [Fact]
    public void PreferencesOutliveARestartAndADamagedFile()
    {
        using var folder = new TempFolder();
        var options = new BootOptions { DataFolder = folder.Path };
        Sandbox.Run(() =>
        {
            using var game = new Driver(options);
            Preferences.SetFloat("retyped", 1.5f);
            Preferences.SetInt("retyped", 4);
            Preferences.SetFloat("speed", 0.25f);
            Preferences.SetInt("gone", 1);
            Preferences.DeleteKey("gone");
            game.Quit();
        });
        File.WriteAllText(Path.Combine(folder.Path, "Preferences.binary"), "damaged");

        using var game = new Driver(options);

        Assert.Equal((4, -1f), (Preferences.GetInt("retyped"), Preferences.GetFloat("retyped", -1)));
        Assert.Equal(0.25f, Preferences.GetFloat("speed"));
        Assert.False(Preferences.HasKey("gone"));
    }

    /// <summary>A file of 2 coins whose last good copy has 1.</summary>
    private static MemoryDisk Saved() => Saved(new MemoryDisk());

    private static MemoryDisk Saved(MemoryDisk disk)
    {
        var file = new SafeFile(Name, disk);
        file.Save(new Purse { Coins = 1 });
        file.Checkpoint();
        file.Save(new Purse { Coins = 2 });
        return disk;
    }

    /// <summary>As <see cref="Saved"/>, through links in the places of the file and its copy, to files elsewhere.</summary>
    private static MemoryDisk Linked()
    {
        var disk = new MemoryDisk();
        foreach (var name in new[] { Name, Name + ".good" })
        {
            disk.Links[name] = "elsewhere/" + name;
        }

        return Saved(disk);
    }

    private static MemoryDisk Damaged(params string[] paths)
    {
        var disk = Saved();
        foreach (var path in paths)
        {
            disk.Files[path] = [1, 2, 3];
        }

        return disk;
    }

    private static int? Reopen(MemoryDisk disk) => new SafeFile(Name, disk).TryLoad<Purse>(out var purse) ? purse.Coins : null;

    /// <summary>The different states found after crashing at the first step, the second, and so on until none is left.</summary>
    private static List<int?> CrashAtEveryStep(Func<MemoryDisk> prepare, bool powerCut, Action<SafeFile> act)
    {
        List<int?> found = [];
        for (var (steps, crashed) = (0, true); crashed; steps++)
        {
            var disk = prepare();
            disk.StepsLeft = steps;
            var thrown = Record.Exception(() => act(new SafeFile(Name, disk)));
            Assert.True(thrown is null or MemoryDisk.Crash, thrown?.ToString());
            (crashed, disk.StepsLeft) = (thrown is not null, int.MaxValue);
            if (powerCut)
            {
                disk.LoseUnflushed();
            }

            found.Add(Reopen(disk));
        }

        return [.. found.Distinct()];
    }

    [SavedAs("Purse")]
    private sealed class Purse
    {
        public int Coins { get; set; }
    }
}
