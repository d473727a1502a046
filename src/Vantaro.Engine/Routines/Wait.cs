namespace Vantaro.Engine.Routines;

internal enum WaitPhase
{
    Frame,
    FixedStep,
    EndOfFrame,
}

/// <summary>What a routine yields: the thing that it waits for. Yielding a <see cref="Routine"/> waits for its end.</summary>
public readonly struct Wait
{
    // Whole frames rarely add up to a round number of seconds exactly.
    private const double Tolerance = 1e-5;

    private readonly double _gameDeadline;
    private readonly double _realDeadline;
    private readonly Func<bool>? _condition;
    private readonly bool _wanted;

    private Wait(
        WaitPhase phase = WaitPhase.Frame, double gameDeadline = 0, double realDeadline = 0, Func<bool>? condition = null, bool wanted = true)
    {
        (Phase, _gameDeadline, _realDeadline, _condition, _wanted) = (phase, gameDeadline, realDeadline, condition, wanted);
    }

    /// <summary>The next frame, even while game time stands still.</summary>
    public static Wait Frame => default;

    /// <summary>The end of the next physics step.</summary>
    public static Wait FixedStep => new(WaitPhase.FixedStep);

    /// <summary>The moment after this frame's late ticks.</summary>
    public static Wait EndOfFrame => new(WaitPhase.EndOfFrame);

    internal WaitPhase Phase { get; }

    internal IEnumerator<Wait>? Inner { get; private init; }

    internal Routine? Awaited { get; private init; }

    internal bool IsOver =>
        Time.PreciseNow + Tolerance >= _gameDeadline
        && Time.PreciseRealNow + Tolerance >= _realDeadline
        && Awaited is not { IsRunning: true }
        && (_condition is null || _condition() == _wanted);

    public static implicit operator Wait(Routine? routine) => new() { Awaited = routine };

    /// <summary>Game seconds from now, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new(gameDeadline: Time.PreciseNow + seconds);

    public static Wait RealSeconds(float seconds) => new(realDeadline: Time.PreciseRealNow + seconds);

    /// <summary>Tested once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(condition: condition);

    public static Wait While(Func<bool> condition) => new(condition: condition, wanted: false);

    /// <summary>Runs other steps as part of this routine, so that they stop when it does.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Inner = steps };
}
