/*
 * Tests and casts against shapes reduced to bare sides and corners, widened by a radius. Overlaps
 * compares the sides of both shapes pair by pair, then lets Encloses settle the case of one lying
 * within the other. Cast tries the sides shifted by the radius, then a circle at each corner, and
 * keeps the smallest fraction, so one running result can pass through several pieces. The corners
 * are a view of the caller's memory, which must not be refilled meanwhile.
 */
namespace Vantaro.Engine.Physics2D;

/// <summary>Everything within a radius of a point, a segment or a convex polygon of either winding.</summary>
internal readonly ref struct Convex(ReadOnlySpan<Vector2> corners, float radius)
{
    public ReadOnlySpan<Vector2> Corners { get; } = corners;

    public float Radius { get; } = radius;

    /// <summary>From the first corner to the last.</summary>
    public Vector2 Way => Corners[^1] - Corners[0];

    /// <summary>
    /// A segment has one side, not the same one twice; a lone point has one of zero length, as Side
    /// wraps back to it.
    /// </summary>
    private int SideCount => Corners.Length > 2 ? Corners.Length : 1;

    /// <summary>Positive for an anticlockwise path.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> path)
    {
        var doubled = 0f;
        for (var i = 2; i < path.Length; i++)
        {
            doubled += Vector2.Cross(path[i - 1] - path[0], path[i] - path[0]);
        }

        return doubled / 2;
    }

    /// <summary>The rim counts as inside; a polygon with no area has no inside.</summary>
    public static bool Encloses(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var (left, right) = (false, false);
        for (int i = 0, last = polygon.Length - 1; i < polygon.Length; last = i++)
        {
            var side = Vector2.Cross(polygon[i] - polygon[last], point - polygon[last]);
            (left, right) = (left || side > 0, right || side < 0);
        }

        // Inside, the point lies on one side of the edges only. With no area, a point on the line
        // sets neither flag and one off it sets both.
        return polygon.Length > 2 && left != right;
    }

    public bool Overlaps(Convex other, float gap = 0)
    {
        var reach = Radius + other.Radius + gap;
        for (var i = 0; i < SideCount; i++)
        {
            for (var j = 0; j < other.SideCount; j++)
            {
                if (DistanceSquared(Side(i), other.Side(j)) <= reach * reach)
                {
                    return true;
                }
            }
        }

        // No sides came within reach, so an overlap is left only if one shape holds the other
        // whole, and any one corner tells.
        return Encloses(Corners, other.Corners[0]) || Encloses(other.Corners, Corners[0]);
    }

    /// <summary>Improves on the nearest hit so far of the segment from <paramref name="from"/> along <paramref name="way"/>.</summary>
    public void Cast(Vector2 from, Vector2 way, ref (float Fraction, Vector2 Normal) nearest)
    {
        if (Overlaps(new Convex([from], 0)))
        {
            nearest = (0, -way.Normalized);
            return;
        }

        for (var i = 0; i < SideCount; i++)
        {
            var (start, end) = Side(i);
            var normal = new Vector2(start.Y - end.Y, end.X - start.X).Normalized;
            // Facing the normal against the cast makes the winding irrelevant.
            normal = Vector2.Dot(normal, way) > 0 ? -normal : normal;
            if (Crossing(from, way, start + normal * Radius, end - start) is { } fraction && fraction < nearest.Fraction)
            {
                nearest = (fraction, normal);
            }
        }

        for (var i = 0; Radius > 0 && i < Corners.Length; i++)
        {
            var away = from - Corners[i];
            var (along, squared) = (Vector2.Dot(away, way), way.LengthSquared());
            // The smaller root is the entry into the circle: away (-3, 0), way (4, 0) and radius 1
            // give (12 - 4) / 16 = 0.5.
            var fraction = (-along - MathF.Sqrt(along * along - squared * (away.LengthSquared() - Radius * Radius))) / squared;

            // A miss is NaN, which fails the comparisons.
            if (fraction is >= 0 and <= 1 && fraction < nearest.Fraction)
            {
                nearest = (fraction, (away + way * fraction).Normalized);
            }
        }
    }

    /// <summary>How far along the first of two segments they cross.</summary>
    private static float? Crossing(Vector2 from, Vector2 way, Vector2 otherFrom, Vector2 otherWay)
    {
        const float Parallel = 1e-9f;
        var turn = Vector2.Cross(way, otherWay);
        // Parallel segments may divide by zero here; the test of turn below discards the result.
        var (own, other) = (Vector2.Cross(otherFrom - from, otherWay) / turn, Vector2.Cross(otherFrom - from, way) / turn);
        return MathF.Abs(turn) > Parallel && own is >= 0 and <= 1 && other is >= 0 and <= 1 ? own : null;
    }

    /// <summary>
    /// Segments that do not cross are nearest at an end of one of them, so four end-to-segment
    /// distances suffice, also for parallel ones.
    /// </summary>
    private static float DistanceSquared((Vector2 Start, Vector2 End) a, (Vector2 Start, Vector2 End) b) =>
        Crossing(a.Start, a.End - a.Start, b.Start, b.End - b.Start) is not null
            ? 0
            : MathF.Min(
                MathF.Min(DistanceSquared(a.Start, b), DistanceSquared(a.End, b)),
                MathF.Min(DistanceSquared(b.Start, a), DistanceSquared(b.End, a)));

    private static float DistanceSquared(Vector2 point, (Vector2 Start, Vector2 End) side)
    {
        var way = side.End - side.Start;
        // A side of zero length would divide zero by zero, so its start stands for it.
        var along = way == Vector2.Zero ? 0 : Maths.Clamp01(Vector2.Dot(point - side.Start, way) / way.LengthSquared());
        return Vector2.DistanceSquared(point, side.Start + way * along);
    }

    private (Vector2 Start, Vector2 End) Side(int index) => (Corners[index], Corners[(index + 1) % Corners.Length]);
}
