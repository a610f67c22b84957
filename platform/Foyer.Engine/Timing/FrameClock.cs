namespace Foyer.Engine;

/// <summary>Turns the time source into game time, which is counted in ticks so that waits add up exactly.</summary>
internal sealed class FrameClock(TimeProvider source)
{
    /// <summary>A game time that never comes.</summary>
    public const long Never = long.MaxValue;

    // After a stall the missed steps are dropped; catching up on all of them would cause the next stall.
    private const int MostFixedStepsAFrame = 50;

    private readonly long started = source.GetTimestamp();
    private TimeSpan frameBegan;
    private long unstepped;

    public TimeProvider Source => source;

    public TimeSpan Real => source.GetElapsedTime(started);

    public long Frame { get; private set; }

    public long Ticks { get; private set; }

    public float Seconds { get; private set; }

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public float Scale { get; set; } = 1;

    public float FixedStep { get; set; } = 0.02f;

    public void BeginFrame()
    {
        var now = Real;
        var passed = now - frameBegan;
        var scaled = (long)(passed.Ticks * (double)Scale);

        frameBegan = now;
        Frame++;
        Ticks += scaled;
        Seconds = ToSeconds(Ticks);
        Delta = ToSeconds(scaled);
        RealDelta = ToSeconds(passed.Ticks);
        unstepped = Math.Min(unstepped + scaled, MostFixedStepsAFrame * ToTicks(FixedStep));
    }

    public void SkipFrame() => frameBegan = Real;

    public bool TryTakeFixedStep()
    {
        var step = ToTicks(FixedStep);
        if (unstepped < step)
            return false;

        unstepped -= step;
        return true;
    }

    /// <summary>The game time that lies some seconds ahead.</summary>
    public long After(float seconds) => Ticks + ToTicks(seconds);

    /// <summary>How long it really takes until a game time comes, at the present scale.</summary>
    public TimeSpan RealTimeUntil(long gameTime, TimeSpan atMost)
    {
        if (gameTime <= Ticks)
            return TimeSpan.Zero;

        var left = ((gameTime - Ticks) / (double)Scale) - (Real - frameBegan).Ticks;
        return TimeSpan.FromTicks((long)Math.Clamp(left, 0, atMost.Ticks));
    }

    private static float ToSeconds(long ticks) => (float)((double)ticks / TimeSpan.TicksPerSecond);

    // By way of whole microseconds: 0.1f is a hair more than 0.1, and would otherwise cost one frame more.
    private static long ToTicks(float seconds) =>
        (long)Math.Round(Math.Clamp(seconds, 0, 1e9) * 1e6) * TimeSpan.TicksPerMicrosecond;
}
