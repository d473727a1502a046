/*
 * Draws small scenes in a studio window and compares pixels with colours worked out by hand.
 * Positions are in world units, with Y upwards and 0, 0 in the middle of the view. A world unit is
 * 100 SVG units, so a drawing 200 wide reaches from -1 to 1 around its sprite. Each test builds
 * its scene under Root and calls Shoot, then reads points through At or goes through the pixels
 * that Shoot returns. Shoot comes before At in every test, and a new test has to keep that order.
 */
using SkiaSharp;
using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Drawing;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others of the same collection.
/// </summary>
[Collection(VirtualDisplay.InProcess)]
public sealed class PixelTests : IDisposable
{
    /// <summary>
    /// Written as 0xRRGGBB, the form that At returns.
    /// </summary>
    private const uint Black = 0x000000, White = 0xFFFFFF, Red = 0xFF0000, Green = 0x00FF00, Blue = 0x0000FF;

    private readonly Studio _studio = new();

    private Node Root => _studio.Root;

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void EveryKindOfPictureLandsTheRightWayUp()
    {
        // Only the upper left quarter is filled, so a picture that is upside down or mirrored
        // gives itself away in the samples.
        var corner = _studio.Art("corner", 200, 200, """<rect width="100" height="100" fill="#f00"/>""");
        Root.AddSprite(corner, -4, 2);
        Root.AddSprite(corner, -4, -2).FlipX = true;

        var rig = _studio.Art("rig", 200, 200, """
            <g id="body"><rect width="200" height="200" fill="#f00"/></g>
            <g transform="translate(100 0)" fill="#0f0"><g id="spare" display="none"><rect width="100" height="100"/></g></g>
            """);
        // The piece is marked as not displayed, and both its place and its fill come from the
        // group around it. Drawn alone, it must still appear, green and in the upper right
        // quarter.
        Root.AddSprite(rig.Piece("spare"), 0, 2);

        // SVG counts Y downwards, so -50 puts the square above the sprite's centre, from 0 to 0.5
        // each way. Half of the stroke adds another 0.1, which is why the sample 0.56 to the right
        // is still white.
        Root.AddSprite(corner, 0, -2).Picture = new OutlinePicture("M0 0H50V-50H0Z", strokeWidth: 20, new Rect(-1, -1, 1, 1));
        Root.AddSprite(corner, 4, 0, size: new(2, 2)).Picture = new BitmapPicture([0, 0, 255, 255, 0, 255, 0, 255], width: 1, height: 2);
        _studio.Shoot();

        Assert.Equal([Red, Black, Black], [At(-4.5f, 2.5f), At(-3.5f, 2.5f), At(-4.5f, 1.5f)]);
        Assert.Equal([Black, Red], [At(-4.5f, -1.5f), At(-3.5f, -1.5f)]);
        Assert.Equal([Green, Black, Black], [At(0.5f, 2.5f), At(-0.5f, 2.5f), At(0.5f, 1.5f)]);
        Assert.Equal([White, White, Black], [At(0.25f, -1.75f), At(0.56f, -1.75f), At(0.25f, -2.25f)]);
        Assert.Equal([Blue, Green], [At(4, 0.9f), At(4, -0.9f)]);
    }

    [Fact]
    public void APictureTrimmedOfItsClearBorderStaysInPlace()
    {
        // Far from every edge, so that the raster keeps only the rectangle and a little around it.
        var island = _studio.Art("island", 400, 400, """<rect x="200" y="100" width="100" height="100" fill="#f00"/>""");
        Root.AddSprite(island);
        _studio.Shoot();

        // The rectangle covers 200 to 300 across and 100 to 200 down. The drawing's middle is at
        // 200, 200, so in the world that is 0 to 1 both ways.
        Assert.Equal([Red, Black, Black, Black, Black], [At(0.5f, 0.5f), At(-0.5f, 0.5f), At(1.5f, 0.5f), At(0.5f, 1.5f), At(0.5f, -0.5f)]);
        // Opposite corners, 0.05 inside the edges, so a shift of more than that in any direction
        // loses one of them.
        Assert.Equal([Red, Red], [At(0.05f, 0.95f), At(0.95f, 0.05f)]);
    }

    [Fact]
    public void AlphaCoversAndAdditiveAdds()
    {
        Root.AddSprite(_studio.White, size: new(8, 4), color: Color.Hex(Red));
        Root.AddSprite(_studio.White, -2, size: new(3, 3), color: Color.Hex(Blue).WithAlpha(0.2f));
        Root.AddSprite(_studio.White, 2, size: new(3, 3), color: Color.Hex(Blue)).Blend = BlendMode.Additive;
        _studio.Shoot();

        // Blue at 0.2 over red leaves 0.8 of 255, or 0xCC, in red and gives 51, or 0x33, in blue.
        // Adding blue to red keeps both in full.
        Assert.Equal([0xCC0033u, 0xFF00FFu], [At(-2, 0), At(2, 0)]);
    }

