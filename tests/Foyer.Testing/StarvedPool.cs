using System.Runtime.ExceptionServices;

namespace Foyer.Testing;

/// <summary>
/// A thread pool whose every thread is kept waiting, as are those it adds meanwhile, until this is disposed or a few
/// seconds have gone: work queued in the meantime is not begun. The load ends itself, so a test that fails cannot leave
/// the pool starved.
/// </summary>
public sealed class StarvedPool : IDisposable
{
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(10);

    private readonly ManualResetEventSlim released = new();
    private int lapsed;

    public StarvedPool()
    {
        // Beyond the threads there are, for those the pool adds when it sees them all waiting: far more than it adds
        // in the few seconds that the load lasts. Work queued later lies behind them all.
        var blockers = ThreadPool.ThreadCount + (8 * Environment.ProcessorCount) + 256;
        var end = Environment.TickCount64 + (long)Longest.TotalMilliseconds;
        for (var i = 0; i < blockers; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                _ =>
                {
                    if (!released.Wait((int)Math.Max(end - Environment.TickCount64, 0)))
                        Interlocked.Exchange(ref lapsed, 1);
                },
                null);
        }
    }

    /// <summary>
    /// Whether the load ended by itself before it was disposed of: then whatever waited for work queued behind it
    /// waited that long.
    /// </summary>
    public bool HasLapsed => Volatile.Read(ref lapsed) == 1;

    /// <summary>
    /// Runs a test's steps, its host included, on a thread of its own, as a window's main thread is. A test runs on a
    /// pool thread, which, when it waits for work that it queued itself, does that work.
    /// </summary>
    public static void OnOwnThread(Action steps)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                steps();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    public void Dispose() => released.Set();
}
