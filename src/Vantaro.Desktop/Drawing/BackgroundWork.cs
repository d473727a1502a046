/*
 * Runs queued jobs on low-priority background threads. Add wakes a waiting thread, and each thread
 * takes jobs from Next until Dispose sets the closing flag; Next then returns null even if jobs
 * are left. The lock on the queue also guards the flag and the serial number, and jobs run outside
 * it.
 */
namespace Vantaro.Desktop.Drawing;

/// <summary>A few threads that work through jobs, the most urgent first, and leave the other cores to the frame.</summary>
internal sealed class BackgroundWork : IDisposable
{
    /// <summary>
    /// The serial number keeps jobs of equal urgency in order of arrival, which the queue alone
    /// does not promise.
    /// </summary>
    private readonly PriorityQueue<Action, (Urgency, long)> _jobs = new();
    private readonly Thread[] _threads = new Thread[Math.Clamp(Environment.ProcessorCount / 3, 1, 3)];
    private long _serial;
    private bool _closing;

    public BackgroundWork()
    {
        for (var i = 0; i < _threads.Length; i++)
        {
            _threads[i] = new Thread(Work) { Name = "Rasteriser", IsBackground = true, Priority = ThreadPriority.BelowNormal };
            _threads[i].Start();
        }
    }

    public void Add(Urgency urgency, Action job)
    {
        lock (_jobs)
        {
            _jobs.Enqueue(job, (urgency, _serial++));
            Monitor.Pulse(_jobs);
        }
    }

    /// <summary>Waits for the jobs in hand and forgets the rest.</summary>
    public void Dispose()
    {
        lock (_jobs)
        {
            _closing = true;
            Monitor.PulseAll(_jobs);
        }

        Array.ForEach(_threads, thread => thread.Join());
    }

    private void Work()
    {
        while (Next() is { } job)
        {
            job();
        }
    }

    private Action? Next()
    {
        lock (_jobs)
        {
            // Checks again after waking, as another thread may have taken the job.
            while (_jobs.Count == 0 && !_closing)
            {
                Monitor.Wait(_jobs);
            }

            return _closing ? null : _jobs.Dequeue();
        }
    }
}

/// <summary>
/// The order of the names matters, because the lowest value is dequeued first.
/// </summary>
internal enum Urgency
{
    OnScreen,
    OnStage,
    Someday,
}
