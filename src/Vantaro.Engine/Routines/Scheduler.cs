/*
 * Keeps waiting routines in one queue per phase. A running routine enqueues itself on reaching a
 * wait, and the frame loop calls Resume to advance those whose wait is over. A ticket that no
 * longer matches marks an entry that its routine has outrun.
 */
namespace Vantaro.Engine.Routines;

/// <summary>Resumes waiting routines in the order in which they last yielded.</summary>
internal static class Scheduler
{
    private static readonly List<Entry>[] Queues = [[], [], []];

    public static void Enqueue(Routine routine, WaitPhase phase) => Queues[(int)phase].Add(new Entry(routine, routine.Ticket, Time.Frame));

    public static void Resume(WaitPhase phase)
    {
        var queue = Queues[(int)phase];
        // Advancing may enqueue again; such entries land past count and wait for the next pass.
        var (count, kept) = (queue.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var entry = queue[i];
            if (!entry.Routine.IsRunning || entry.Ticket != entry.Routine.Ticket)
            {
                continue;
            }

            // A bare frame wait counts as over at once, so the frame number holds it until a later
            // frame.
            if ((phase != WaitPhase.Frame || entry.Frame < Time.Frame) && IsDue(entry.Routine))
            {
                entry.Routine.Advance();
            }
            else
            {
                queue[kept++] = entry;
            }
        }

        queue.RemoveRange(kept, count - kept);
    }

    private static bool IsDue(Routine routine)
    {
        try
        {
            return routine.IsDue;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, routine);
            routine.Stop();
            return false;
        }
    }

    private readonly record struct Entry(Routine Routine, int Ticket, long Frame);
}
