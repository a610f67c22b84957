namespace Foyer.Engine;

/// <summary>What a frame-stepped task yields: the thing it waits for.</summary>
public readonly struct Wait
{
    private Wait(float delay = 0, object? subject = null, bool untilEndOfFrame = false)
    {
        Delay = delay;
        Subject = subject;
        UntilEndOfFrame = untilEndOfFrame;
    }

    /// <summary>Resumes in the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resumes when this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(untilEndOfFrame: true);

    internal float Delay { get; }

    internal object? Subject { get; }

    internal bool UntilEndOfFrame { get; }

    /// <summary>Resumes after some game time, in the next frame at the earliest.</summary>
    public static Wait Seconds(float seconds) => new(delay: seconds);

    /// <summary>Runs a nested task at once, and goes on in the step that ends it. Its failure ends both.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(subject: steps);

    /// <summary>Resumes once other work has ended, well or badly, in the next frame at the earliest.</summary>
    public static Wait For(Task work) => new(subject: work);
}
