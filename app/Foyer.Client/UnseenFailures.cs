using Foyer.Engine;
using NetAioLib;

namespace Foyer.Client;

/// <summary>
/// Brings to the log what would otherwise fail unseen: an exception that no code handles on any thread, which ends the
/// process, a task that failed with nobody awaiting it, and the socket library's own warnings and errors, among them
/// the socket handler that threw.
/// </summary>
internal static class UnseenFailures
{
    private const string ShutdownFailure = ") Shutdown exception: ";

    /// <summary>Subscribes, for the rest of the process.</summary>
    public static void Watch()
    {
        AppDomain.CurrentDomain.UnhandledException += static (_, failure) => Ending(failure.ExceptionObject);
        TaskScheduler.UnobservedTaskException += static (_, failure) =>
        {
            Log.Error("[Client] A task failed, and nothing awaited it:");
            Log.Exception(failure.Exception);
            failure.SetObserved();
        };
        NetAioLog.LogEvent += FromSockets;
    }

    /// <summary>Raised on the failing thread, before the process ends; the log writes and flushes on this thread.</summary>
    private static void Ending(object failure)
    {
        Log.Error($"[Client] An exception was not handled on thread {Environment.CurrentManagedThreadId}, "
            + "and the process ends:");
        if (failure is Exception exception)
            Log.Exception(exception);
        else
            Log.Error($"[Client] {failure}");
    }

    // Tracing and the flow of connections stay in the library's own writers; what it warns of reaches the player's log.
    // The library logs at its error level the failed shutdown of every connection that the game closes (the socket is
    // closed a second time as its last receive ends), which is routine, and so is a warning here.
    private static void FromSockets(ENetAioLogLevel level, string message)
    {
        if (level >= ENetAioLogLevel.Error && !message.Contains(ShutdownFailure, StringComparison.Ordinal))
            Log.Error($"[NetAio] {message}");
        else if (level >= ENetAioLogLevel.Warn)
            Log.Warning($"[NetAio] {message}");
    }
}
