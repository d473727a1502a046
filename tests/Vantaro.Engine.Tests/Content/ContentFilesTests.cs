/*
 * Checks that content which cannot be loaded fails with a ContentException whose message opens
 * with the offending path under content/. Each test first opens a Puppet, writes the faulty files
 * through it and then calls a loader, so the Puppet has to live until the last load. Ladder and
 * LadderJson give the JSON cases a small table type with a rule of its own to break.
 */
using System.Text.Json.Serialization;
using Vantaro.Engine.Tests.Animation;

namespace Vantaro.Engine.Tests.Content;

public sealed class ContentFilesTests
{
    /// <summary>
    /// The rows fail at different stages: no file, text cut off inside the array, a property Ladder
    /// lacks, missing steps, and well-formed data that Ladder.Check refuses.
    /// </summary>
    [Theory]
    [InlineData(null, "levels/ladder.json: Could not find")]
    [InlineData("""{ "steps": [1, 2 """, "levels/ladder.json:")]
    [InlineData("""{ "steps": [1, 2], "speed": 3 }""", "levels/ladder.json: The JSON property 'speed'")]
    [InlineData("""{ }""", "levels/ladder.json: JSON deserialization for type")]
    [InlineData("""{ "steps": [2, 1] }""", "levels/ladder.json: steps must rise")]
    public void ABrokenTableNamesItsFileAndWhatIsWrong(string? text, string complaint)
    {
        using var puppet = new Puppet();
        if (text is not null)
        {
            puppet.Write("levels/ladder.json", text);
        }

        var error = Assert.Throws<ContentException>(() => ContentFiles.ReadJson("levels/ladder.json", LadderJson.Context.Ladder));
        Assert.StartsWith($"content/{complaint}", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingOrBrokenPictureOrSoundNamesItsFile()
    {
        using var puppet = new Puppet();
        puppet.Write("art/flat.svg", """<svg xmlns="http://www.w3.org/2000/svg"><path d="M0 0h9v9Z"/></svg>""");
        puppet.Write("audio/hum.ogg", "not a sound");

        Assert.StartsWith("content/art/nowhere.svg:", Assert.Throws<ContentException>(() => Sprite.Load("nowhere")).Message, StringComparison.Ordinal);
        Assert.StartsWith("content/art/flat.svg: the root has no viewBox", Assert.Throws<ContentException>(() => Sprite.Load("flat")).Message, StringComparison.Ordinal);
        Assert.StartsWith("content/audio/hum.ogg:", Assert.Throws<ContentException>(() => AudioClip.Load("hum")).Message, StringComparison.Ordinal);
        // Find answers null for a sound that does not exist, so absence is no error here.
        Assert.Null(AudioClip.Find("silence"));
    }
}

public sealed record Ladder(IReadOnlyList<int> Steps) : IChecked
{
    /// <summary>
    /// Pairs each step with its successor, so [2, 1] gives (2, 1) and fails. Equal neighbours fail
    /// too, while an empty or one-step list has no pairs and passes.
    /// </summary>
    public void Check() => ContentFiles.Expect(Steps.Zip(Steps.Skip(1)).All(pair => pair.First < pair.Second), "steps must rise");
}

[JsonSerializable(typeof(Ladder))]
internal sealed partial class LadderJson : JsonSerializerContext
{
    public static LadderJson Context { get; } = new(TableOptions.Create());
}
