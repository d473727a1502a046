/*
 * Keeps only the free stretches, as half-open ranges: TryTake cuts from the front of the first
 * that is long enough, and Return puts a stretch back in order. Callers must remember what they
 * took, since Return does not check it.
 */
namespace Vantaro.Desktop.Drawing;

/// <summary>Lends out stretches of a line, first fit, and joins them up again as they come back.</summary>
internal sealed class RangeAllocator(int size)
{
    /// <summary>In order, and no two touch.</summary>
    private readonly List<(int Start, int End)> _free = [(0, size)];

    public bool IsUnused => _free.Count == 1 && _free[0] == (0, size);

    public bool TryTake(int length, out int start)
    {
        for (var i = 0; i < _free.Count; i++)
        {
            (start, var end) = _free[i];
            if (end - start > length)
            {
                _free[i] = (start + length, end);
                return true;
            }

            if (end - start == length)
            {
                // An exact fit goes altogether, so that no empty range stays listed.
                _free.RemoveAt(i);
                return true;
            }
        }

        start = 0;
        return false;
    }

    public void Return(int start, int length)
    {
        var end = start + length;
        var next = 0;
        while (next < _free.Count && _free[next].Start < start)
        {
            next++;
        }

        // The right neighbour is joined first, so the left one can absorb both: with 0-10 and
        // 20-30 free, returning 10-20 leaves 0-30.
        if (next < _free.Count && _free[next].Start == end)
        {
            end = _free[next].End;
            _free.RemoveAt(next);
        }

        if (next > 0 && _free[next - 1].End == start)
        {
            _free[next - 1] = (_free[next - 1].Start, end);
        }
        else
        {
            _free.Insert(next, (start, end));
        }
    }
}
