namespace Vantaro.Engine.Routines;

/// <summary>The handle of steps that run across frames on behalf of a component.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private IEnumerator<Wait>? _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private List<Routine>? _waiters;
    private Wait _wait;
    private int _generation;
    private bool _started;
    private bool _stepping;

    private Routine(Component owner, IEnumerator<Wait> steps) => (_owner, _steps) = (owner, steps);

    public bool IsRunning => _started && _generation == _owner.RoutineGeneration;

    /// <summary>Changes whenever the routine's place in the scheduler's queues becomes void.</summary>
    internal int Ticket { get; private set; }

    internal bool IsDue => _wait.IsOver;

    /// <summary>Ends the routine at its current wait. Routines that it started and awaits go on.</summary>
    public void Stop() => _started = false;

    /// <summary>Carries on at once from the wait at which the routine was stopped. Nothing runs on a node that is not live.</summary>
    public void Resume()
    {
        if (IsRunning || _steps is null || _owner.IsDestroyed || !_owner.Node.IsLive)
        {
            return;
        }

        (_started, _generation) = (true, _owner.RoutineGeneration);
        if (!_stepping)
        {
            Advance();
        }
    }

    public override string ToString() => $"A routine of {_owner}";

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Resume();
        return routine;
    }

    internal void Advance()
    {
        Ticket++;
        _stepping = true;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            _steps = null;
        }

        _stepping = false;
        if (_steps is null)
        {
            Finish();
        }
        else if (IsRunning)
        {
            Scheduler.Enqueue(this, _wait.Phase);
            if (_wait.Awaited is { IsRunning: true } awaited)
            {
                (awaited._waiters ??= []).Add(this);
            }
        }
    }

    private void RunToNextWait()
    {
        while (_steps is not null)
        {
            if (!_steps.MoveNext())
            {
                _steps = _callers is { Count: > 0 } ? _callers.Pop() : null;
            }
            else if (_steps.Current.Inner is { } inner)
            {
                (_callers ??= new Stack<IEnumerator<Wait>>()).Push(_steps);
                _steps = inner;
            }
            else
            {
                _wait = _steps.Current;
                return;
            }

            if (!IsRunning)
            {
                return;
            }
        }
    }

    private void Finish()
    {
        (_started, _wait, _callers) = (false, default, null);
        if (_waiters is null)
        {
            return;
        }

        foreach (var waiter in _waiters)
        {
            if (waiter is { IsRunning: true, _stepping: false } && waiter._wait.Awaited == this)
            {
                waiter.Advance();
            }
        }
    }
}
