using System.Runtime.InteropServices;

namespace Vantaro.Engine.Physics2D;

/// <summary>A shape as convex pieces, in lists that are refilled whenever it moves.</summary>
internal sealed class Outline
{
    private readonly List<Vector2> _corners = [];
    private readonly List<(int Start, int Length, float Radius, Rect Bounds)> _pieces = [];

    public Rect Bounds { get; private set; }

    public int Count => _pieces.Count;

    public Convex this[int index]
    {
        get
        {
            var (start, length, radius, _) = _pieces[index];
            return new Convex(CollectionsMarshal.AsSpan(_corners).Slice(start, length), radius);
        }
    }

    public void Clear()
    {
        _corners.Clear();
        _pieces.Clear();
        Bounds = default;
    }

    /// <summary>Adds a convex piece. The matrix carries its corners, but not its radius.</summary>
    public void Add(ReadOnlySpan<Vector2> corners, in Matrix3x2 toSpace, float radius = 0)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var point = Vector2.Transform(corner, toSpace);
            (min, max) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point));
            _corners.Add(point);
        }

        var bounds = Rect.Between(min, max).Grown(radius);
        Bounds = Count == 0 ? bounds : Bounds.Union(bounds);
        _pieces.Add((_corners.Count - corners.Length, corners.Length, radius, bounds));
    }

    public void AddBox(Rect box, in Matrix3x2 toSpace) =>
        Add([box.Min, new Vector2(box.Right, box.Bottom), box.Max, new Vector2(box.Left, box.Top)], toSpace);

    /// <summary>How many pieces, from the first on, are the same in both.</summary>
    public int CountSharedPieces(Outline other)
    {
        var shared = 0;
        while (shared < Math.Min(Count, other.Count)
            && this[shared].Radius == other[shared].Radius && this[shared].Corners.SequenceEqual(other[shared].Corners))
        {
            shared++;
        }

        return shared;
    }

    public bool Contains(Vector2 point) => Overlaps(new Convex([point], 0), Rect.Between(point, point), gap: 0);

    /// <summary>Whether the two are no further apart than <paramref name="gap"/>.</summary>
    public bool Overlaps(Outline other, float gap = 0)
    {
        for (var i = 0; i < other.Count; i++)
        {
            if (Overlaps(other[i], other._pieces[i].Bounds.Grown(gap), gap))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How far along a segment it first meets the outline, from 0 to 1, and the normal there.</summary>
    public (float Fraction, Vector2 Normal)? Cast(Vector2 from, Vector2 to)
    {
        var reach = Rect.Between(Vector2.Min(from, to), Vector2.Max(from, to));
        var nearest = (Fraction: float.MaxValue, Normal: Vector2.Zero);
        for (var i = 0; i < Count; i++)
        {
            if (_pieces[i].Bounds.Overlaps(reach))
            {
                this[i].Cast(from, to - from, ref nearest);
            }
        }

        return nearest.Fraction <= 1 ? nearest : null;
    }

    private bool Overlaps(Convex piece, Rect reach, float gap)
    {
        for (var i = 0; i < Count && Bounds.Overlaps(reach); i++)
        {
            if (_pieces[i].Bounds.Overlaps(reach) && this[i].Overlaps(piece, gap))
            {
                return true;
            }
        }

        return false;
    }
}
