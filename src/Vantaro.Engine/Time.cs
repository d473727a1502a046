namespace Vantaro.Engine;

/// <summary>Game time, counted in frames: every frame is a sixtieth of a real second, whatever the display does.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>Real seconds in a frame.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

    /// <summary>Game seconds in a physics step.</summary>
    public const float FixedDelta = 0.02f;

    private static double _fixedBacklog;

    /// <summary>Game seconds to a real second, from the next frame on. 0 pauses play.</summary>
    public static float Scale { get; set => field = MathF.Max(0, value); } = 1;

    /// <summary>Game seconds in this frame, or <see cref="FixedDelta"/> inside a physics step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : FrameDelta;

    public static long Frame { get; private set; }

    /// <summary>Game seconds since the start.</summary>
    public static float Now => (float)PreciseNow;

    /// <summary>Real seconds since the start, less the time that the app was paused.</summary>
    public static float RealNow => (float)PreciseRealNow;

    public static bool InFixedStep { get; private set; }

    /// <summary>How far this frame lies past the last physics step, 0 to 1, for drawing between steps.</summary>
    public static float FixedBlend => (float)(_fixedBacklog / FixedDelta);

    internal static double PreciseNow { get; private set; }

    internal static double PreciseRealNow => (double)Frame / FramesPerSecond;

    private static float FrameDelta { get; set; } = RealDelta;

    internal static void BeginFrame()
    {
        Frame++;
        var scale = Interlude.IsOn ? 0 : Scale;
        FrameDelta = RealDelta * scale;
        var elapsed = (double)scale / FramesPerSecond;
        PreciseNow += elapsed;
        _fixedBacklog += elapsed;
    }

    /// <summary>Enters the next physics step that is due, or leaves the last one.</summary>
    internal static bool NextFixedStep()
    {
        InFixedStep = _fixedBacklog >= FixedDelta;
        if (InFixedStep)
        {
            _fixedBacklog -= FixedDelta;
        }

        return InFixedStep;
    }
}
