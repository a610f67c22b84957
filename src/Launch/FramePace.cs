using System.Diagnostics;
using Foyer.Engine;

/// <summary>
/// Lets a task wait for quick jobs within the frame, as long as the frame can spare it. A wait that yields costs a
/// whole frame, far longer than reading a local file takes; a wait that blocks for longer than the frame has left makes
/// a paced frame late. So a job is waited for until three quarters of the frame have gone, judged by the shortest of
/// the last few frames, and the last quarter is left to the frame's own work: laying out, drawing and presenting.
/// </summary>
internal sealed class FramePace : EngineService
{
    private const int Remembered = 8;

    // The patch window lays out, draws and presents in well under a quarter of a frame at 60 a second, 4 ms.
    private const double Share = 0.75;

    private readonly double[] periods = new double[Remembered];

    // The processor's time within the frame, not the game's: that stands still until the next one.
    private readonly Stopwatch sinceBegan = Stopwatch.StartNew();
    private int next;
    private int remembered;

    public FramePace() => Remember();

    /// <summary>Waits for a job within the frame if it ends in time, else until a later frame.</summary>
    public IEnumerable<Wait> Await(Task work)
    {
        var left = TimeSpan.FromSeconds((periods.Take(remembered).Min() * Share) - sinceBegan.Elapsed.TotalSeconds);
        if (left > TimeSpan.Zero && work.Wait(left))
            yield break;

        yield return Wait.For(work);
    }

    /// <inheritdoc/>
    protected override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Input)
            return;

        sinceBegan.Restart();
        Remember();
    }

    /// <summary>Keeps how long the last frame was, from its beginning to this one's, in the engine's real time.</summary>
    private void Remember()
    {
        periods[next] = GameTime.RealDelta;
        next = (next + 1) % Remembered;
        remembered = Math.Min(remembered + 1, Remembered);
    }
}
