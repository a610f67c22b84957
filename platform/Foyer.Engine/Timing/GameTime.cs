namespace Foyer.Engine;

/// <summary>Time as the game sees it, in seconds.</summary>
public static class GameTime
{
    /// <summary>Scaled time since the run began, as of this frame's beginning.</summary>
    public static float Now => Clock.Seconds;

    /// <summary>Scaled time since the previous frame.</summary>
    public static float Delta => Clock.Delta;

    /// <summary>Real time since the run began, as of this moment; it goes on while the game is paused.</summary>
    public static float Real => (float)Clock.Real.TotalSeconds;

    /// <summary>Real time since the previous frame.</summary>
    public static float RealDelta => Clock.RealDelta;

    /// <summary>The number of the current frame, from 1.</summary>
    public static long Frame => Clock.Frame;

    /// <summary>The local date and time.</summary>
    public static DateTimeOffset LocalNow => Clock.Source.GetLocalNow();

    /// <summary>The device's time zone.</summary>
    public static TimeZoneInfo LocalZone => Clock.Source.LocalTimeZone;

    /// <summary>How fast game time passes: 1 is real time, 0 pauses the game.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
    }

    /// <summary>The scaled time between two fixed steps.</summary>
    public static float FixedStep
    {
        get => Clock.FixedStep;
        set => Clock.FixedStep = value >= 0.0001f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A fixed step lasts 0.1 ms or more.");
    }

    private static FrameClock Clock => Host.Current.Clock;
}
