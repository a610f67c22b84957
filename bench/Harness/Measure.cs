using System.Diagnostics;

namespace Foyer.Bench;

internal static class Measure
{
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1);

    public static TimeSpan Time(Action action)
    {
        var started = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(started);
    }

    /// <summary>The median times of two actions, warmed up first.</summary>
    public static Comparison Compare(Action subject, Action baseline, int rounds = 51)
    {
        WarmUp(subject + baseline);
        return Compare(() => Time(subject), () => Time(baseline), rounds);
    }

    /// <summary>The medians of two runs that time themselves. They take turns, so a busy machine slows both.</summary>
    public static Comparison Compare(Func<TimeSpan> subject, Func<TimeSpan> baseline, int rounds)
    {
        var times = Enumerable.Range(0, rounds).Select(_ => (Subject: subject(), Baseline: baseline())).ToList();
        return new Comparison(Median(times.Select(it => it.Subject)), Median(times.Select(it => it.Baseline)));
    }

    /// <summary>The bytes that one call allocates on this thread, once warm.</summary>
    public static double Allocated(Action action, int calls = 100)
    {
        WarmUp(action);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
            action();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }

    /// <summary>Repeats an action until the runtime has had the time to optimise it.</summary>
    public static void WarmUp(Action action)
    {
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started) < WarmUpTime)
            action();
    }

    private static TimeSpan Median(IEnumerable<TimeSpan> times)
    {
        var ordered = times.Order().ToList();
        return ordered[ordered.Count / 2];
    }
}
