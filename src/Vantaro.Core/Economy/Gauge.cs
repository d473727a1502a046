namespace Vantaro.Core.Economy;

/// <summary>The arithmetic that stamina and energy share: a level from 0 to 1 that refills with time.</summary>
public static class Gauge
{
    /// <summary>The level after some seconds. A clock that was set back charges nothing, and takes nothing away.</summary>
    public static float Charge(float level, float seconds, float secondsToFill) =>
        secondsToFill > 0 ? Maths.Clamp01(level + MathF.Max(0, seconds) / secondsToFill) : 1;

    public static float SecondsSince(DateTime exitTime) => (float)(WallClock.Now - exitTime).TotalSeconds;

    /// <summary>
    /// A save stamped by a clock that was ahead: the time since then is unknown and charges nothing, so the save is
    /// stamped again at once, or a gauge would wait for that hour to come round before time away counted again.
    /// </summary>
    public static bool IsAhead(DateTime exitTime) => exitTime > WallClock.Now;

    /// <summary>How full one of a row of balls or batteries is, when they fill from the first to the last.</summary>
    public static float Segment(float level, int index, int count) => Maths.Clamp01(level * count - index);
}
