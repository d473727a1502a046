using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Hosting;

public sealed class DataFolderTests : IDisposable
{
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
}
