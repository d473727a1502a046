namespace Vantaro.Engine.Animation;

/// <summary>One playing of a clip on a track, from the moment that it is set or queued.</summary>
public sealed class Playback
{
    private readonly FittedClip? _fitted;
    private double _time;
    private float _mixTime;
    private bool _hasAdvanced;

    // What it is fading in over.
    private Playback? _earlier;

    internal Playback(FittedClip? fitted, bool loop) => (_fitted, Loop) = (fitted, loop);

    /// <summary>Raised on reaching the clip's end, once a lap when it loops; never after it has been replaced.</summary>
    public event Action? Completed;

    /// <summary>None for an empty playback, which only fades out what came before it.</summary>
    public Clip? Clip => _fitted?.Clip;

    public string? Name => Clip?.Name;

    public float Length => Clip?.Length ?? 0;

    public bool Loop { get; }

    public float Speed { get; set => field = MathF.Max(0, value); } = 1;

    /// <summary>Seconds over which it fades in over the playback before it.</summary>
    public float Mix { get; set; }

    /// <summary>Clip seconds played, counting on through laps and past the end. Setting it raises no events.</summary>
    public float Time { get => (float)_time; set => _time = MathF.Max(0, value); }

    /// <summary>Whether it has played through at least once.</summary>
    public bool IsComplete => _time >= Length;

    internal Playback? Next { get; set; }

    /// <summary>The <see cref="Time"/> at which <see cref="Next"/> takes over.</summary>
    internal double HandOverTime { get; set; }

    internal double EndOfLap => Loop ? (Math.Floor(_time / Length) + 1) * Length : Math.Max(Length, _time);

    internal bool IsSpent => _fitted is null && _earlier is null && Next is null;

    private float Progress => (float)(Loop ? _time / Length % 1 : Math.Min(_time / Length, 1));

    /// <summary>Starts fading in over another. One that never got to play is passed over, so that chains stay short.</summary>
    internal void Succeed(Playback? earlier) => _earlier = earlier is { _hasAdvanced: true } ? earlier : earlier?._earlier;

    /// <summary>Moves on by some seconds, and lists the events and ends that it passes.</summary>
    internal void Advance(float seconds, List<Notice>? notices) => Advance(seconds, _time + seconds * Speed, notices);

    /// <summary>Moves on to <see cref="HandOverTime"/> exactly, and returns the seconds that this took.</summary>
    internal float AdvanceToHandOver(List<Notice> notices)
    {
        var seconds = _time < HandOverTime ? (float)((HandOverTime - _time) / Speed) : 0;
        Advance(seconds, Math.Max(_time, HandOverTime), notices);
        return seconds;
    }

    internal bool HandsOverWithin(float seconds) => _time + seconds * Speed >= HandOverTime;

    internal void Apply(Span<BonePose> pose)
    {
        if (_earlier is null || _mixTime >= Mix)
        {
            _fitted?.Apply(Progress, pose);
            return;
        }

        Span<BonePose> earlierPose = stackalloc BonePose[pose.Length];
        pose.CopyTo(earlierPose);
        _earlier.Apply(earlierPose);
        _fitted?.Apply(Progress, pose);
        for (var i = 0; i < pose.Length; i++)
        {
            pose[i].BlendFrom(earlierPose[i], _mixTime / Mix);
        }
    }

    internal void RaiseCompleted() => Completed?.Invoke();

    private void Advance(float seconds, double time, List<Notice>? notices)
    {
        if (time > _time && notices is not null && Clip is { } clip)
        {
            ListPassed(clip, _time / Length, time / Length, notices);
        }

        _time = time;
        _mixTime += seconds;
        _hasAdvanced |= seconds > 0;
        _earlier = _mixTime < Mix ? _earlier : null;
        _earlier?.Advance(seconds, notices: null);
    }

    // From and to count laps. An event at the very start belongs to the step that leaves it, any other to the step that reaches it.
    private void ListPassed(Clip clip, double from, double to, List<Notice> notices)
    {
        for (var lap = Math.Floor(from); lap < to && (Loop || lap == 0); lap++)
        {
            foreach (var cue in clip.Events)
            {
                var at = lap + cue.Progress;
                if (cue.Progress == 0 ? at >= from : at > from && at <= to)
                {
                    notices.Add(new Notice(this, cue.Name));
                }
            }

            if (lap + 1 <= to)
            {
                notices.Add(new Notice(this, Event: null));
            }
        }
    }

    /// <summary>A named event of a playback or, without a name, its completion.</summary>
    internal readonly record struct Notice(Playback Playback, string? Event);
}
