/*
 * Checks how labels kern, wrap, shrink, read tags and redraw, from the label's own figures or from
 * the items that Runtime.Draw returns. xUnit builds a new instance for each test case, so each has
 * its own driver, root and camera. Field initializers run in order and before the constructor, so
 * the driver exists before the root is spawned and the camera added.
 */
namespace Vantaro.Engine.Tests.Text;

public sealed class LabelTests : IDisposable
{
    private readonly Driver _game = new();
    private readonly Node _root = Stage.Spawn(new Node("root"));

    public LabelTests() => _root.AddChild("camera", z: -10).Add(new Camera());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PairsAreKerned() => Assert.True(WidthOf("AV") < WidthOf("A") + WidthOf("V") - 0.001f);

    /// <summary>
    /// At width 2 the same sentence takes two lines in a box 1 high, but in one 0.45 high it
    /// shrinks until a single line holds it. In the last case the carriage return and line feed
    /// count as one break and the empty line is kept, hence 3 lines.
    /// </summary>
    [Theory]
    [InlineData("¡Hola!", 5, 1, 1, false)]
    [InlineData("Rescate en la luna", 2, 1, 2, false)]
    [InlineData("Rescate en la luna", 2, 0.45f, 1, true)]
    [InlineData("Geschwindigkeit", 2, 2, 1, true)]
    [InlineData("Bravo !", 1, 2, 1, true)]
    [InlineData("uno\r\n\ndos", 5, 5, 3, false)]
    public void TextWrapsAtWordsAndThenShrinksIntoItsBox(string text, float width, float height, int lines, bool shrinks)
    {
        var label = _root.AddLabel(text, box: new(width, height));
        Assert.Equal((lines, shrinks, false), (label.LineCount, label.FittedSize < label.Size, label.Overflowed));
        Assert.All(Runtime.Draw().Items, item => Assert.True(Rect.Around(default, new(width, height)).Contains(item.Quad.Extent.Center)));
    }

    [Fact]
    public void TextThatCannotFitSaysSoUntilItIsGivenRoom()
    {
        var label = _root.AddLabel(new string('m', 60), box: new(1, 0.4f));
        Assert.Equal((true, label.MinSize), (label.Overflowed, label.FittedSize));
        // The width stays 1, so the added height alone clears the flag.
        label.Box = new(1, 9);
        Assert.False(label.Overflowed);
    }

    [Fact]
    public void TagsNestAndColourTheLettersButNotTheOutline()
    {
        var (red, blue, yellow) = (new Color(1, 0, 0), new Color(0, 0, 1), new Color(1, 1, 0));
        _root.AddLabel("a<color=#FF0000>a<color=#0000FF>a</color><size=200%>a</size></color>", color: yellow);
        var items = Runtime.Draw().Items;
        // Four outlines come first, then the four letters in order. Closing the inner colour
        // returns to red, not yellow, for the last letter.
        Assert.Equal([Label.Ink, Label.Ink, Label.Ink, Label.Ink, yellow, red, blue, red], items.Select(item => item.Left));
        Assert.Equal(2 * items[4].Quad.Extent.Width, items[7].Quad.Extent.Width, precision: 4);
        Assert.Matches(@"^M.*Q.*Z$", Assert.IsType<OutlinePicture>(items[4].Picture).PathData);
    }

    [Theory]
    [InlineData("<size=900%>a", true)]
    [InlineData("<size=big>a</color><>b<", false)]
    public void PlainTextAndBrokenTagsShowAsWritten(string text, bool plain)
    {
        _root.AddLabel(text).OnPaper().IsPlain = plain;
        Assert.Equal(text.Length, Runtime.Draw().Items.Count);
    }

    [Fact]
    public void ACounterAllocatesNothing()
    {
        var (counter, caption) = (_root.AddLabel("", box: new(1, 1)), _root.AddLabel("Puntos"));
        long Count(int from)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var number = from; number < from + 200; number++)
            {
                counter.SetNumber(number);
                caption.Text = "Puntos";
                Runtime.Draw();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run's result is dropped, so that one-time allocations fall outside the
        // measured run from 5000 to 5199.
        Count(from: 1000);
        Assert.Equal(0, Count(from: 5000));
        Assert.Equal("5199", counter.Text);
    }

    private float WidthOf(string text) => _root.AddLabel(text).Extent.Width;
}
