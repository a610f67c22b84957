using System.Diagnostics;
using Foyer.Engine;

/// <summary>
/// Lets a task wait for many quick jobs within one frame. A wait that yields costs a whole frame, which is far longer
/// than reading a local file takes; so it yields only once the slice is used up, to keep the window alive.
/// </summary>
internal sealed class TimeSlice
{
    private const int Milliseconds = 50;

    // The processor's time, not the game's: that stands still within a frame.
    private readonly Stopwatch used = Stopwatch.StartNew();

    public IEnumerable<Wait> Await(Task work)
    {
        var left = Milliseconds - used.ElapsedMilliseconds;
        if (left > 0 && work.Wait((int)left))
            yield break;

        yield return Wait.For(work);
        used.Restart();
    }
}
