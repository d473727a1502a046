namespace Vantaro.Headless;

/// <summary>A wall clock that moves only when told to, in a time zone that is the same on every machine.</summary>
public sealed class SteppedClock(DateTime start) : TimeProvider
{
    public DateTime Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);

    public void Advance(TimeSpan span) => Now += span;
}
