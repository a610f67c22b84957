namespace NetAioLib;

/// <summary>The log for code on I/O threads, where a writer's exception would end the process.</summary>
internal static class IoLog
{
    private static bool hasWriterFailed;

    public static void Trace(LogText text) => Send(ENetAioLogLevel.Trace, text);

    public static void Warn(LogText text) => Send(ENetAioLogLevel.Warn, text);

    public static void Error(LogText text) => Send(ENetAioLogLevel.Error, text);

    private static void Send(ENetAioLogLevel level, LogText text)
    {
        try
        {
            NetAioLog.Send(level, text);
        }
        catch (Exception failure)
        {
            if (!Interlocked.Exchange(ref hasWriterFailed, true))
                Console.Error.WriteLine($"A writer of the socket log failed; this is reported once: {failure}");
        }
    }
}
