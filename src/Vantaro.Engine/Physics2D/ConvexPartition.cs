/*
 * Works on an anticlockwise ring, so that a positive turn means a corner that bulges outwards. A
 * ring that is convex and small enough is returned whole; otherwise triangles are cut off one at a
 * time. Each cut removes a corner and may straighten its neighbours, so straight corners are
 * dropped before the next search.
 */
namespace Vantaro.Engine.Physics2D;

/// <summary>Cuts a simple polygon into convex pieces that are small enough for the solver.</summary>
internal static class ConvexPartition
{
    private const int MaxCorners = 8;
    private const float Straight = 1e-7f;

    /// <summary>Clips ears. A path that crosses itself yields the pieces found until it has none left.</summary>
    public static List<Vector2[]> Of(ReadOnlySpan<Vector2> path)
    {
        List<Vector2> ring = [.. path];
        if (Convex.SignedArea(path) < 0)
        {
            ring.Reverse();
        }

        DropStraightCorners(ring);
        // A convex ring over the limit is clipped too: ten corners become eight triangles.
        if (ring.Count is >= 3 and <= MaxCorners && Enumerable.Range(0, ring.Count).All(corner => Turn(ring, corner) > 0))
        {
            return [[.. ring]];
        }

        List<Vector2[]> pieces = [];
        while (ring.Count >= 3 && ShortestEar(ring) is { } ear)
        {
            pieces.Add([At(ring, ear - 1), ring[ear], At(ring, ear + 1)]);
            ring.RemoveAt(ear);
            DropStraightCorners(ring);
        }

        return pieces;
    }

    private static void DropStraightCorners(List<Vector2> ring)
    {
        // Going backwards keeps removals from shifting corners still to be visited. Repeated
        // points go as well, since their turn is zero.
        for (var corner = ring.Count - 1; corner >= 0; corner--)
        {
            if (MathF.Abs(Turn(ring, corner)) <= Straight)
            {
                ring.RemoveAt(corner);
            }
        }
    }

    // The shortest cut keeps the triangles compact, and with them their bounds.
    private static int? ShortestEar(List<Vector2> ring)
    {
        int? best = null;
        var shortest = float.MaxValue;
        for (var corner = 0; corner < ring.Count; corner++)
        {
            var cut = Vector2.DistanceSquared(At(ring, corner - 1), At(ring, corner + 1));
            if (cut < shortest && Turn(ring, corner) > 0 && IsEmpty(ring, [At(ring, corner - 1), ring[corner], At(ring, corner + 1)]))
            {
                (best, shortest) = (corner, cut);
            }
        }

        return best;
    }

    private static bool IsEmpty(List<Vector2> ring, ReadOnlySpan<Vector2> triangle)
    {
        foreach (var point in ring)
        {
            // The rim counts as enclosed, so the triangle's own corners must be skipped, or no ear
            // would ever be empty.
            if (!triangle.Contains(point) && Convex.Encloses(triangle, point))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Adding the count first lets -1 wrap to the last corner.
    /// </summary>
    private static Vector2 At(List<Vector2> ring, int index) => ring[(index + ring.Count) % ring.Count];

    private static float Turn(List<Vector2> ring, int corner) =>
        Vector2.Cross(ring[corner] - At(ring, corner - 1), At(ring, corner + 1) - ring[corner]);
}
