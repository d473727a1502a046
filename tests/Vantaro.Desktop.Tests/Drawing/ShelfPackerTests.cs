/*
 * Packs random rectangles into one page, giving one back whenever the next finds no room, and
 * checks that emptying it restores the whole page.
 */
using SkiaSharp;
using Vantaro.Desktop.Drawing;

namespace Vantaro.Desktop.Tests.Drawing;

public sealed class ShelfPackerTests
{
    [Fact]
    public void PlacesNeverOverlapAndAllRoomComesBack()
    {
        var page = SKRectI.Create(1024, 1000);
        var packer = new ShelfPacker(page.Width, page.Height);
        var chance = new Random(1);
        List<SKRectI> taken = [];
        for (var i = 0; i < 3000; i++)
        {
            if (packer.TryTake(new SKSizeI(chance.Next(1, 200), chance.Next(1, 200)), out var place))
            {
                Assert.True(page.Contains(place));
                Assert.DoesNotContain(taken, place.IntersectsWith);
                // Next(0) gives 0, so an empty list works too; the random position keeps returns
                // out of the order of taking.
                taken.Insert(chance.Next(taken.Count), place);
            }
            else
            {
                packer.Return(taken[0]);
                taken.RemoveAt(0);
            }
        }

        taken.ForEach(packer.Return);

        Assert.True(packer.IsUnused);
        // Succeeds only if the returned pieces have merged into one page-sized space.
        Assert.True(packer.TryTake(page.Size, out _));
    }
}
