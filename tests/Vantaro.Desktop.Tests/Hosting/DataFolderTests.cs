using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Hosting;

public sealed class DataFolderTests : IDisposable
{
    private const string ALinkToADrawing = "a link to a drawing elsewhere";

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

    [Theory]
    [InlineData("", Obstacle.Folder)]
    [InlineData("Saves", Obstacle.Folder)]
    [InlineData("analytics", Obstacle.Folder)]
    [InlineData("", ALinkToADrawing)]
    [InlineData("Saves", ALinkToADrawing)]
    [InlineData("analytics", ALinkToADrawing)]
    public void TryingWhetherAFolderTakesNewFilesLeavesWhatIsInItAsItIs(string inside, string kind)
    {
        DataFolder.Claim(Data).Dispose();
        var drawing = Path.Combine(_folder.Path, "drawing.svg");
        File.WriteAllText(drawing, "<svg/>");

        var folder = Path.Combine(Data, inside);

        // Under the fixed name once tried, a folder refused every start and a link had its file emptied.
        var there = Path.Combine(folder, "vantaro.probe");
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

    private static string[] Listing(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder).Order(StringComparer.Ordinal).Select(entry => $"{Path.GetFileName(entry)}: {Obstacle.KindOf(entry)}")];
}
