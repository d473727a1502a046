/*
 * Turns one draw list into pixels in the back buffer. Render has the layout project the items and
 * find their tiles, FindCovers notes what opaque items hide, and only then are the runs drawn in
 * list order, through a stencil where they have a mask. Draw narrows an item to what its tile's
 * coverage shows and, if it is upright, to what no cover in front hides. Quads gather in one
 * shared batch, so it is flushed before the stencil state changes.
 */
using Microsoft.Xna.Framework.Graphics;
using Vantaro.Desktop.Windowing;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Vantaro.Desktop.Drawing;

/// <param name="Overdraw">The area of all that was drawn, in screens. Without a graphics card this is what a frame costs.</param>
public readonly record struct FrameStatistics(int DrawCalls, int Quads, float Overdraw, long TextureBytes);

/// <summary>Draws a draw list into the back buffer, touching as few pixels as it can.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly PictureCache _pictures;
    private readonly FrameLayout _layout;
    private readonly QuadBatch _batch;
    private readonly MaskStencil _stencil;
    private readonly LetterboxBars _bars;
    private readonly Occlusion _occlusion = new();
    private Rect _screen;

    public FrameRenderer(GraphicsDevice device, Rasteriser rasteriser)
    {
        _device = device;
        _pictures = new PictureCache(device, rasteriser);
        _layout = new FrameLayout(_pictures);
        _batch = new QuadBatch(device);
        _stencil = new MaskStencil(device);
        _bars = new LetterboxBars(device);
    }

    public FrameStatistics Statistics => new(_batch.DrawCalls, _batch.Quads, _batch.Overdraw, _pictures.TextureBytes);

    public void Render(DrawList list, Letterbox box, bool fullQuality)
    {
        _screen = new Rect(0, 0, box.Width, box.Height);
        // Arrange looks up tiles with the ladder and frame number set here, and FindCovers reads
        // those tiles, so the three calls keep this order.
        _pictures.BeginFrame(DetailLadder.For(box.Width, box.Height), fullQuality);
        _layout.Arrange(list, _screen.Size);
        FindCovers();

        Clear(box, list.Background);
        _batch.ResetCounts();
        foreach (var run in _layout.Runs)
        {
            if (run.Shape is { } shape)
            {
                // Show tests against the number that BeginShape picks within Stamp, so the shape
                // is stamped first.
                Stamp(shape);
                _stencil.Show(run.ShowsInside);
            }

            for (var i = run.First; i < run.First + run.Count; i++)
            {
                Draw(_layout.Items[i], i);
            }

            if (run.Shape is not null)
            {
                // Quads still waiting belong to this mask and must go out before Ignore turns the
                // stencil test off.
                _batch.Flush();
                _stencil.Ignore();
            }
        }

        _batch.Flush();
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _batch.Dispose();
        _stencil.Dispose();
        _bars.Dispose();
    }

    private void Clear(Letterbox box, Color background)
    {
        // Making a texture binds it behind MonoGame's back, which would then skip binding the last frame's again.
        _device.Textures[0] = null;
        // Only the colour is wiped; the stencil is cleared by the first BeginShape after
        // BeginFrame restarts the numbers. The bars set a viewport and states of their own, so the
        // game's are set after them.
        _device.Clear(ClearOptions.Target, new XnaColor(background.R, background.G, background.B), depth: 1, stencil: 0);
        _bars.Draw(box, _device.PresentationParameters.Bounds);
        _device.Viewport = new Viewport(box.Left, box.Top, box.Width, box.Height);
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _stencil.BeginFrame();
    }

    /// <summary>
    /// Runs from the last item to the first because Occlusion takes covers front to back. An item
    /// counts only if nothing behind it could show through: upright, unmasked, alpha blended and at
    /// full alpha left and right.
    /// </summary>
    private void FindCovers()
    {
        _occlusion.Clear();
        for (var i = _layout.Items.Length - 1; i >= 0; i--)
        {
            ref readonly var placed = ref _layout.Items[i];
            if (placed is { Tile.Coverage.Opaque: [_, ..] opaque, Quad.IsUpright: true }
                && placed.Item is { Blend: BlendMode.Alpha, Mask: DrawItem.NoMask, Left.A: >= 1, Right.A: >= 1 } item)
            {
                var placement = Placement.Of(placed.Quad, item.Part, _screen.Size);
                foreach (var area in opaque)
                {
                    if (area.Intersection(item.Part) is { HasArea: true } share)
                    {
                        _occlusion.Add(i, placement.ToPixels(share).Intersection(_screen));
                    }
                }
            }
        }
    }

    private void Stamp(DrawMask shape)
    {
        _batch.Flush();
        _stencil.BeginShape();
        _batch.AlphaCutoff = shape.AlphaCutoff;
        foreach (ref readonly var placed in _layout.ShapeItems.Slice(shape.First, shape.Count))
        {
            // No cover has an index above int.MaxValue, so nothing is cut from the shape.
            Draw(placed, order: int.MaxValue);
        }

        _batch.Flush();
        _batch.AlphaCutoff = null;
    }

    private void Draw(in PlacedItem placed, int order)
    {
        if (placed.Tile is not { Page: not null } tile)
        {
            return;
        }

        // A part may run backwards, to mirror the picture.
        var item = placed.Item;
        // Corners (1, 0) and (0, 1) become (0, 0) and (1, 1); item.Part itself keeps its direction
        // for Placement.
        var part = Rect.Between(Vector2.Min(item.Part.Min, item.Part.Max), Vector2.Max(item.Part.Min, item.Part.Max));
        if (!placed.Quad.IsUpright)
        {
            foreach (var area in tile.Coverage.Mesh)
            {
                _batch.Add(item, placed.Quad, tile, area.Intersection(part));
            }

            return;
        }

        var placement = Placement.Of(placed.Quad, item.Part, _screen.Size);
        foreach (var area in tile.Coverage.Shown)
        {
            if (area.Intersection(part) is not { HasArea: true } share)
            {
                continue;
            }

            // An item at 3 can be cut by a cover from item 7, but not by one from item 2. The list
            // is refilled by the next call, so its pieces are used up here.
            foreach (var piece in _occlusion.Uncovered(order, placement.ToPixels(share)))
            {
                _batch.Add(item, placed.Quad, tile, placement.ShareOfPiece(piece, share));
            }
        }
    }
}
