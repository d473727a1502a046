/*
 * Holds an axis-aligned box as two corners, with operations that return new values and leave the
 * box as it is. Ray casts and the box solver's sweeps rest on its segment test, which narrows the
 * stretch of the segment inside the box axis by axis.
 */
namespace Vantaro.Engine.Physics3D;

/// <summary>A box along the world's axes.</summary>
public readonly record struct Box(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Box Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    /// <summary>
    /// Boxes that only share a face count as overlapping.
    /// </summary>
    public bool Overlaps(Box other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Box Moved(Vector3 by) => new(Min + by, Max + by);

    public Box Grown(Vector3 margin) => new(Min - margin, Max + margin);

    public Box Union(Box other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>How far along a segment it enters the box, and across which axis: none if it starts inside.</summary>
    internal (float Fraction, int? Axis)? Entry(Vector3 from, Vector3 way)
    {
        (float Fraction, int? Axis) entry = (0, null);
        // Starting from the stretch 0 to 1 rules out boxes behind the start or past the end.
        var exit = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var (toMin, toMax) = (Min[axis] - from[axis], Max[axis] - from[axis]);
            if (way[axis] != 0)
            {
                var (near, far) = way[axis] > 0 ? (toMin / way[axis], toMax / way[axis]) : (toMax / way[axis], toMin / way[axis]);
                // The latest entry and the earliest exit count. For a box from 2 to 4 on X, a way
                // of 10 from 0 gives 0.2 and 0.4. A start inside has only negative entries, so the
                // axis stays null.
                entry = near >= entry.Fraction ? (near, axis) : entry;
                exit = MathF.Min(exit, far);
            }
            else if (toMin > 0 || toMax < 0)
            {
                // Without movement on this axis, a start outside its range can never get in.
                return null;
            }
        }

        return entry.Fraction <= exit ? entry : null;
    }
}
