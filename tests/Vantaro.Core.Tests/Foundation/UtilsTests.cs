/*
 * Checks the small helpers for shuffling, timer text and cutting pictures, each by its results
 * alone.
 */
namespace Vantaro.Core.Tests.Foundation;

public class UtilsTests
{
    /// <summary>
    /// The list shuffle moves every item, which leaves "abc" just two results, "bca" and "cab". The
    /// array shuffle can give all 3! = 6 orders, and 200 rounds make it practically certain that
    /// each turns up.
    /// </summary>
    [Fact]
    public void ListsShuffleIntoCyclesAndArraysIntoAnyOrder()
    {
        HashSet<string> cycles = [], orders = [];
        for (var round = 0; round < 200; round++)
        {
            List<char> list = [.. "abc"];
            Utils.Shuffle(list);
            cycles.Add(string.Concat(list));

            var (letters, capitals) = ("abc".ToCharArray(), "ABC".ToCharArray());
            Utils.ShuffleArray2(letters, capitals);
            // Both arrays must be reordered in the same way, so they differ only in case.
            Assert.Equal(new string(letters), new string(capitals), ignoreCase: true);
            orders.Add(new string(letters));
        }

        Assert.Equal(["bca", "cab"], cycles.Order(StringComparer.Ordinal));
        Assert.Equal(6, orders.Count);
    }

    /// <summary>
    /// Fractions of a second are dropped, and minutes run past 59 instead of turning into hours.
    /// </summary>
    [Fact]
    public void TimersReadAsMinutesAndSeconds() =>
        Assert.Equal(("02:05", "100:00"), (Utils.StringFormatTimer(125.7f), Utils.StringFormatTimer(6000)));

    [Fact]
    public void ASubtextureIsCutFromTheBottomLeft()
    {
        // A pixel takes four bytes and the top row is stored first. The bottom row is thus bytes 8
        // to 15, and its right pixel is 12 to 15.
        var twoByTwo = new BitmapPicture([.. Enumerable.Range(0, 16).Select(value => (byte)value)], 2, 2);
        Assert.Equal([12, 13, 14, 15], Utils.GetSubtexture(twoByTwo, new Rect(1, 0, 2, 1)).Pixels);
    }
}
