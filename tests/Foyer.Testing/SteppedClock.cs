namespace Foyer.Testing;

/// <summary>A time source that moves only when told to. Its local time is UTC unless a test says otherwise.</summary>
public sealed class SteppedClock : TimeProvider
{
    private TimeSpan elapsed;

    /// <summary>The date and time at which the clock began.</summary>
    public DateTimeOffset Origin { get; set; } = new(2024, 6, 3, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan by) => elapsed += by;

    public override long GetTimestamp() => elapsed.Ticks;

    public override DateTimeOffset GetUtcNow() => Origin.ToUniversalTime() + elapsed;
}
