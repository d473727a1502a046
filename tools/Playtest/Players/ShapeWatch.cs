using Vantaro.Core.Tweens;
using Vantaro.Games.ShapeFlyer;
using Vantaro.Games.ShapeFlyer.Shapes;
using static Vantaro.Games.ShapeFlyer.Shapes.BaseClassShape;

namespace Vantaro.Playtest.Players;

/// <summary>Watches where one shape blocks Zorrin's line, frame by frame, and expects it to do the same in its next round.</summary>
public sealed class ShapeWatch(BaseClassShape shape)
{
    /// <summary>The line is cut into 64 cells about the shape, a bit for each.</summary>
    private const float Cell = 0.125f;

    private const int Cells = 64;
    private const float DiscSpacing = 0.15f;

    /// <summary>A tween spends about this much longer on a pass than it is given.</summary>
    private const int SpareFramesAPass = 2;

    private readonly List<Collider2D> _colliders = shape.Node.GetAllInChildren<Collider2D>();
    private readonly List<ulong> _seen = [];
    private ulong _ever;
    private float? _lastLook;

    public BaseClassShape Shape => shape;

    /// <summary>Frames after which the motion repeats.</summary>
    public int Round { get; } = RoundOf(shape);

    /// <summary>Watched through a whole round, past the rest that it may start with.</summary>
    public bool IsKnown => _seen.Count > Round + Time.FramesPerSecond;

    public void Look()
    {
        // Frames that went by unseen, as while a pause set in, keep their places with what the round before showed.
        var unseen = _lastLook is { } last ? Maths.Round((Time.Now - last) * Time.FramesPerSecond) - 1 : 0;
        for (var frame = 0; frame < unseen; frame++)
        {
            _seen.Add(_seen.Count >= Round ? _seen[^Round] : ulong.MaxValue);
        }

        _lastLook = Time.Now;
        var blocked = 0UL;
        foreach (var collider in _colliders)
        {
            blocked |= CellsOf(collider);
        }

        _seen.Add(blocked);
        _ever |= blocked;
    }

    /// <summary>Whether Zorrin would touch it, that many frames from now, with his middle at what is now this x.</summary>
    public bool Blocks(float x, int frames)
    {
        var then = _seen.Count - 1 + frames - (frames > 0 ? (frames + Round - 1) / Round * Round : 0);
        return Has(then >= 0 ? _seen[then] : ulong.MaxValue, x);
    }

    public bool EverBlocks(float x) => IsKnown ? Has(_ever, x) : MathF.Abs(x - shape.Node.X) < Course.ObstacleReach + Course.FlyerRadius;

    private static int RoundOf(BaseClassShape shape)
    {
        var (passes, rest) = (shape as OtherShape)?.Motion switch
        {
            null => (1, 0),
            { ShapeType: OtherShapeType.STAIRS } => (2, 0),
            { LoopType: LoopType.Incremental } motion => (Maths.Round(360 / motion.ValueToAnimate), motion.Delay),
            var motion => (motion.LoopType == LoopType.Yoyo ? 2 : 1, motion.Delay),
        };
        return passes * (Maths.Round((shape.LoopTime + rest) * Time.FramesPerSecond) + SpareFramesAPass);
    }

    private bool Has(ulong cells, float x) => CellAt(x) is >= 0 and < Cells and var cell && (cells >> cell & 1) != 0;

    private int CellAt(float x) => Maths.Floor((x - shape.Node.X) / Cell) + Cells / 2;

    private ulong CellsOf(Collider2D collider)
    {
        var cells = 0UL;
        switch (collider)
        {
            case CircleCollider2D circle:
                return CellsOf(collider.Node, circle.Offset, circle.Radius * collider.Node.WorldScale.X);
            case CapsuleCollider2D capsule:
                var half = (capsule.Size.Y - capsule.Size.X) / 2;
                for (var y = -half; y < half + DiscSpacing; y += DiscSpacing)
                {
                    cells |= CellsOf(collider.Node, new Vector2(0, MathF.Min(y, half)), capsule.Size.X / 2);
                }

                break;
            case ChainCollider2D chain:
                foreach (var point in chain.Points)
                {
                    cells |= CellsOf(collider.Node, point, chain.Radius);
                }

                break;
        }

        return cells;
    }

    private ulong CellsOf(Node node, Vector2 discCentre, float radius)
    {
        var (centre, reach) = (node.ToWorld(discCentre.WithZ(0)), radius + Course.FlyerRadius);
        if (MathF.Abs(centre.Y) >= reach)
        {
            return 0;
        }

        var half = MathF.Sqrt(reach * reach - centre.Y * centre.Y);
        return (2UL << CellAt(centre.X + half)) - (1UL << CellAt(centre.X - half));
    }
}
