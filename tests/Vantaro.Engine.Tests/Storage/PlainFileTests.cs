using Vantaro.Desktop.Tests.Support;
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

    public static TheoryData<string, string> EachShape =>
        LinkShape.EachAt([.. LinkShape.Working, .. LinkShape.Broken], name => name, "save", "Saves/save");

    /// <summary>A link is whatever the system finds at its end, counting from where the link really lies.</summary>
    [Theory]
    [MemberData(nameof(EachShape))]
    public void ALinkIsWhatItLeadsTo(string shape, string name)
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "Vantaro");
        LinkShape.Lay(shape, data, name, "a save"u8.ToArray());

        Assert.Equal(!LinkShape.LeadsToAFile(shape), PlainFile.IsBlocked(Path.Combine(data, name)));
    }
}
