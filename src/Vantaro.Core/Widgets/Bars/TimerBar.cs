namespace Vantaro.Core.Widgets.Bars;

/// <summary>Widens a node as wall-clock time passes, so it goes on through pauses and while the app is away.</summary>
public sealed class TimerBar(Node progressBar) : Component
{
    private static readonly DateTime LongAgo = new(1900, 1, 1);

    private bool _counting;
    private int _totalTime;

    /// <summary>Seconds counted so far. A clock that goes back takes none of them away.</summary>
    private double _currentTime;

    private Action? _callback;
    private DateTime _startTime;

    /// <summary>Ignored while counting. Returns the start that was given, or else the present.</summary>
    /// <param name="time">Seconds, at least 1.</param>
    public DateTime StartTimer(int time, DateTime? startTime = null, Action? callback = null)
    {
        if (_counting)
        {
            return WallClock.Now;
        }

        Reset();
        (_counting, _totalTime, _callback, _startTime) = (true, time, callback, startTime ?? WallClock.Now);
        return _startTime;
    }

    /// <summary>Empties the bar; counting goes on.</summary>
    public void Reset()
    {
        _currentTime = 0;
        Show(0);
    }

    public void StopTimer()
    {
        _counting = false;
        Reset();
    }

    /// <summary>Has the next frame complete a running timer.</summary>
    public void Finish() => _startTime = LongAgo;

    protected override void Tick()
    {
        if (!_counting)
        {
            return;
        }

        _currentTime = WallClock.CountSince(ref _startTime, _currentTime);
        _counting = _currentTime < _totalTime;
        Show(_counting ? Maths.Clamp01((float)(_currentTime / _totalTime)) : 1);
        if (!_counting)
        {
            _callback?.Invoke();
        }
    }

    private void Show(float share) => progressBar.LocalScale = new Vector3(share, 1, 1);
}
