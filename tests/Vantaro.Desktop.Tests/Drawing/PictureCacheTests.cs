/*
 * Follows the window's texture memory through its statistics while scenes and sprites change. A
 * studio supplies the window, a root node and drawings made from SVG text. AfterFrame draws a
 * frame and then reads the texture bytes, so a WaitUntil on it keeps frames coming while it waits
 * for work that may take several of them.
 */
using SkiaSharp;
using Vantaro.Desktop.Drawing;
using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Drawing;

[Collection(VirtualDisplay.InProcess)]
public sealed class PictureCacheTests : IDisposable
{
    /// <summary>
    /// One backdrop at full size and four bytes a pixel, 4,480,000 bytes.
    /// </summary>
    private const long BackdropBytes = 1400 * 800 * 4;

    private readonly Studio _studio = new();

    private long TextureBytes => _studio.Window.Statistics.TextureBytes;

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void AScenesHiddenPicturesAreMadeAheadAndLeaveWithIt()
    {
        var backdrop = Backdrop(0);
        Stage.Register("Pool", root => root.AddSprite(backdrop).Node.Active = false);
        Stage.Register("Empty", _ => { });

        Stage.Load("Pool");
        Tool.WaitUntil(() => AfterFrame() >= BackdropBytes);
        // Nothing has been drawn, so the texture was made for a sprite that is still hidden.
        Assert.Equal(0, _studio.Window.Statistics.Quads);

        Stage.Load("Empty");
        Tool.WaitUntil(() => AfterFrame() == 0);
    }

    [Fact]
    public void EndlessNewSceneryStaysWithinTheBudget()
    {
        var scenery = _studio.Root.AddSprite(_studio.White);
        // All 45 backdrops would take 201,600,000 bytes and the ceiling is 170,240,000, so old
        // ones have to go. The lower bound makes sure that the one on show is kept.
        for (var i = 0; i < 45; i++)
        {
            scenery.Sprite = Backdrop(i);
            _studio.Frame();
            _studio.Frame();
            Assert.InRange(TextureBytes, BackdropBytes, 38 * BackdropBytes);
        }
    }

    [Fact]
    public void APictureThatGrowsIsShownAtOnceAndSharpensInPlay()
    {
        var disc = _studio.Root.AddSprite(_studio.Art("disc", 100, 100, """<circle cx="50" cy="50" r="50" fill="#fff"/>"""));
        _studio.Frame();
        Assert.NotEqual(0, _studio.Window.Statistics.Quads);

        var before = TextureBytes;
        disc.Node.Scale = 7;
        _studio.Frame();
        // The first frame after the change must still show the disc, while the larger texture may
        // come later.
        Assert.NotEqual(0, _studio.Window.Statistics.Quads);
        Tool.WaitUntil(() => AfterFrame() > before);
    }

    [Fact]
    public void ManySpritesShareADrawCallAndASteadyFrameAllocatesNothing()
    {
        for (var i = 0; i < 500; i++)
        {
            var art = _studio.Art(FormattableString.Invariant($"dot-{i % 20}"), 40, 40, """<circle cx="20" cy="20" r="18" fill="#fff"/>""");
            _studio.Root.AddSprite(art, i % 25 * 0.5f - 6, i / 25 * 0.3f - 3).Blend = i % 2 == 0 ? BlendMode.Alpha : BlendMode.Additive;
        }

        // A warm-up: these frames may allocate, and their count is thrown away.
        Allocated(frames: 45);

        Assert.Equal(0, Allocated(frames: 45));
        // Twenty drawings in two blend modes, and still a single call.
        Assert.Equal((1, 500), (_studio.Window.Statistics.DrawCalls, _studio.Window.Statistics.Quads));
    }

    [Theory]
    [InlineData("<g id='arm'><rect", null)]
    [InlineData("<g id='arm'/>", "leg")]
    public void ABrokenDrawingIsReportedOnceByNameAndTheRestIsDrawn(string body, string? group)
    {
        var broken = _studio.Art("broken", 100, 100, body);
        _studio.Root.AddSprite(group is null ? broken : broken.Piece(group));
        _studio.Root.AddSprite(_studio.White, 2);

        // This frame must pass. The next one throws with the file's name, and the shot after that
        // must not throw again.
        _studio.Frame();
        Assert.Contains("content/art/broken.svg", Assert.ThrowsAny<Exception>(_studio.Frame).Message, StringComparison.Ordinal);
        Assert.Contains(SKColors.White, _studio.Shoot());
    }

    [Fact]
    public void ADrawingThatPaintsNothingIsFoundOut()
    {
        using var rasteriser = new Rasteriser();

        Assert.True(rasteriser.HasPixels(_studio.White));
        // Centred at 500 with a radius of 9, the circle lies wholly outside a drawing 100 wide.
        Assert.False(rasteriser.HasPixels(_studio.Art("astray", 100, 100, """<circle cx="500" r="9"/>""")));
    }

    /// <summary>
    /// The number goes into the name alone, and that is enough to make a new picture for the cache.
    /// </summary>
    private Sprite Backdrop(int number) =>
        _studio.Art(FormattableString.Invariant($"backdrop-{number}"), 1400, 800, """<rect width="1400" height="800" fill="#06c"/>""");

    private long AfterFrame()
    {
        _studio.Frame();
        return TextureBytes;
    }

    private long Allocated(int frames)
    {
        // Counts this thread only, so what other threads allocate does not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            _studio.Frame();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