    [Fact]
    public void MasksCutInsideOutsideAndAtTheirCutOff()
    {
        var fade = _studio.Art("fade", 400, 100, """
            <linearGradient id="g"><stop stop-opacity="0"/><stop offset="1"/></linearGradient>
            <rect width="400" height="100" fill="url(#g)"/>
            """);
        // The mask is 4 wide and its alpha rises from 0 at x = -2 to 1 at x = 2. A cut-off of 0.25
        // therefore falls at x = -1 and one of 0.75 at x = 1.
        var low = Root.AddChild(new Node("Low").Add(new SpriteMask(fade) { AlphaCutoff = 0.25f, Size = new(4, 6) }));
        var high = Root.AddChild(new Node("High").Add(new SpriteMask(fade) { AlphaCutoff = 0.75f, Size = new(4, 6) }));
        // From the lowest row up. The last one has no mask and shows that the masks leave other
        // sprites alone.
        Masking[] rows = [low.Inside, high.Inside, low.Outside, default];
        for (var row = 0; row < rows.Length; row++)
        {
            Root.AddSprite(_studio.White, 0, row - 2, size: new(8, 1)).Masking = rows[row];
        }

        _studio.Shoot();

        // Pairs of samples lie 0.2 to either side of both cut-offs, and the outer two lie beyond
        // the masks.
        float[] across = [-3, -1.2f, -0.8f, 0.8f, 1.2f, 3];
        var seen = Enumerable.Range(-2, 4).Select(y => string.Concat(across.Select(x => At(x, y) == White ? '#' : '.')));
        Assert.Equal(["..###.", "....#.", "##...#", "######"], seen);
    }

    [Fact]
    public void MasksOutnumberingTheStencilsValuesStayApart()
    {
        const int StencilValues = 255;
        // Runs to 255 inclusive, so there are 256 masks, one more than there are values. If the
        // last shared a value with the first, its green sprite, which is 8 wide, could also show
        // through the first mask at -3.
        for (var i = 0; i <= StencilValues; i++)
        {
            var x = i switch { 0 => -3, StencilValues => 3, _ => 0 };
            var mask = Root.AddChild(new Node("Mask") { LocalXY = new(x, 0) }.Add(new SpriteMask(_studio.White)));
            Root.AddSprite(_studio.White, size: new(8, 1), color: Color.Hex(i == 0 ? Red : Green)).Masking = mask.Inside;
        }

        _studio.Shoot();

        Assert.Equal([Red, Green], [At(-3, 0), At(3, 0)]);
    }

    [Fact]
    public void AFloorThatRunsBehindTheCameraIsForeshortened()
    {
        _studio.Camera.FieldOfView = 90;
        var floor = Root.AddSprite(_studio.Art("floor", 200, 1200, """
            <rect width="200" height="1200" fill="#f00"/><rect width="200" height="600" fill="#0f0"/>
            """));
        floor.Node.LocalPosition = new Vector3(0, -1, 4);
        // The quarter turn lays the 12 units of height along Z. Around a centre at 4 they run from
        // -2 to 10, with green from 4 to 10 and red nearer than that.
        floor.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        _studio.Shoot();

        // At a right angle of view, a point of the floor z away is seen 3.75 / z below the centre, as wide as it is low.
        Assert.Equal([Black, Green, Green, Red, Red], new[] { 11, 9, 4.2f, 3.8f, 1.1f }.Select(z => At(0, -3.75f / z)));
        // At y = -2 the floor is 3.75 / 2, or 1.875, away. Its half width of 1 then appears as
        // 3.75 / 1.875, or 2, so the edge falls between these two samples.
        Assert.Equal([Red, Black], [At(1.9f, -2), At(2.1f, -2)]);
    }

