using Vantaro.Desktop.Tests.Support;
using Vantaro.Engine.Storage;
using Vantaro.Engine.Storage.Nrbf;

namespace Vantaro.Engine.Tests.Storage;

public sealed class SafeFileTests
{
    private const string Name = "save";

    private const string Elsewhere = "elsewhere/";

    private const string Full = "No space left on device", ReadOnly = "Read-only file system";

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

    /// <summary>A call that fails at any one step of a save, through links or not, costs nothing once the disk answers again.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedCallAtAnyStepOfASaveLosesNothing(bool throughLinks)
    {
        for (var (steps, failed) = (0, true); failed; steps++)
        {
            var disk = throughLinks ? Linked() : Saved();
            var file = new SafeFile(Name, disk);
            disk.StepsBeforeAFailure = steps;
            file.Save(new Purse { Coins = 3 });
            file.Checkpoint();
            failed = disk.StepsBeforeAFailure < 0;
            file.Checkpoint();

            Assert.Equal(3, Reopen(disk));
            Assert.Equal(3, NrbfSerializer.Deserialize<Purse>(disk.Read(Name + ".good")).Coins);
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

    public static TheoryData<string, bool> FarEndsThatRefuse => new()
    {
        { Full, false },
        { ReadOnly, false },
        { Full, true },
        { ReadOnly, true },
    };

    /// <summary>
    /// The disk that the links lead onto is full or read-only, as a nearly full stick or a sync folder's disk would be:
    /// what is saved takes each link's place, with a warning that says where it led and why, and outlives the mending of
    /// that disk. Where the data folder's own disk is full too, nothing is lost until either has room again.
    /// </summary>
    [Theory]
    [MemberData(nameof(FarEndsThatRefuse))]
    public void ASaveThatTheFarEndOfALinkRefusesTakesTheLinksPlace(string refusal, bool hereToo)
    {
        List<LogEntry> logged = [];
        Log.Written += logged.Add;
        var disk = Linked();
        Refuse(disk, refusal, hereToo);
        var file = new SafeFile(Name, disk);

        Assert.True(file.TryLoad<Purse>(out _));
        file.Save(new Purse { Coins = 3 });
        file.Checkpoint();
        disk.IsFull = false;
        file.Checkpoint();
        (disk.OtherDiskIsFull, disk.OtherDiskIsReadOnly) = (false, false);

        Assert.Equal(3, Reopen(disk));
        Assert.Equal(3, NrbfSerializer.Deserialize<Purse>(disk.Read(Name + ".good")).Coins);
        Assert.Empty(disk.Links);
        Assert.DoesNotContain(disk.Files.Keys, name => name.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Equal(
            [Name, Name + ".good"],
            logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Text).Order(StringComparer.Ordinal).Select(warning =>
                new[] { Name, Name + ".good" }.Single(name =>
                    warning.Contains($"link {name}, as {Elsewhere}{name}, where it led, could not be written: {refusal}", StringComparison.Ordinal))));
    }

    /// <summary>Once the far end can be written again before the data folder can, the link stays a link.</summary>
    [Fact]
    public void ASaveThatNeitherEndTakesIsKeptUntilOneDoes()
    {
        var disk = Linked();
        Refuse(disk, Full, hereToo: true);
        var file = new SafeFile(Name, disk);

        file.Save(new Purse { Coins = 3 });
        file.Checkpoint();
        disk.OtherDiskIsFull = false;
        file.Checkpoint();
        disk.IsFull = false;

        Assert.Equal([Name, Name + ".good"], disk.Links.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(3, Reopen(disk));
        Assert.DoesNotContain(disk.Files.Keys, name => name.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, new[] { 2, 3 })]
    [InlineData(true, new[] { 1, 3 })]
    public void ACrashAtAnyStepOfASaveOntoAFullFarEndLeavesAWholeState(bool powerCut, int[] possible)
    {
        var found = CrashAtEveryStep(
            () =>
            {
                var disk = Linked();
                disk.OtherDiskIsFull = true;
                return disk;
            },
            powerCut,
            file =>
            {
                file.Save(new Purse { Coins = 3 });
                file.Checkpoint();
            });

        Assert.Equal(possible.Cast<int?>(), found);
    }

    /// <summary>
    /// A record cut short where a link leads, as a sync tool may carry it: the damaged file goes aside where it lies, and
    /// the last good copy comes back through the link, which stays a link, so that the tool carries no damage anywhere.
    /// </summary>
    [Fact]
    public void DamageBehindALinkGoesAsideWhereItLiesAndIsMendedThroughTheLink()
    {
        var disk = Linked();
        var damaged = disk.Files[Elsewhere + Name][..5];
        disk.Files[Elsewhere + Name] = damaged;

        Assert.Equal(1, Reopen(disk));

        Assert.Equal([Name, Name + ".good"], disk.Links.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(damaged, disk.Files[Elsewhere + Name + ".aside1"]);
        Assert.Equal(1, NrbfSerializer.Deserialize<Purse>(disk.Files[Elsewhere + Name]).Coins);
        Assert.DoesNotContain(disk.Files.Keys, name => !name.StartsWith(Elsewhere, StringComparison.Ordinal));
    }

    /// <summary>With no readable copy the file counts as missing, and the fresh record that stands in for it goes through the link.</summary>
    [Fact]
    public void WithNoReadableCopyBehindALinkTheFreshRecordGoesThroughIt()
    {
        var disk = Linked();
        disk.Files[Elsewhere + Name] = [1, 2, 3];
        disk.Files[Elsewhere + Name + ".good"] = [4, 5, 6];
        var (file, losses) = (new SafeFile(Name, disk), 0);

        Assert.False(file.TryLoad<Purse>(out _, () => losses++));
        Assert.False(file.TryLoad<Purse>(out _, () => losses++));
        Assert.False(file.Exists);
        file.Save(new Purse { Coins = 7 });
        file.Checkpoint();

        Assert.Equal(1, losses);
        Assert.Equal(7, Reopen(disk));
        Assert.Equal([Name, Name + ".good"], disk.Links.Keys.Order(StringComparer.Ordinal));
        Assert.Equal([3, 6], new[] { Name, Name + ".good" }.Select(name => disk.Files[Elsewhere + name + ".aside1"].Last()));
    }

    /// <summary>Where the folder that the link leads into takes no new name, the link itself goes aside, as any damage would.</summary>
    [Fact]
    public void DamageBehindALinkIntoAFolderThatTakesNoNewNameSetsTheLinkAside()
    {
        var disk = Linked();
        disk.Files[Elsewhere + Name] = [1, 2, 3];
        disk.OtherDiskIsReadOnly = true;

        Assert.Equal(1, Reopen(disk));

        Assert.Equal(Elsewhere + Name, disk.Links[Name + ".aside1"]);
        Assert.Equal(1, NrbfSerializer.Deserialize<Purse>(disk.Files[Name]).Coins);
    }

    /// <summary>
    /// The copy of the damage takes the last room on the disk that the link leads onto, so the mended file takes the
    /// link's place instead: the damaged file still goes aside, and is left at its name for no sync tool to carry.
    /// </summary>
    [Fact]
    public void DamageBehindALinkWhoseCopyFillsTheDiskStillGoesAside()
    {
        var disk = Linked();
        var damaged = disk.Files[Elsewhere + Name][..5];
        disk.Files[Elsewhere + Name] = damaged;
        disk.OtherDiskHasRoomFor = 1;

        Assert.Equal(1, Reopen(disk));

        Assert.False(disk.Exists(Elsewhere + Name), "The damaged file is still where the link led.");
        Assert.Equal(damaged, disk.Files[Elsewhere + Name + ".aside1"]);
        Assert.Equal(1, NrbfSerializer.Deserialize<Purse>(disk.Files[Name]).Coins);
    }

    /// <summary>Killed at any step of mending damage behind a link, the game finds the last good copy, and the links still lead to files.</summary>
    [Fact]
    public void ACrashAtAnyStepOfARecoveryBehindALinkStillRecoversAndKeepsTheLink()
    {
        for (var (steps, crashed) = (0, true); crashed; steps++)
        {
            var disk = Linked();
            disk.Files[Elsewhere + Name] = [1, 2, 3];
            disk.StepsLeft = steps;
            crashed = Record.Exception(() => new SafeFile(Name, disk).TryLoad<Purse>(out _)) is MemoryDisk.Crash;
            disk.StepsLeft = int.MaxValue;
            disk.LoseUnflushed();

            Assert.Equal(1, Reopen(disk));
            Assert.All(new[] { Name, Name + ".good" }, link => Assert.False(disk.IsBlocked(link), $"{link} leads nowhere after step {steps}."));
            Assert.Equal([Name, Name + ".good"], disk.Links.Keys.Order(StringComparer.Ordinal));
        }
    }

    /// <summary>
    /// Killed or cut from its power at any step of mending damage behind a link, the damaged file is still there whole,
    /// at its name or aside: its copy must have reached the disk before the mended file replaces it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACrashAtAnyStepOfARecoveryBehindALinkKeepsTheDamageWhole(bool powerCut)
    {
        byte[] damaged = [1, 2, 3];
        for (var (steps, crashed) = (0, true); crashed; steps++)
        {
            // Damaged long ago, it has reached the disk.
            var disk = Linked();
            disk.Write(Elsewhere + Name, damaged, flush: true);
            disk.StepsLeft = steps;
            crashed = Record.Exception(() => new SafeFile(Name, disk).TryLoad<Purse>(out _)) is MemoryDisk.Crash;
            disk.StepsLeft = int.MaxValue;
            if (powerCut)
            {
                disk.LoseUnflushed();
            }

            Assert.True(disk.Files.Values.Any(damaged.SequenceEqual), $"The damage is lost after step {steps}.");
        }
    }

    /// <summary>Where the damaged file cannot even be read, it goes aside by its name alone, and the copy still comes back through the link.</summary>
    [Fact]
    public void DamageBehindALinkThatCannotBeReadStillGoesAsideWhereItLies()
    {
        var disk = Linked();
        disk.Unreadable = Elsewhere + Name;
        var damaged = disk.Files[Elsewhere + Name];

        Assert.Equal(1, Reopen(disk));

        Assert.Equal(damaged, disk.Files[Elsewhere + Name + ".aside1"]);
        Assert.Equal([Name, Name + ".good"], disk.Links.Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A last good copy that the disk did not confirm is no good copy: the older one stays, the unconfirmed one is gone,
    /// and the log says why. Once the disk confirms again, the newest record becomes the last good copy.
    /// </summary>
    [Fact]
    public void ACopyThatTheDiskDidNotConfirmReplacesNoGoodCopy()
    {
        List<LogEntry> logged = [];
        Log.Written += logged.Add;
        var disk = Saved();
        var older = disk.Files[Name + ".good"];
        var file = new SafeFile(Name, disk);
        disk.RefusesFlushes = true;

        file.Save(new Purse { Coins = 3 });
        file.Checkpoint();

        Assert.Equal(older, disk.Files[Name + ".good"]);
        Assert.DoesNotContain(disk.Files.Keys, name => name.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Contains(logged, entry => entry.Level == LogLevel.Error && entry.Text.Contains($"{Name}.good: Input/output error", StringComparison.Ordinal));

        disk.RefusesFlushes = false;
        file.Checkpoint();
        Assert.Equal(3, NrbfSerializer.Deserialize<Purse>(disk.Files[Name + ".good"]).Coins);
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
        var disk = Saved();
        disk.OtherDisk = Elsewhere;
        disk.LinkAway(Name, Elsewhere);
        disk.LinkAway(Name + ".good", Elsewhere);
        return disk;
    }

    /// <summary>Makes the disk that the links lead onto refuse as it says, and the data folder's own disk full if here too.</summary>
    private static void Refuse(MemoryDisk disk, string refusal, bool hereToo)
    {
        (disk.OtherDiskIsFull, disk.OtherDiskIsReadOnly) = (refusal == Full, refusal == ReadOnly);
        disk.IsFull = hereToo;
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
