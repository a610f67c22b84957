namespace Foyer.Engine;

/// <summary>The engine's log. Any thread may write to it, with or without a host.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    /// <summary>Raised for every entry, one at a time, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Logs at information level.</summary>
    public static void Info(string? message, EngineObject? context = null) => Write(LogLevel.Info, message, context);

    /// <summary>Logs at warning level.</summary>
    public static void Warning(string? message, EngineObject? context = null) =>
        Write(LogLevel.Warning, message, context);

    /// <summary>Logs at error level.</summary>
    public static void Error(string? message, EngineObject? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Logs an exception with its stack trace.</summary>
    public static void Exception(Exception exception, EngineObject? context = null) =>
        Write(LogLevel.Exception, exception.ToString(), context);

    private static void Write(LogLevel level, string? message, EngineObject? context)
    {
        lock (Gate)
            Written?.Invoke(new LogEntry(level, message ?? "", context));
    }
}