    // Both are half clear, so that an overlap shows as plainly as a gap.
    [Fact]
    public void TilesHaveNoSeams()
    {
        _studio.Window.Resize(1111, 777);
        var tile = _studio.Art("tile", 337, 800, """<rect width="337" height="800" fill="#fff" opacity=".4"/>""");
        for (var i = -3; i <= 3; i++)
        {
            // The step equals the tile's width of 337 units, so the tiles should just touch. The
            // offset and the odd window size put their edges between whole pixels.
            Root.AddSprite(tile, i * 3.37f + 0.123f);
        }

        // White at 0.4 over black is 102. A gap would be darker and an overlap lighter, so one
        // single colour in the whole picture rules out both.
        Assert.Equal([new SKColor(102, 102, 102)], _studio.Shoot().Distinct());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void NineSlicesHaveNoSeams(float turn)
    {
        // Slices of 481 on both sides leave a middle of only 37 out of 999, which has to stretch
        // to fill the larger size. The panel covers the whole view, turned or not, so its outer
        // edges stay out of the picture.
        var panel = _studio.Art(
            "panel", 999, 999, """<rect width="999" height="999" fill="#fff" opacity=".4"/>""", "data-slice='481 481 481 481'");
        Root.AddSprite(panel, size: new(15.57f, 12.3f)).Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);

        Assert.Equal([new SKColor(102, 102, 102)], _studio.Shoot().Distinct());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    public void AnEdgeIsSharpHoweverLargeItIsShown(float scale)
    {
        Root.AddSprite(_studio.Art("disc", 100, 100, """<circle cx="50" cy="50" r="40" fill="#fff"/>"""), scale: scale);
        _studio.Shoot();

        // The radius is 40 units, so at a scale of 5 the edge lies at 2 and the samples at 1.98
        // and 2.01. A small raster merely enlarged would blur across that gap.
        Assert.Equal([White, Black], [At(0.4f * scale - 0.02f, 0), At(0.4f * scale + 0.01f, 0)]);
    }

    [Fact]
    public void FineStripesShownSmallBlendInsteadOfShimmering()
    {
        var stripes = string.Concat(Enumerable.Range(0, 100).Select(i => FormattableString.Invariant($"M{i * 4} 0h2v400h-2Z")));
        Root.AddSprite(_studio.Art("stripes", 400, 400, $"""<path d="{stripes}" fill="#fff"/>"""), scale: 0.11f);
        _studio.Shoot();

        // Stripes 2 wide in every 4 cover half the area, so an even blend is near 128. The samples
        // run from -0.18 to 0.17, well inside the drawing's half width of 0.22.
        Assert.All(Enumerable.Range(-18, 36), x => Assert.InRange(At(x / 100f, 0) & 0xFF, 96u, 160u));
    }

    [Fact]
    public void WhatIsClearOrHiddenIsSkippedWithoutChangingThePicture()
    {
        var sky = _studio.Art("sky", 1400, 800, """
            <rect width="1400" height="800" fill="#06c"/><circle cx="500" cy="400" r="300" fill="#fd0"/>
            """);
        var hills = _studio.Art("hills", 1400, 800, """<path d="M0 500Q350 200 700 500T1400 500V800H0Z" fill="#fff"/>""");
        var ring = _studio.Art("ring", 700, 700, """<circle cx="350" cy="350" r="330" fill="none" stroke="#f0f" stroke-width="20"/>""");
        SpriteRenderer[] layers =
        [
            Root.AddSprite(sky),
            Root.AddSprite(hills, 0.137f, 0.21f, color: Color.Hex(Red)),
            Root.AddSprite(hills, -0.333f, -0.45f, color: Color.Hex(Green)),
            Root.AddSprite(hills, 0.005f, -0.995f, color: Color.Hex(Blue)),
        ];
        layers[2].FlipX = true;
        Root.AddSprite(ring).Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        var skipping = _studio.Shoot();
        // An overdraw of 1 means that each pixel is painted once on average. Five overlapping
        // layers can stay under 1.6 only if what is hidden or clear is left out.
        Assert.InRange(_studio.Window.Statistics.Overdraw, 1, 1.6f);

        // Not quite opaque, so nothing hides anything.
        Array.ForEach(layers, layer => layer.Alpha = 0.9999f);
        var plain = _studio.Shoot();

        Assert.InRange(_studio.Window.Statistics.Overdraw, 2, 3);
        // Adds up the differences in red and green for each pixel and allows 8, since the slightly
        // clear layers let a trace of what lies behind them through.
        Assert.DoesNotContain(plain.Zip(skipping), pair =>
            Math.Abs(pair.First.Red - pair.Second.Red) + Math.Abs(pair.First.Green - pair.Second.Green) > 8);
        // The stroke runs from 3.2 to 3.4, so 3.3 is its middle. The angles are taken as radians,
        // which scatters the 360 samples over many turns of the ring.
        Assert.All(Enumerable.Range(0, 360), angle => Assert.Equal(0xFF00FFu, At(3.3f * MathF.Cos(angle), 3.3f * MathF.Sin(angle))));
    }

    [Theory]
    [InlineData(800, 900, 800, 600)]
    [InlineData(1500, 500, 1080, 500)]
    public void AnOddWindowIsLetterboxed(int width, int height, int shownWidth, int shownHeight)
    {
        // With a white background and a red sprite, the bars are the only black in the picture and
        // can be counted.
        _studio.Camera.Background = Color.White;
        _studio.Window.Resize(width, height);
        // The sprite is 100 wide with its centre at 50, so its left edge marks x = 0, which must
        // be the middle of the part shown.
        Root.AddSprite(_studio.White, 50, size: new(100, 100), color: Color.Hex(Red));
        var pixels = _studio.Shoot();

        Assert.Equal((shownWidth, shownHeight), (Screen.Width, Screen.Height));
        // For 800 by 900 this is 720,000 less 480,000, or 240,000 black pixels.
        Assert.Equal(width * height - shownWidth * shownHeight, pixels.Count(pixel => pixel == SKColors.Black));
        Assert.Equal([White, Red], [At(-0.02f, 0), At(0.02f, 0)]);
    }

    private uint At(float x, float y) => _studio.At(x, y);
}
