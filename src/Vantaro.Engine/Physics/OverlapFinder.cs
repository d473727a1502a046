/*
 * Gather copies the bounds and flags of the colliders present into reused arrays and picks an
 * axis; Find then sorts by lower bound there and tests each entry against those that start before
 * it ends. Pairs that pass go to the caller's log. Only the first _count slots count, and one call
 * must finish before the next begins.
 */
namespace Vantaro.Engine.Physics;

/// <summary>Finds the trigger overlaps that somebody listens for, by sweeping along the axis the colliders spread over most.</summary>
internal sealed class OverlapFinder
{
    private Entry[] _entries = [];
    private float[] _starts = [];
    private int _count;

    public void Find<TCollider>(List<TCollider> colliders, TouchLog log)
        where TCollider : Collider
    {
        var axis = Gather(colliders);
        for (var i = 0; i < _count; i++)
        {
            _starts[i] = _entries[i].Min[axis];
        }

        Array.Sort(_starts, _entries, 0, _count);
        for (var i = 0; i < _count; i++)
        {
            ref var a = ref _entries[i];
            var end = a.Max[axis];
            // Starts ascend, so the first one past the end rules out the rest: from 0 to 2 against
            // starts 1, 2 and 3, it stops at 3.
            for (var j = i + 1; j < _count && _starts[j] <= end; j++)
            {
                ref var b = ref _entries[j];
                if (a.MayOverlap(b) && a.Collider.Meets(b.Collider) && a.Collider.Intersects(b.Collider))
                {
                    log.Add(new Touch(a.Collider, b.Collider));
                }
            }
        }

        // Lets go of the colliders, which the kept array would otherwise hold in memory.
        Array.Clear(_entries, 0, _count);
    }

    /// <summary>Fills the entries, and returns the axis to sweep.</summary>
    private int Gather<TCollider>(List<TCollider> colliders)
        where TCollider : Collider
    {
        if (_entries.Length < colliders.Count)
        {
            (_entries, _starts) = (new Entry[colliders.Capacity], new float[colliders.Capacity]);
        }

        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        _count = 0;
        foreach (var collider in colliders)
        {
            if (collider.IsPresent)
            {
                var (min, max) = collider.Reach;
                _entries[_count++] = new Entry(collider, min, max, collider.IsTrigger, collider.HasOverlapListener);
                (low, high) = (Vector3.Min(low, min), Vector3.Max(high, min));
            }
        }

        // Measures lower corners only, as they are what gets sorted. Ties favour x, then y: (4, 9,
        // 9) gives 1.
        var spread = high - low;
        return spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
    }

    private readonly record struct Entry(Collider Collider, Vector3 Min, Vector3 Max, bool IsTrigger, bool IsHeard)
    {
        public bool MayOverlap(in Entry other) =>
            (IsHeard || other.IsHeard)
            && (IsTrigger || other.IsTrigger)
            && Vector3.LessThanOrEqualAll(Min, other.Max)
            && Vector3.LessThanOrEqualAll(other.Min, Max);
    }
}
