using Vantaro.Engine.Storage;
using Vantaro.Headless;

namespace Vantaro.Engine.Tests.Storage;

public sealed class PlainFileTests
{
    /// <summary>Nothing is there to set aside where nothing lies, even where the folder that would hold it is missing too.</summary>
    [Theory]
    [InlineData("save")]
    [InlineData("missing/save")]
    [InlineData("missing/deeper/save")]
    public void NothingAtAPathBlocksIt(string name)
    {
        using var folder = new TempFolder();
        Assert.False(PlainFile.IsBlocked(Path.Combine(folder.Path, name)));
    }
}
