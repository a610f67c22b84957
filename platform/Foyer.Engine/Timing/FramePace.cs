namespace Foyer.Engine;

/// <summary>
/// Lets a task wait for quick jobs within the frame, as long as the frame can spare it. A wait that yields costs a
/// whole frame, far longer than reading a local file takes; a wait that blocks for longer than the frame has left makes
/// a paced frame late. So a job is waited for until three quarters of the frame have gone, judged by the shortest of
/// the last few frames, and the last quarter is left to the frame's own work: laying out, drawing and presenting.
/// </summary>
public sealed class FramePace : EngineService
{
    private const int Remembered = 8;

    // A window lays out, draws and presents in well under a quarter of a frame at 60 a second, 4 ms.
    private const double Share = 0.75;

    // The time source's, which is real time: game time stands still until the next frame.
    private readonly TimeProvider time = Host.Current.Clock.Source;
    private readonly TimeSpan[] periods = new TimeSpan[Remembered];
    private long frameBegan;
    private int next;
    private int remembered;

    /// <summary>Made by <see cref="Host.Get"/>, on the main thread, within a frame.</summary>
    public FramePace()
    {
        // Made within a frame: the one before lasted as long as the clock says.
        frameBegan = time.GetTimestamp();
        Remember(TimeSpan.FromSeconds(Host.Current.Clock.RealDelta));
    }

    /// <summary>
    /// Waits for a job within the frame if it ends in time, else until a later frame. A job that fails fails the step
    /// with its own exception, as an <c>await</c> would.
    /// </summary>
    public IEnumerable<Wait> Await(Task work)
    {
        // By its handle: waiting on the task itself may run a job that has not started here, on the main thread.
        var left = (periods.Take(remembered).Min() * Share) - time.GetElapsedTime(frameBegan);
        if (left <= TimeSpan.Zero || !((IAsyncResult)work).AsyncWaitHandle.WaitOne(left))
            yield return Wait.For(work);

        work.GetAwaiter().GetResult();
    }

    /// <inheritdoc/>
    protected internal override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Input)
            return;

        var now = time.GetTimestamp();
        Remember(time.GetElapsedTime(frameBegan, now));
        frameBegan = now;
    }

    /// <summary>Keeps how long the last frame was, from its beginning to this one's.</summary>
    private void Remember(TimeSpan period)
    {
        periods[next] = period;
        next = (next + 1) % Remembered;
        remembered = Math.Min(remembered + 1, Remembered);
    }
}
