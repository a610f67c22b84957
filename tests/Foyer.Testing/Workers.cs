namespace Foyer.Testing;

/// <summary>
/// Work on the thread pool, waited for by its handle: waiting on a task itself may run the work on the waiting
/// thread, which for a test of the main-thread guard is the main thread.
/// </summary>
public static class Workers
{
    public static Task Run(Action call) => Await(Task.Run(call));

    public static Task Await(Task work)
    {
        ((IAsyncResult)work).AsyncWaitHandle.WaitOne();
        return work;
    }
}
