namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>A count-down by the wall clock, so that it goes on while the game is shut. A rocket flies along its bar.</summary>
public sealed class TimerWithBar(Label label, Node progressBar, Node rocket) : Component
{
    private const float BarLength = 2.5f;
    private const float BarY = 0.66f;
    private const float LabelX = -0.46f;

    private bool _counting;
    private int _totalTime;
    private double _currentTime;
    private DateTime? _startTime;
    private Action? _callback;
    private int? _shownSeconds;

    public delegate void TimesUp();

    public static event TimesUp? OnTimesUp;

    public required Node BackgroundNoButton { private get; init; }

    public required Node BackgroundButton { private get; init; }

    /// <summary>Told of the new start when the clock has gone back, so that the owner can keep it.</summary>
    public Action<DateTime>? OnStartMoved { private get; set; }

    /// <summary>The template: a plate 3 wide around the node, under the bar. As a button it leaves its right end free.</summary>
    public static TimerWithBar Create()
    {
        var node = new Node("Timer");
        var asButton = node.AddPanel(2.1f, 0.76f, "ui/inset", LabelX);
        var plain = node.AddPanel(3.02f, 0.76f, "ui/inset");
        plain.AddSprite("icons/clock", 1.05f, scale: 0.8f);
        var label = node.AddLabel("", LabelX + 0.04f, -0.02f, size: 0.44f, box: new Vector2(1.85f, 0.6f));
        label.Wraps = false;

        var track = node.AddChild("Track", y: BarY);
        track.AddSprite("ui/bar-back", scale: 0.75f, size: new Vector2((BarLength + 0.1f) / 0.75f, 0.44f));
        var window = track.AddChild("Window");
        window.Scale = 0.7f;
        var mask = window.Add(new SpriteMask("ui/bar-fill") { Size = new Vector2(BarLength / window.Scale, 0.32f) });
        var bar = track.AddChild("Bar", -BarLength / 2);
        bar.AddSprite("ui/pixel", BarLength / 2, size: new Vector2(BarLength, 0.3f), color: Palette.Green).Masking = mask.Inside;
        track.AddSprite("missions/flag", BarLength / 2 + 0.14f, 0.1f, scale: 0.8f);
        var rocket = track.AddSprite("icons/rocket", scale: 0.9f).Node;
        rocket.LocalAngle = -45;
        return node.Add(new TimerWithBar(label, bar, rocket) { BackgroundNoButton = plain, BackgroundButton = asButton });
    }

    /// <summary>Such as "1h 2m 05s ", with the blank at its end.</summary>
    public static string SecondsToString(int seconds)
    {
        var (hours, minutes) = (seconds / 3600, seconds % 3600 / 60);
        return FormattableString.Invariant($"{(hours > 0 ? FormattableString.Invariant($"{hours}h ") : "")}{minutes}m {seconds % 60:00}s ");
    }

    /// <summary>Returns the start time used. A timer that is counting already is left as it is.</summary>
    public DateTime StartTimer(int time, DateTime? startTime, Action? callback, bool isButton)
    {
        if (_counting)
        {
            return WallClock.Now;
        }

        (_callback, _totalTime, _startTime, _counting) = (callback, time, startTime ?? WallClock.Now, true);
        Reset();
        SetBackgroundAsButton(isButton);
        return _startTime.Value;
    }

    public void StopTimer()
    {
        _counting = false;
        Reset();
    }

    public void SetTotalTime(int time) => _totalTime = time;

    public int GetTotalTime() => _totalTime;

    public DateTime? GetStartTime() => _startTime;

    /// <summary>Whole seconds, as of the last frame.</summary>
    public int GetRemainingTime() => Math.Max(0, _totalTime - (int)_currentTime);

    public void SetBackgroundAsButton(bool isButton) => (BackgroundButton.Active, BackgroundNoButton.Active) = (isButton, !isButton);

    protected override void Tick()
    {
        if (!_counting)
        {
            return;
        }

        var start = _startTime.GetValueOrDefault();
        _currentTime = WallClock.CountSince(ref start, _currentTime);
        if (start != _startTime.GetValueOrDefault())
        {
            _startTime = start;
            OnStartMoved?.Invoke(start);
        }

        if (_currentTime >= _totalTime)
        {
            _currentTime = _totalTime;
            OnTimesUp?.Invoke();
            _callback?.Invoke();
            _counting = false;
        }

        if (_shownSeconds != GetRemainingTime())
        {
            _shownSeconds = GetRemainingTime();
            label.Text = SecondsToString(GetRemainingTime());
        }

        if (_totalTime > 0)
        {
            ShowProgress((float)(_currentTime / _totalTime));
        }
    }

    private void Reset()
    {
        _currentTime = 0;
        ShowProgress(0);
    }

    private void ShowProgress(float share)
    {
        progressBar.LocalScale = Vector3.One with { X = share };
        rocket.LocalX = Maths.Lerp(-BarLength / 2, BarLength / 2, share);
    }
}
