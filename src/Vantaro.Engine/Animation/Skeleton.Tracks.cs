namespace Vantaro.Engine.Animation;

// What plays: numbered tracks, each with its queue. A higher track overrides the channels that its clip keys.
public sealed partial class Skeleton
{
    private readonly List<Playback?> _tracks = [];
    private readonly List<Playback.Notice> _notices = [];
    private readonly Dictionary<(string From, string To), float> _mixes = [];

    /// <summary>Raised with the name of each event that a playing clip passes.</summary>
    public event Action<string>? EventRaised;

    /// <summary>Multiplies the speed of every track.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Keeps moving while game time stands still, as under a pause popup.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>Seconds of cross-fade between two clips, unless <see cref="SetMix"/> says otherwise.</summary>
    public float DefaultMix { get; set; } = 0.12f;

    public void SetMix(string from, string to, float seconds) => _mixes[(GetClip(from).Name, GetClip(to).Name)] = seconds;

    public Playback? Current(int track = 0) => track < _tracks.Count ? _tracks[track] : null;

    public bool IsPlaying(string clip, int track = 0) => Current(track)?.Name == clip;

    /// <summary>Plays a clip now and drops the track's queue. A clip that does not loop holds its last pose.</summary>
    public Playback Play(string clip, bool loop = false, int track = 0) =>
        Replace(track, new Playback(Fitted(clip), loop) { Mix = MixBetween(Current(track), clip) });

    /// <summary>Plays a clip <paramref name="delay"/> seconds after the track's last one ends its lap; at once on a free track.</summary>
    public Playback Queue(string clip, bool loop = false, int track = 0, float delay = 0) =>
        Append(track, new Playback(Fitted(clip), loop) { Mix = MixBetween(Last(track), clip) }, delay);

    /// <summary>Plays one clip and loops another after it. Returns the first.</summary>
    public Playback PlayThenLoop(string once, string loop, int track = 0)
    {
        var first = Play(once, loop: false, track);
        Queue(loop, loop: true, track);
        return first;
    }

    /// <summary>Fades a track out over <paramref name="mix"/> seconds and drops its queue.</summary>
    public Playback PlayEmpty(int track = 0, float mix = 0) => Replace(track, new Playback(null, loop: false) { Mix = mix });

    /// <summary>Fades a track out once its last clip has ended its lap.</summary>
    public Playback QueueEmpty(int track = 0, float mix = 0, float delay = 0) =>
        Append(track, new Playback(null, loop: false) { Mix = mix }, delay);

    /// <summary>Back to the drawing's own pose, at once.</summary>
    public void ClearTracks()
    {
        _tracks.Clear();
        _isPosed = false;
    }

    /// <summary>Moves every track on. The skeleton does this itself each frame that it runs.</summary>
    public void Advance(float seconds)
    {
        for (var track = 0; track < _tracks.Count; track++)
        {
            AdvanceTrack(track, seconds);
        }

        _isPosed = false;

        // Only now, so that listeners may give new commands.
        while (_notices.Count > 0)
        {
            var notice = _notices[0];
            _notices.RemoveAt(0);
            Guarded.Call(this, notice, static (skeleton, notice) => skeleton.Announce(notice));
        }
    }

    protected internal override void Tick() => Advance((UsesRealTime ? Time.RealDelta : Time.Delta) * TimeScale);

    private void AdvanceTrack(int track, float seconds)
    {
        if (_tracks[track] is not { } playback)
        {
            return;
        }

        while (playback.Next is { } next && playback.HandsOverWithin(seconds))
        {
            seconds = MathF.Max(0, seconds - playback.AdvanceToHandOver(_notices));
            next.Succeed(playback);
            playback = next;
        }

        playback.Advance(seconds, _notices);
        _tracks[track] = playback.IsSpent ? null : playback;
    }

    private void Announce(Playback.Notice notice)
    {
        if (notice.Event is null)
        {
            notice.Playback.RaiseCompleted();
        }
        else
        {
            EventRaised?.Invoke(notice.Event);
        }
    }

    private float MixBetween(Playback? from, string to) =>
        from?.Name is { } name && _mixes.TryGetValue((name, to), out var seconds) ? seconds : DefaultMix;

    private Playback? Last(int track)
    {
        var last = Current(track);
        while (last?.Next is not null)
        {
            last = last.Next;
        }

        return last;
    }

    private Playback Replace(int track, Playback playback)
    {
        while (_tracks.Count <= track)
        {
            _tracks.Add(null);
        }

        playback.Succeed(_tracks[track]);

        // A new clip may put a figure out of sight straight into view.
        (_isPosed, _lastBounds) = (false, null);
        return _tracks[track] = playback;
    }

    private Playback Append(int track, Playback playback, float delay)
    {
        if (Last(track) is not { } last)
        {
            return Replace(track, playback);
        }

        last.HandOverTime = last.EndOfLap + delay;
        return last.Next = playback;
    }
}
