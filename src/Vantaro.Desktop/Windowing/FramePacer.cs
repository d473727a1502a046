namespace Vantaro.Desktop.Windowing;

/// <summary>Turns real time into sixty steps a second, whatever the display's rate.</summary>
internal sealed class FramePacer
{
    /// <summary>After a longer stall the game loses the time, rather than leaping ahead unseen.</summary>
    public const int MaxCatchUp = 4;

    /// <summary>How early a step may run, so that jitter at 60 Hz does not deal none to one frame and two to the next.</summary>
    private const double Slack = 0.25;

    private TimeSpan _last;

    /// <summary>In steps; below zero after one that ran early.</summary>
    private double _owed;

    /// <summary>How long after the last call to <see cref="StepsDue"/> the next step falls.</summary>
    public TimeSpan UntilNextStep => TimeSpan.FromSeconds((1 - _owed) / Time.FramesPerSecond);

    /// <summary>Drops the time that has passed, and makes one step due.</summary>
    public void Skip(TimeSpan now) => (_last, _owed) = (now, 1);

    public int StepsDue(TimeSpan now)
    {
        _owed = Math.Min(_owed + (now - _last).TotalSeconds * Time.FramesPerSecond, MaxCatchUp);
        _last = now;
        var steps = (int)(_owed + Slack);
        _owed -= steps;
        return steps;
    }
}
