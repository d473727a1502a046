using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Hosting;

public sealed class DataFolderTests : IDisposable
{
    private const string ALinkToADrawing = "a link to a drawing elsewhere";

    /// <summary>A name of the very shape of a probe's.</summary>
    private const string AProbesName = "vantaro.probe.abcdefgh.ijk";

    private readonly TempFolder _folder = new();

    private string Data => Path.Combine(_folder.Path, "data");

    private string Lock => Path.Combine(Data, "vantaro.lock");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Saves", Obstacle.Unwritable)]
    [InlineData("Saves", Obstacle.AFile)]
    [InlineData("analytics", Obstacle.Unwritable)]
    [InlineData("analytics", Obstacle.AFile)]
    public void AFolderInsideThatCannotBeWrittenIsRefusedByName(string name, string kind)
    {
        var inside = Path.Combine(Data, name);
        Directory.CreateDirectory(Data);
        using (Obstacle.Put(kind, inside))
        {
            var refusal = Assert.Throws<LaunchException>(() => DataFolder.Claim(Data));

            Assert.StartsWith($"The data folder \"{inside}\" cannot be written.", refusal.Message, StringComparison.Ordinal);
        }

        // A refused start lets go of the folder.
        using var held = new FileStream(Lock, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
    }

    /// <summary>
    /// A <c>--data-dir "$UNSET"</c> gives an empty path, which .NET turns down before the system is asked: the system said
    /// nothing, and .NET's words about its own parameter are no reason that anyone could act on.
    /// </summary>
    [Fact]
    public void AnEmptyPathIsRefusedWithNoWordsOfDotNetsAsTheReason()
    {
        var refusal = Assert.Throws<LaunchException>(() => DataFolder.Claim(""));

        Assert.Equal("The data folder \"\" cannot be written.", refusal.Message);
    }

    /// <summary>
    /// The home folder, "home", is a link to another disk, and the link that leads nowhere lies on that disk: to a disk
    /// that is unplugged, or round and back to itself. Where it leads counts from where it really lies, as the system
    /// counts it. "Vantaro" is the data folder, and ".config" a folder on the way to it, as a manager of dotfiles links it.
    /// </summary>
    [Theory]
    [InlineData("Vantaro", "Vantaro", "../unplugged/Vantaro", "unplugged/Vantaro")]
    [InlineData("Vantaro", "Vantaro/Saves", "../unplugged/Saves", "home/unplugged/Saves")]
    [InlineData("Vantaro", "Vantaro/analytics", "../unplugged/analytics", "home/unplugged/analytics")]
    [InlineData(".config/Vantaro", ".config", "../unplugged/config", "unplugged/config")]
    [InlineData("Vantaro", "Vantaro", "../home/Vantaro", null)]
    [InlineData("Vantaro", "Vantaro/Saves", "../Vantaro/Saves", null)]
    [InlineData("Vantaro", "Vantaro/analytics", "analytics", null)]
    [InlineData(".config/Vantaro", ".config", "../home/.config", null)]
    public void AFolderOfItsOwnThatLeadsNowhereIsRefusedWithWhereItLeads(string data, string link, string leads, string? nothingAt)
    {
        var disk = Path.Combine(_folder.Path, "other disk");
        Directory.CreateDirectory(Path.Combine(disk, "home", Path.GetDirectoryName(link)!));
        Directory.CreateSymbolicLink(Path.Combine(_folder.Path, "home"), Path.Combine(disk, "home"));
        var spelled = Path.Combine(_folder.Path, "home", link);
        Directory.CreateSymbolicLink(spelled, leads);
        var before = Tree();

        var refusal = Assert.Throws<LaunchException>(() => DataFolder.Claim(Path.Combine(_folder.Path, "home", data)));

        // In a loop, the link leads back to where it really lies.
        var reached = Path.Combine(disk, nothingAt ?? Path.Combine("home", link));
        Assert.Equal(
            nothingAt is null
                ? $"The data folder cannot be used: \"{spelled}\" is a link that leads round in a loop, through \"{reached}\"."
                : $"The data folder cannot be used: \"{spelled}\" is a link that leads to \"{reached}\", which is not there.",
            refusal.Message);
        Assert.Equal(leads, new FileInfo(spelled).LinkTarget);

        // The lock, and the saves' folder that is tried before the counts of play's, are all that a refused claim leaves.
        var claimed = Path.Combine(disk, "home", data);
        Assert.Subset(new HashSet<string> { Path.Combine(claimed, "vantaro.lock"), Path.Combine(claimed, "Saves") }, Tree().Except(before).ToHashSet());
    }

    [Theory]
    [InlineData(Obstacle.Folder)]
    [InlineData(Obstacle.Socket)]
    [InlineData(Obstacle.LinkToNothing)]
    [InlineData(Obstacle.LinkToItself)]
    public void ALockThatCouldNeverBeHeldIsSetAsideForAFreshOne(string kind)
    {
        Directory.CreateDirectory(Data);
        using var obstacle = Obstacle.Put(kind, Lock);
        var was = Obstacle.KindOf(Lock);
        using (DataFolder.Claim(Data))
        {
            Assert.Contains("Another copy", Assert.Throws<LaunchException>(() => DataFolder.Claim(Data)).Message, StringComparison.Ordinal);
        }

        Assert.Equal(was, Obstacle.KindOf(Lock + ".aside1"));
        Assert.Equal("regular file", Obstacle.KindOf(Lock));
        DataFolder.Claim(Data).Dispose();
        Assert.False(Path.Exists(Lock + ".aside2"));
    }

    /// <summary>Under the fixed name once tried, a folder refused every start and a link had its file emptied.</summary>
    [Theory]
    [InlineData("", Obstacle.Folder, "vantaro.probe")]
    [InlineData("Saves", Obstacle.Folder, "vantaro.probe")]
    [InlineData("analytics", Obstacle.Folder, "vantaro.probe")]
    [InlineData("", ALinkToADrawing, "vantaro.probe")]
    [InlineData("Saves", ALinkToADrawing, "vantaro.probe")]
    [InlineData("analytics", ALinkToADrawing, "vantaro.probe")]
    [InlineData("", Obstacle.Folder, AProbesName)]
    [InlineData("Saves", ALinkToADrawing, AProbesName)]
    public void TryingWhetherAFolderTakesNewFilesLeavesWhatIsInItAsItIs(string inside, string kind, string name)
    {
        DataFolder.Claim(Data).Dispose();
        var drawing = Path.Combine(_folder.Path, "drawing.svg");
        File.WriteAllText(drawing, "<svg/>");

        var folder = Path.Combine(Data, inside);

        // What is not a plain file is not a probe that an earlier start left, whatever its name.
        var there = Path.Combine(folder, name);
        if (kind == Obstacle.Folder)
        {
            Directory.CreateDirectory(there);
        }
        else
        {
            File.CreateSymbolicLink(there, drawing);
        }

        var before = Listing(folder);
        DataFolder.Claim(Data).Dispose();

        Assert.Equal("<svg/>", File.ReadAllText(drawing));
        Assert.Equal(before, Listing(folder));
    }

    [Fact]
    public void APipeThatServesAsTheLockIsNeverTakenFromTheCopyThatHoldsIt()
    {
        Directory.CreateDirectory(Data);
        using (Obstacle.Put(Obstacle.Pipe, Lock))
        using (DataFolder.Claim(Data))
        {
            Assert.Contains("Another copy", Assert.Throws<LaunchException>(() => DataFolder.Claim(Data)).Message, StringComparison.Ordinal);
            Assert.Equal("fifo", Obstacle.KindOf(Lock));
        }
    }

    /// <summary>
    /// The data folder, "home/Vantaro", is a link to "disk/Vantaro" on another disk: a step up after it is a step up on
    /// that disk, as for every other program, and past a folder that is yet to be made it is that folder's parent. A path
    /// without such a step stays as it was spelled.
    /// </summary>
    [Theory]
    [InlineData("home/Vantaro/../Vantaro2", "disk/Vantaro2")]
    [InlineData("home/Vantaro/./new", "home/Vantaro/new")]
    [InlineData("home/Vantaro/../Vantaro/new", "disk/Vantaro/new")]
    [InlineData("home/Vantaro", "home/Vantaro")]
    [InlineData("home/gone/../Vantaro2", "home/Vantaro2")]
    [InlineData("home/Vantaro/../gone/../Vantaro2", "disk/Vantaro2")]
    [InlineData("home/Vantaro/../../home/Vantaro/../Vantaro2/", "disk/Vantaro2")]
    public void AStepUpAfterALinkedFolderIsTakenAsTheSystemTakesIt(string spelled, string reached)
    {
        Directory.CreateDirectory(Path.Combine(_folder.Path, "disk", "Vantaro"));
        Directory.CreateDirectory(Path.Combine(_folder.Path, "home"));
        Directory.CreateSymbolicLink(Path.Combine(_folder.Path, "home", "Vantaro"), Path.Combine(_folder.Path, "disk", "Vantaro"));

        using var data = DataFolder.Claim(Path.Combine(_folder.Path, spelled));

        Assert.Equal(Path.Combine(_folder.Path, reached), data.FullPath);
        Assert.True(File.Exists(Path.Combine(_folder.Path, reached, "vantaro.lock")));
    }

    /// <summary>Everything under the test's folder, found without following a link, so that a loop ends.</summary>
    private string[] Tree()
    {
        var found = Tool.Run("find", [_folder.Path]);
        Assert.Equal(0, found.ExitCode);
        return found.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private static string[] Listing(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder).Order(StringComparer.Ordinal).Select(entry => $"{Path.GetFileName(entry)}: {Obstacle.KindOf(entry)}")];
}
