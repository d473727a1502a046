/*
 * Turns pieces of pictures into clip-space quads and draws them plain or alpha-tested. Add works
 * out a quad's corners, colours and texture coordinates, finds the screen cells under it, and
 * copies it into a pending Call that keeps a map of the cells it covers. Nothing reaches the
 * device until Flush, which draws the pending calls in order and frees their slots for reuse.
 * AlphaCutoff is read at Flush rather than at Add, so flush before changing it.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Vantaro.Desktop.Drawing;

/// <summary>
/// Gathers quads into as few draw calls as it can: a quad joins an earlier call with its texture when nothing in
/// between comes near it. Flush it before changing the device's state.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    /// <summary>
    /// Sizes the shared index list, so no call may hold more quads. Their 8192 vertices are
    /// numbered 0 to 8191, which fits a short.
    /// </summary>
    private const int MostQuads = 2048;

    /// <summary>
    /// Two triangles to a quad, split along the diagonal from corner 0 to corner 2: quad 1 gets 4,
    /// 5, 6, 4, 6, 7.
    /// </summary>
    private static readonly short[] Indices =
        [.. Enumerable.Range(0, MostQuads).SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => (short)(quad * 4 + corner)))];

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _plain;
    private readonly AlphaTestEffect _cutOut;
    private readonly List<Call> _calls = [];
    /// <summary>
    /// The offsets must follow the fields of Vertex: 16 bytes of position, 8 of texture
    /// coordinates, 4 of colour.
    /// </summary>
    private readonly VertexDeclaration _layout = new(
        new VertexElement(0, VertexElementFormat.Vector4, VertexElementUsage.Position, 0),
        new VertexElement(16, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(24, VertexElementFormat.Color, VertexElementUsage.Color, 0));

    /// <summary>
    /// How many calls at the front of _calls await drawing. Those behind them are idle, kept for
    /// their vertex arrays.
    /// </summary>
    private int _pendingCalls;

    public QuadBatch(GraphicsDevice device)
    {
        // The effects' matrices stay at identity: vertices arrive in clip space, so all cameras share a batch.
        _device = device;
        _plain = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
        _cutOut = new AlphaTestEffect(device) { AlphaFunction = CompareFunction.GreaterEqual };
    }

    /// <summary>When set, pixels less opaque than this are left out.</summary>
    public float? AlphaCutoff { get; set; }

    public int DrawCalls { get; private set; }

    public int Quads { get; private set; }

    /// <inheritdoc cref="FrameStatistics.Overdraw"/>
    public float Overdraw { get; private set; }

    /// <summary>
    /// Overdraw grows in Add but the other two in Flush, so reset while nothing is pending, or the
    /// counts will cover different quads.
    /// </summary>
    public void ResetCounts() => (DrawCalls, Quads, Overdraw) = (0, 0, 0);

    /// <summary>Adds the piece of an item that shows the given share of its picture.</summary>
    public void Add(in DrawItem item, in ClipQuad quad, Tile tile, Rect share)
    {
        if (!share.HasArea)
        {
            return;
        }

        // Shares are of the whole picture, but the quad and its colours span the item's part
        // alone. With a part from 0.5 to 1 across, a share that starts at 0.75 starts halfway
        // along the quad.
        var from = (share.Min - item.Part.Min) / item.Part.Size;
        var to = (share.Max - item.Part.Min) / item.Part.Size;
        var left = Pack(Color.Lerp(item.Left, item.Right, from.X), item.Blend);
        var right = item.Left == item.Right ? left : Pack(Color.Lerp(item.Left, item.Right, to.X), item.Blend);
        var (low, high) = (tile.Origin + share.Min * tile.Span, tile.Origin + share.Max * tile.Span);

        Span<Vertex> corners = stackalloc Vertex[4];
        corners[0] = new Vertex(quad.At(from), low, left);
        corners[1] = new Vertex(quad.At(new Vector2(to.X, from.Y)), new Vector2(high.X, low.Y), right);
        corners[2] = new Vertex(quad.At(to), high, right);
        corners[3] = new Vertex(quad.At(new Vector2(from.X, to.Y)), new Vector2(low.X, high.Y), left);
        Overdraw += ScreensCovered(corners);

        var cells = CellsUnder(corners);
        CallFor(tile.Page?.Texture, cells).Add(corners, cells);
    }

    public void Flush()
    {
        for (var i = 0; i < _pendingCalls; i++)
        {
            Draw(_calls[i]);
        }

        _pendingCalls = 0;
    }

    public void Dispose()
    {
        _plain.Dispose();
        _cutOut.Dispose();
        _layout.Dispose();
    }

    /// <summary>
    /// Takes the corners' bounding box, so a slanted quad claims cells that it does not cover.
    /// Claiming too many only costs a merge; missing one could draw overlapping quads in the wrong
    /// order.
    /// </summary>
    private static ScreenCells.Block CellsUnder(ReadOnlySpan<Vertex> corners)
    {
        var (min, max) = (Vector2.One, -Vector2.One);
        foreach (var corner in corners)
        {
            // A corner behind the camera has no place on the screen, and its quad may reach anywhere.
            if (corner.Position.W <= 0)
            {
                return ScreenCells.Under(-Vector2.One, Vector2.One);
            }

            (min, max) = (Vector2.Min(min, OnScreen(corner)), Vector2.Max(max, OnScreen(corner)));
        }

        return ScreenCells.Under(min, max);
    }

    private static Vector2 OnScreen(Vertex corner) =>
        Vector2.Clamp(corner.Position.AsVector2() / MathF.Max(corner.Position.W, float.Epsilon), -Vector2.One, Vector2.One);

    /// <summary>Exact for an upright quad, and near enough for a slanted one that leaves the screen.</summary>
    private static float ScreensCovered(ReadOnlySpan<Vertex> corners)
    {
        // Half the cross product of the diagonals is the area, and the screen's own area is 2 by
        // 2, hence 8. A full-screen quad has diagonals (2, 2) and (-2, 2), whose cross product of
        // 8 makes one screen.
        var (a, b) = (OnScreen(corners[2]) - OnScreen(corners[0]), OnScreen(corners[3]) - OnScreen(corners[1]));
        return MathF.Abs(a.X * b.Y - a.Y * b.X) / 8;
    }

    /// <summary>Premultiplied. Light that hides nothing behind it is additive, so both blend modes share one state.</summary>
    private static uint Pack(Color tint, BlendMode blend)
    {
        // Half-opaque white rounds from 127.5 to 128 a channel and packs as 0x80808080, or as
        // 0x00808080 when additive.
        var alpha = Maths.Clamp01(tint.A);
        var bytes = Vector4.Round(Vector4.Clamp(new Vector4(tint.R, tint.G, tint.B, 1), Vector4.Zero, Vector4.One) * alpha * byte.MaxValue);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (blend == BlendMode.Additive ? 0 : (uint)bytes.W << 24);
    }

    /// <summary>
    /// Walks back from the newest call and stops at the first that touches the quad's cells, as the
    /// quad must not be drawn before that one. The touched call itself may still be joined, because
    /// quads within a call keep their order. With calls A and B pending, a quad with A's texture
    /// joins A if B is clear of it, and otherwise begins a third call.
    /// </summary>
    private Call CallFor(Texture2D? texture, ScreenCells.Block cells)
    {
        Call? earliest = null;
        for (var i = _pendingCalls - 1; i >= 0; i--)
        {
            earliest = _calls[i].Texture == texture && _calls[i].Quads < MostQuads ? _calls[i] : earliest;
            if (_calls[i].Cells.Touch(cells))
            {
                break;
            }
        }

        if (earliest is null && _pendingCalls == _calls.Count)
        {
            _calls.Add(new Call());
        }

        return earliest ?? _calls[_pendingCalls++].Begin(texture);
    }

    private void Draw(Call call)
    {
        if (AlphaCutoff is { } cutoff)
        {
            _cutOut.Texture = call.Texture;
            // At least 1, since with a reference of 0 even fully clear pixels would pass.
            _cutOut.ReferenceAlpha = Math.Clamp((int)MathF.Round(cutoff * byte.MaxValue), 1, byte.MaxValue);
            _cutOut.CurrentTechnique.Passes[0].Apply();
        }
        else
        {
            _plain.Texture = call.Texture;
            _plain.CurrentTechnique.Passes[0].Apply();
        }

        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, call.Vertices, 0, call.Quads * 4, Indices, 0, call.Quads * 2, _layout);
        DrawCalls++;
        Quads += call.Quads;
    }

    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private readonly record struct Vertex(Vector4 Position, Vector2 Texel, uint Tint);

    private sealed class Call
    {
        private Vertex[] _vertices = new Vertex[256];

        public Texture2D? Texture { get; private set; }

        public Vertex[] Vertices => _vertices;

        public int Quads { get; private set; }

        public ScreenCells Cells { get; } = new();

        public Call Begin(Texture2D? texture)
        {
            (Texture, Quads) = (texture, 0);
            // Marks left from the slot's last use would stop merges for no reason.
            Cells.Clear();
            return this;
        }

        public void Add(ReadOnlySpan<Vertex> corners, ScreenCells.Block cells)
        {
            // 256 vertices hold 64 quads, and five doublings reach exactly the 8192 of a full
            // call.
            if (Quads * 4 == _vertices.Length)
            {
                Array.Resize(ref _vertices, 2 * _vertices.Length);
            }

            corners.CopyTo(_vertices.AsSpan(Quads++ * 4));
            Cells.Mark(cells);
        }
    }
}
